namespace Quobb.Client;

/// <summary>The map of the arena, small in its corner or opened wide.</summary>
public sealed partial class MiniMap : Component
{
    private const int kOpenTweenGroup = 242;

    /// <summary>What a key or the gamepad does in place of a press on the map.</summary>
    public void ToggleByShortcut()
    {
        foreach (var tween in Node.GetAllBelow<Tweener>().Where(tween => tween.Group == kOpenTweenGroup))
        {
            tween.Reverse();
        }

        OnSmallMapPressed();
    }

    public void OnSmallMapPressed() => Statistics.Event("G_UI_MINIMAP_OPENED", true, true);
}
