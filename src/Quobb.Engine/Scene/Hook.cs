using System.Collections.Concurrent;
using System.Reflection;

namespace Quobb.Engine;

/// <summary>The callbacks of a component. Those up to <see cref="Hooks.PassCount"/> are sent to all that want them.</summary>
internal enum Hook
{
    PhysicsStep,
    Frame,
    Animate,
    LateFrame,
    GuiPass,
    FocusChanged,
    PauseChanged,
    Quitting,
    Created,
    Started,
    Enabled,
    Disabled,
    ParentChanged,
    Destroyed,
}

/// <summary>Finds out which passes a component type takes part in, so that the others never visit it.</summary>
internal static class Hooks
{
    public const int PassCount = (int)Hook.Quitting + 1;

    private static readonly ConcurrentDictionary<Type, int> Masks = new();

    /// <summary>One bit for each pass whose hook the type overrides.</summary>
    public static int PassesOf(Type type) => Masks.GetOrAdd(type, Discover);

    private static int Discover(Type type)
    {
        var mask = 0;
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic))
        {
            var isOverride =
                method.DeclaringType != typeof(Component)
                && method.GetBaseDefinition().DeclaringType == typeof(Component);
            if (isOverride && Enum.TryParse<Hook>(method.Name.AsSpan("On".Length), out var hook) && hook < Hook.Created)
            {
                mask |= 1 << (int)hook;
            }
        }

        return mask;
    }
}
