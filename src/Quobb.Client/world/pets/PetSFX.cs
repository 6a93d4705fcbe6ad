namespace Quobb.Client;

/// <summary>A pet's idle sounds: one now and then or, with no delay between them, one for good.</summary>
public sealed class PetSFX : Component
{
    /// <summary>The last of several is never picked.</summary>
    [Wired, RefersTo(NameKind.Effect)]
    internal List<string> m_sfx = [];

    /// <summary>The least and the most seconds.</summary>
    [Wired]
    internal Vector2 m_delayBetweenSfx;

    private float m_delayTime;

    private bool IsLoop => m_delayBetweenSfx.Length() <= 1e-5f;

    protected override void OnCreated()
    {
        if (IsLoop)
        {
            Play(autoFree: false);
        }
    }

    protected override void OnFrame()
    {
        if (!IsLoop && (m_delayTime -= Clock.Delta) <= 0f)
        {
            m_delayTime = Dice.Between(m_delayBetweenSfx.X, m_delayBetweenSfx.Y);
            Play(autoFree: true);
        }
    }

    private void Play(bool autoFree)
    {
        if (m_sfx.Count > 0)
        {
            VFXManager.instance?.Allocate(
                m_sfx[Dice.Between(0, Math.Max(m_sfx.Count - 1, 1))],
                Node,
                autoFree: autoFree
            );
        }
    }
}
