/*
 * Opens with the mobile layout on and the standalone one off, whatever the device, and clears the
 * selection on leaving.
 */
namespace Quobb.Client;

/// <summary>The menu over a running game.</summary>
public sealed class HUDOptionsPage : UIPage
{
    [Wired]
    internal Node m_mobile = null!;

    [Wired]
    internal Node? m_standalone;

    [Wired]
    internal Grid? m_mobileLetterGrid;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        m_mobile.Active = true;
        m_standalone?.Active = false;
    }

    public override void OnEnter(object?[] args)
    {
        base.OnEnter(args);
        // Inactive letters are searched too, because an earlier entry may have switched off the
        // grid that holds them.
        m_mobileLetterGrid?.Node.Active = m_mobileLetterGrid
            .Node.GetAllBelow<HUDLetter>(includeInactive: true)
            .Exists(letter => letter.showing);
    }

    public override void OnExit()
    {
        base.OnExit();
        Ui.Selected = null;
    }
}
