namespace Quobb.Engine;

/// <summary>The state of the current world's interface.</summary>
public static class Ui
{
    /// <summary>Any drag, with the node on which it began, if any, and the pixels that it moved.</summary>
    public static event Action<Node?, Vector2> Dragged
    {
        add => System.Pointer.Dragged += value;
        remove => System.Pointer.Dragged -= value;
    }

    /// <summary>The end of any drag, with the node on which it began, if any.</summary>
    public static event Action<Node?> DragEnded
    {
        add => System.Pointer.DragEnded += value;
        remove => System.Pointer.DragEnded -= value;
    }

    /// <summary>What keys and the gamepad act on.</summary>
    public static Node? Selected
    {
        get => System.Focus.Selected?.Node;
        set => System.Focus.Select(value?.Get<Focusable>());
    }

    /// <summary>True from the use of a key or gamepad until the use of the pointer.</summary>
    public static bool ShowsSelection
    {
        get => System.Focus.IsShown;
        set => System.Focus.IsShown = value;
    }

    /// <summary>Whether a resting mouse hovers over things. A click always counts.</summary>
    public static bool FollowsMouse
    {
        get => System.Pointer.FollowsMouse;
        set => System.Pointer.FollowsMouse = value;
    }

    /// <summary>Where the kit asks about keys and the gamepad. The game may put its own in place.</summary>
    public static MenuKeys Keys
    {
        get => System.Focus.Keys;
        set => System.Focus.Keys = value;
    }

    /// <summary>The game's own input for the selection. It runs each frame, after the kit has asked about the keys.</summary>
    public static Action? AfterKeys
    {
        get => System.Focus.AfterKeys;
        set => System.Focus.AfterKeys = value;
    }

    /// <summary>The pointer whose notice is being delivered; null for a key or the gamepad.</summary>
    public static Pointer? CurrentPointer => System.Pointer.Current;

    /// <summary>What the mouse is over.</summary>
    public static Node? Hovered => System.Pointer.Hovered.OrNull();

    private static UiSystem System => World.Current.Ui;

    /// <summary>The topmost widget that catches the pointer at a point in pixels from the bottom left.</summary>
    public static Widget? HitTest(Vector2 screenPoint) => System.HitTest(screenPoint);

    /// <summary>A world position of the interface, in pixels from the window's bottom left.</summary>
    public static Vector2 ToScreen(Vector2 position) => position + (Host.Current.ScreenSize / 2f);

    /// <summary>The reverse of <see cref="ToScreen"/>.</summary>
    public static Vector2 FromScreen(Vector2 screenPoint) => screenPoint - (Host.Current.ScreenSize / 2f);

    /// <summary>Copies a template under a widget, at its origin and on its layer.</summary>
    public static Node AddChild(Node parent, Node template)
    {
        var copy = template.CopyAsTemplate();
        copy.ResetLocalPose();
        copy.SetLayerBelow(parent.Layer);
        copy.EnterUnder(parent);
        return copy;
    }

    /// <summary>Tells the node's components of a click, as a key or the gamepad does.</summary>
    public static void Click(Node target)
    {
        if (System.Focus.AdmitsClick())
        {
            Notices.Send<IClickListener>(target, static listener => listener.OnClick());
        }
    }

    /// <summary>
    /// Whether the confirming key or button that the kit is asking about goes to a selection that the player can see.
    /// A command that the same press sends should then leave it to the selection.
    /// </summary>
    public static bool PressesSelection => System.Focus.PressesSelection;

    /// <summary>For <see cref="AfterKeys"/>: clicks the selection, at most once in a frame.</summary>
    public static void Confirm() => System.Focus.Confirm();

    /// <summary>Gives a direction to the selection: it uses it, as a slider does, or the selection moves.</summary>
    public static void Move(Direction direction) => System.Focus.Move(direction);
}
