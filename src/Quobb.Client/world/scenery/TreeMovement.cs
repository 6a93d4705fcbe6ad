/*
 * Passes a touch on to the tree's Shake only if the solid belongs to the local player and is no
 * trigger itself, and the player's walk was fast enough.
 */
namespace Quobb.Client;

/// <summary>Feels the player run into a <see cref="Tree"/>.</summary>
public sealed class TreeMovement : Component, ITriggerListener
{
    private const float kFastestWithoutShake = 0.6f;

    internal Tree? tree;

    public void OnTriggerEntered(Solid other)
    {
        if (
            !other.IsTrigger
            && GameModule.current?.player.OrNull() is { } player
            && other.Node.IsWithin(player)
            && player.GetBelow<WalkAnimator>() is { PreviousSpeed: > kFastestWithoutShake }
        )
        {
            tree?.Shake();
        }
    }
}
