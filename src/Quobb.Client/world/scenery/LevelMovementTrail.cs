/*
 * Holds the level's trail effect where others can reach it: the component enabled last is the
 * Instance, which is null once that one is gone.
 */
namespace Quobb.Client;

/// <summary>Names the trail that crabs leave in a level.</summary>
public sealed class LevelMovementTrail : Component
{
    public const string UsualTrail = "Movement";

    private static LevelMovementTrail? ms_instance;

    [Wired]
    [RefersTo(NameKind.Effect)]
    internal string m_movementVFX = UsualTrail;

    public static LevelMovementTrail? Instance => ms_instance.OrNull();

    public string MovementVFX => m_movementVFX;

    protected override void OnEnabled() => ms_instance = this;

    /// <summary>
    /// One disabled late must not clear another that has since taken over.
    /// </summary>
    protected override void OnDisabled() => ms_instance = ms_instance == this ? null : ms_instance;
}
