namespace Quobb.Engine;

/// <summary>Shows one of several texts, and opens a list of them when clicked.</summary>
public sealed class DropDown : Component, IClickListener
{
    [Wired]
    public List<string> Items { get; init; } = [];

    [Wired]
    public List<Callback> Changed { get; init; } = [];

    /// <summary>Shows the chosen item.</summary>
    [Wired]
    public Label Caption { get; set; } = null!;

    /// <summary>An inactive lifted panel with a barrier, and a backdrop that calls <see cref="Close"/>.</summary>
    [Wired]
    public Node List { get; set; } = null!;

    /// <summary>The frame of the rows, with its pivot at the top. It is sized and placed to stay on the screen.</summary>
    [Wired]
    public Widget Sheet { get; set; } = null!;

    [Wired]
    public Grid Rows { get; set; } = null!;

    /// <summary>An inactive button with a label.</summary>
    [Wired]
    public Button RowTemplate { get; set; } = null!;

    [Wired]
    public int MaxRowsShown { get; set; } = 6;

    [Wired]
    public float SheetPadding { get; set; } = 8f;

    /// <summary>The place of the chosen item, or -1.</summary>
    public int Index { get; private set; } = -1;

    public string Value => Index >= 0 && Index < Items.Count ? Items[Index] : "";

    public bool IsOpen => List.Active;

    /// <summary>Chooses an item without running the callbacks.</summary>
    public void SetQuietly(int index)
    {
        Index = index;
        Caption.Text = Value;
    }

    public void Choose(int index)
    {
        Close();
        SetQuietly(index);
        Changed.InvokeAll();
    }

    public void OnClick()
    {
        if (Items.Count == 0 || Node.Get<Button>() is { IsInteractive: false })
        {
            return;
        }

        for (var i = 0; i < Items.Count; i++)
        {
            AddRow(i);
        }

        PlaceSheet();
        List.Active = true;
        Rows.Node.GetAbove<ScrollView>()?.ResetPosition();
        World.Current.Ui.Focus.OpenList = this;
    }

    public void Close()
    {
        Rows.Node.DestroyChildren();
        List.Active = false;
    }

    protected override void OnDisabled() => Close();

    private void AddRow(int index)
    {
        var row = RowTemplate.Spawn(Rows.Node);
        row.Node.Active = true;
        row.Node.GetBelow<Label>()?.Text = Items[index];
        row.Node.Get<Focusable>()?.IsPreferred = index == Index;
        row.Clicked.Add(() => Choose(index));
    }

    private void PlaceSheet()
    {
        Sheet.Height = (Math.Min(Items.Count, MaxRowsShown) * Rows.CellSize.Y) + (2f * SheetPadding);
        var own = Node.Require<Widget>().LocalRect;
        var screen = Node.GetAbove<UiRoot>()?.RectIn(Node) ?? own;
        var top = MathF.Max(own.Y, screen.Y + Sheet.Height + SheetPadding);
        Sheet.Node.Position = Node.ToWorld(new Vector3(own.Center.X, top, 0f));
    }
}
