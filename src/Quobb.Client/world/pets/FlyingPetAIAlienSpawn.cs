/*
 * Rides its shot, then hides and returns after a delay. Wings.overrideHeight, set by TrySwoop,
 * doubles as the mark of a finished dive: if it is still set once the shot is gone, Fly hides the
 * pet and starts m_burrowTimer, which holds back CanReturn. Return clears the mark.
 */
namespace Quobb.Client;

/// <summary>A flying pet that dives with its shot, and stays in the sand for a while.</summary>
public sealed class FlyingPetAIAlienSpawn : FlyingPetAI
{
    private const float kBurrowSeconds = 2f;

    private float m_burrowTimer;

    protected override bool CanReturn => m_burrowTimer <= 0f && base.CanReturn;

    protected override void OnFrame()
    {
        base.OnFrame();
        m_burrowTimer = MathF.Max(m_burrowTimer - Clock.Delta, 0f);
    }

    protected override void Return()
    {
        base.Return();
        // Left set, it would make Fly hide the pet again on its next step.
        Wings.overrideHeight = false;
        m_renderVars.EnableRenderers(true);
    }

    protected override void Fly()
    {
        if (TrySwoop())
        {
            return;
        }

        if (!Wings.overrideHeight)
        {
            Wander();
            return;
        }

        FlyOff(kClimb);
        m_renderVars.EnableRenderers(false);
        Node.Position = Node.Position.WithZ(m_despawnHeight);
        m_burrowTimer = kBurrowSeconds;
    }
}
