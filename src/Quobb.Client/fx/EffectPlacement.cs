namespace Quobb.Client;

/// <summary>The ways in which effects put their instances in place and start them.</summary>
internal static class EffectPlacement
{
    /// <summary>Puts the instance on a bone of the parent or, without one, under the parent itself.</summary>
    public static void AttachTo(this Node instance, Node? parent, uint attachPoint)
    {
        if (attachPoint != 0 && parent?.Get<AttachmentPoint>() is { } bones)
        {
            bones.Attach(attachPoint, instance);
        }
        else
        {
            instance.SetParent(parent);
        }
    }

    /// <summary>Puts the instance unturned at a point of a parent, or of the world.</summary>
    public static void PlaceAt(this Node instance, Node? parent, Vector3 position)
    {
        instance.SetParent(parent);
        (instance.LocalPosition, instance.LocalRotation) = (position, Quaternion.Identity);
    }

    /// <summary>Gives every node of the tree the same local scale, which therefore compounds.</summary>
    public static void ScaleEveryNode(this Node node, float scale, string? stopAt = null)
    {
        node.LocalScale = new Vector3(scale);
        foreach (var child in node.Children)
        {
            if (child.Name == stopAt)
            {
                child.LocalScale = new Vector3(scale);
            }
            else
            {
                child.ScaleEveryNode(scale, stopAt);
            }
        }
    }

    /// <summary>Puts a widget at a point of the interface root.</summary>
    public static void PlaceOnScreen(this Node instance, Vector3 position)
    {
        instance.PlaceAt(ScreenRoot(instance), position);
        instance.Get<WorldAnchor>()?.Target = null;
    }

    /// <summary>Puts a widget under the overlay of the parent's entity, under a parent that is a widget, or on the screen.</summary>
    /// <param name="instance">The widget.</param>
    /// <param name="parent">What the effect was played on.</param>
    /// <param name="scale">Its size as the interface root measures it, when it goes under an overlay.</param>
    /// <param name="follows">
    /// Whether a widget on the screen keeps over a parent in the world, at the point where the parent's overlay floats.
    /// </param>
    public static void PlaceInInterface(this Node instance, Node? parent, float scale, bool follows)
    {
        instance.PlaceOnScreen(Vector3.Zero);
        instance.LocalScale = new Vector3(scale);
        if (parent?.GetAbove<EntityInfo>()?.entityOverlay.OrNull() is { } overlay)
        {
            instance.SetParent(overlay.Node, keepWorldPose: true);
            instance.LocalPosition = Vector3.Zero;
        }
        else if (parent?.GetAbove<UiRoot>() is not null)
        {
            instance.SetParent(parent);
        }
        else if (follows && parent is not null)
        {
            var anchor = instance.GetOrAdd<WorldAnchor>();
            anchor.Target = LocalGameMode.LocalHud.AnchorOf(parent);
            anchor.Arrange();
        }
    }

    /// <summary>The node that carries an instance's offset.</summary>
    public static Node OffsetNode(this Node instance) => instance.Find("Offset") ?? instance;

    /// <summary>Plays the instance's tweens from their start, over so many seconds or, for null, over their own.</summary>
    public static void RestartTweens(this Node instance, float? seconds, bool includeInactive = false)
    {
        using var tweens = Scratch<Tweener>.Rent();
        instance.CollectBelow(tweens.Items, includeInactive);
        foreach (var tween in tweens)
        {
            tween.Duration = seconds ?? tween.Duration;
            tween.Restart();
        }
    }

    private static Node? ScreenRoot(Node instance) =>
        UIController.rootTransform.OrNull() ?? instance.GetAbove<UiRoot>()?.Node;
}
