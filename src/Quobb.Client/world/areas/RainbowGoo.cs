/*
 * Plays the ScaleTweens found below its node forwards at the start, and the same ones backwards
 * when the AreaEffect reports its end.
 */
namespace Quobb.Client;

/// <summary>A puddle that swells, and shrinks when its effect ends.</summary>
public sealed class RainbowGoo : Component
{
    [Wired]
    internal Node m_root = null!;

    [Wired]
    internal bool m_rotate = true;

    private List<ScaleTween> m_tweenScales = [];

    protected override void OnStarted()
    {
        Node.Require<AreaEffect>().AddStateListener(OnState);
        if (m_rotate)
        {
            // A random turn about Z makes copies of the puddle differ.
            m_root.LocalAngles = new Vector3(0f, 0f, Dice.Fraction() * 360f);
        }

        m_tweenScales = Node.GetAllBelow<ScaleTween>();
        m_tweenScales.ForEach(static tween => tween.Play());
    }

    private void OnState(bool isAlive)
    {
        if (!isAlive)
        {
            m_tweenScales.ForEach(static tween => tween.Play(forward: false));
        }
    }
}
