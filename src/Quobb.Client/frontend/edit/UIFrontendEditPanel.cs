namespace Quobb.Client;

/// <summary>One tab of the page on which a crab is edited.</summary>
public abstract class UIFrontendEditPanel : Component
{
    /// <summary>The list that holds its rows, if it has one.</summary>
    [Wired]
    internal Grid? m_grid;

    /// <summary>
    /// Walks the rows by keys and the gamepad, one row a step, where the nearest control that way would pass from a
    /// row's lock at its left to the next lock, over the buttons at the right of the rows between.
    /// </summary>
    [Wired]
    internal UIGridNavigation? m_gridNavigation;

    /// <summary>On its tab.</summary>
    [Wired]
    internal Node m_alert = null!;

    [Wired]
    internal Toggle m_tab = null!;

    /// <summary>What shows while its tab is the open one.</summary>
    [Wired]
    internal Node m_content = null!;

    /// <summary>The arrow to the next crab, where keys and the gamepad go on from while a crab cannot be edited.</summary>
    [Wired]
    internal Node m_nextArrow = null!;

    /// <summary>The key that raises its alert until the tab is opened.</summary>
    [Wired]
    internal SaveKey saveKey = SaveKey.None;

    public bool active => m_tab.IsOn;

    protected static GameData Data => App.instance.gameDB.gameData;

    protected static UserData Profile => App.instance.gameDB.userData;

    public void Open() => m_tab.IsOn = true;

    public void OnMenuToggled()
    {
        m_content.Active = active;
        if (active)
        {
            SetupNavigation(false);
        }

        if (active && saveKey != SaveKey.None)
        {
            App.instance.RemoveSaveKey(saveKey);
            SetAlert(false);
        }
    }

    /// <param name="focusLast">Whether the selection goes back to the row that the player last stood on.</param>
    public virtual void SetupNavigation(bool focusLast)
    {
        if (active)
        {
            m_gridNavigation?.SetupNavigation(focusLast);
        }
    }

    /// <summary>Only an owned crab can be dressed or trained.</summary>
    public void Offer(bool isOwned)
    {
        m_tab.Node.Require<Button>().IsInteractive = isOwned;
        if (isOwned)
        {
            CheckUpdateAlert();
        }
        else
        {
            SetAlert(false);
            LeaveForNextArrow();
        }
    }

    /// <summary>A closed tab shows its alert while its key is set.</summary>
    public void CheckUpdateAlert()
    {
        if (saveKey != SaveKey.None)
        {
            SetAlert(!active && App.instance.HasSetSaveKey(saveKey));
        }
    }

    protected void SetAlert(bool isOn) => m_alert.Active = isOn;

    private void LeaveForNextArrow()
    {
        for (var node = Ui.Selected; node is not null; node = node.Parent)
        {
            if (node == m_tab.Node || node == m_content)
            {
                Ui.Selected = m_nextArrow;
                return;
            }
        }
    }

    /// <summary>The row of an item, which is made the first time that it is asked for.</summary>
    protected T RowOf<T>(Dictionary<string, T> rows, string id, Node template, Action<T> setup)
        where T : Component
    {
        if (!rows.TryGetValue(id, out var row))
        {
            row = rows[id] = Ui.AddChild(m_grid!.Node, template).Require<T>();
            row.Node.Name = id;
            setup(row);
        }

        return row;
    }
}
