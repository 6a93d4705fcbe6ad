using System.Diagnostics.CodeAnalysis;

namespace Quobb.Engine;

/// <summary>Operations on nodes and components that must keep the caller's type or accept null.</summary>
public static class LifeExtensions
{
    /// <summary>False for null and for anything destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };

    /// <summary>Null in place of something destroyed, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? target)
        where T : SceneObject => target.IsAlive() ? target : null;

    /// <summary>Copies the component's node as <see cref="Node.Spawn(Node?)"/> does, and returns the component's copy.</summary>
    public static T Spawn<T>(this T original, Node? parent = null)
        where T : Component
    {
        var copier = new TreeCopier();
        var copy = copier.Copy(original.Node);
        copy.EnterUnder(parent);
        return copier.CopyOf(original);
    }
}
