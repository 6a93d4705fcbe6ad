/*
 * Writes the player's numbers into the labels and plays effects for those that rose.
 * OnPlayerInfoUpdate compares the incoming values with the fields left by the previous update,
 * celebrates the differences and only then overwrites the fields; the other way round no gain
 * would be seen. The first update and the first leaderboard position serve as a baseline for those
 * celebrations. OnSpectatorInfoUpdate shares ShowStanding but leaves the stored values alone.
 * Those values also serve the death popup, the continue cost and the end-of-session statistics.
 */
namespace Quobb.Client;

// The local player's numbers, and the effects that celebrate them.
public sealed partial class HUDController
{
    /// <summary>
    /// Limits the flying coins for one gain: 2 coins send two, 50 coins send three.
    /// </summary>
    private const int kMostFlyingCoins = 3;

    private static readonly uint COIN_BOOST = Crc32.Crc("coinBoost");
    private static readonly uint GROWTH_BOOST = Crc32.Crc("growthBoost");

    [Wired]
    internal Label? m_playerName;

    [Wired]
    internal Label m_coinLabel = null!;

    [Wired]
    internal Label m_extraLivesLabel = null!;

    [Wired]
    internal Label m_growthLabel = null!;

    [Wired]
    internal Label m_killCountLabel = null!;

    [Wired]
    internal Label m_rankPointLabel = null!;

    [Wired]
    internal Node m_coinTarget = null!;

    [Wired]
    internal Node m_rankTarget = null!;

    [Wired]
    internal ParticleEmitter m_coinParticles = null!;

    [Wired]
    internal ParticleEmitter m_leaderboardPositionFX = null!;

    [Wired]
    internal ParticleEmitter m_kingUpFx = null!;

    [Wired]
    internal ParticleEmitter m_growthFx = null!;

    [Wired]
    internal ParticleEmitter m_rankPointsFX = null!;

    [Wired]
    internal Tweener m_growthScaleFX = null!;

    [Wired]
    internal Tweener m_coinsScaleFX = null!;

    [Wired]
    internal Tweener m_rankScaleFX = null!;

    [Wired]
    internal Tweener m_killScaleFX = null!;

    [Wired]
    internal Tweener m_coinsDoubler = null!;

    [Wired]
    internal Tweener m_growthDoubler = null!;

    /// <summary>The seconds for which coins sparkle after a gain.</summary>
    [Wired]
    internal float m_particleDuration = 1f;

    private int m_coins;
    private int m_extraLives;
    private uint m_kills;
    private uint m_score;
    private float m_size;
    private int m_continueCost;
    private int m_rankPoints;
    /// <summary>
    /// Adds up the gains seen between updates, unlike m_coins, which is the latest balance.
    /// QuitGame reports it.
    /// </summary>
    private int m_totalCoins;
    /// <summary>
    /// The whole percentage at which the growth effect last played, not the one last displayed.
    /// </summary>
    private int m_previousGrowthVisual;
    private bool m_wasKing;
    /// <summary>
    /// Zero means not known yet. The notices compare their player ids with it.
    /// </summary>
    private uint m_playerID;
    private bool m_firstPlayerInfoUpdate = true;
    private bool m_firstLeaderboardPositionChanged = true;
    private Routine? m_coinParticleCoroutine;

    public float Size => m_size;

    public void SetPlayerName(string name) => m_playerName?.Text = name;

    /// <summary>
    /// The "-" stays for the whole game outside PvP, because ShowStanding writes the kill label
    /// only in PvP.
    /// </summary>
    private void ResetLabels() =>
        (m_growthLabel.Text, m_killCountLabel.Text, m_rankPointLabel.Text) = ("0%", HudGame.isPvp ? "0" : "-", "0");

    private void OnPlayerInfoUpdate(object?[] args)
    {
        if (args.At<PlayerInfoStats>(0) is not { } info)
        {
            return;
        }

        // Rounds down, so a size of 1.239 shows as 123%; the spectator's figure is rounded to the
        // nearest and would show 124%.
        var growth = (int)MathF.Floor(info.size * 100f);
        if (!m_firstPlayerInfoUpdate)
        {
            CelebrateGains(info, growth);
        }

        if (info.rankPointKill)
        {
            // The difference has to be taken before m_rankPoints is overwritten below.
            ShowRankPoints(info.rankPoints - m_rankPoints);
        }

        (m_coins, m_extraLives, m_kills, m_score) = (info.coins, info.extraLives, info.playerKills, info.score);
        (m_size, m_continueCost, m_rankPoints) = (info.size, info.continueCost, info.rankPoints);
        // Once true it stays true through later updates, even after the crown is lost, until
        // ShowResults clears it.
        m_wasKing |= info.isKing;
        // The stats exist only between the end of a session and its results, so this catches an
        // update that arrives in that gap.
        m_sessionStats?.wasKing = m_wasKing;
        (m_coinLabel.Number, m_extraLivesLabel.Number, m_rankPointLabel.Number) = (m_coins, m_extraLives, m_rankPoints);
        ShowStanding(m_kills, growth);

        Achievements.UpdateScore(m_score);
        m_firstPlayerInfoUpdate = false;
        // Keeps the first id that isn't zero; while the module has none, the next update tries
        // again.
        m_playerID = m_playerID == 0 ? HudGame.module?.playerID ?? 0 : m_playerID;
    }

    /// <summary>
    /// Reads the kills from position 1 and the size from position 5 of the arguments.
    /// </summary>
    private void OnSpectatorInfoUpdate(object?[] args) =>
        ShowStanding(args.At<uint>(1), (int)MathF.Round(args.At<float>(5) * 100f));

    private void ShowStanding(uint kills, int growth)
    {
        m_growthLabel.Text = $"{growth}%";
        if (HudGame.isPvp)
        {
            m_killCountLabel.Number = (int)kills;
        }
    }

    private void CelebrateGains(PlayerInfoStats info, int growth)
    {
        if (info.playerKills > m_kills)
        {
            m_killScaleFX.RestartUnlessPlaying();
        }

        if (info.coins > m_coins)
        {
            CelebrateCoins(info.coins - m_coins);
        }

        // The sound is attached to the player's node, so without a player the gain passes
        // silently.
        if (info.extraLives > m_extraLives && HudGame.player is { } player)
        {
            VFXManager.instance?.Allocate<SoundEffect>("SoundEffect", player)?.PlayAudioClip("ExtraLifeGet", false, 1f);
        }

        // The size can rise within one percentage, as from 1.231 to 1.239, and that is not worth
        // an effect. A drop from 123% to 120% and a jump straight back to 123% stays quiet too, as
        // 123 was the last one celebrated.
        if (info.size > m_size && growth != m_previousGrowthVisual)
        {
            m_previousGrowthVisual = growth;
            PlayGrowthFX();
        }
    }

    private void CelebrateCoins(int gained)
    {
        PlayConsumableFX(COIN_BOOST, m_coinsDoubler);
        m_coinsScaleFX.RestartUnlessPlaying();
        m_totalCoins += gained;
        StartRoutine(FlyCoins(Math.Min(gained, kMostFlyingCoins)));
        // The earlier routine must be stopped, or its ending would cut the new sparkle short. With
        // a duration of 1, gains at 0 and 0.6 seconds sparkle until 1.6 and not just until 1.
        m_coinParticleCoroutine?.Stop();
        m_coinParticleCoroutine = StartRoutine(EmitCoins());
    }

    private IEnumerator<Wait> FlyCoins(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Checked for each coin, because the player may vanish during the waits between them.
            if (HudGame.player is not null)
            {
                HudGame.FlyTo(m_coinTarget, "CoinGet");
                PlaySFX("Coin");
            }

            yield return Wait.Seconds(0.1f);
        }
    }

    private IEnumerator<Wait> EmitCoins()
    {
        if (!m_coinParticles.IsEmitting)
        {
            m_coinParticles.Burst();
        }

        yield return Wait.Seconds(m_particleDuration);
        m_coinParticles.Stop();
    }

    /// <summary>
    /// A gain of zero or less still plays "RankPointNone", but with no flight to the target, no
    /// number and no rank effect.
    /// </summary>
    private void ShowRankPoints(int gained)
    {
        var flight = HudGame.EffectOnOverlay<UICoinGetEffect>(gained > 0 ? "RankPointGet" : "RankPointNone");
        if (gained > 0 && flight is not null)
        {
            flight.SetTarget(m_rankTarget);
            flight.gameObject?.GetBelow<Label>()?.Number = gained;
            PlayRankFX();
        }
    }

    private void PlayConsumableFX(uint consumable, Tweener flash)
    {
        // The doubler flashes only if the boost is among the consumables taken from the start
        // popup.
        if (m_activeConsumables.Contains(consumable))
        {
            flash.RestartUnlessPlaying();
        }
    }

    private void PlayGrowthFX()
    {
        PlayConsumableFX(GROWTH_BOOST, m_growthDoubler);
        m_growthFx.BurstUnlessPlaying();
        m_growthScaleFX.RestartUnlessPlaying();
    }

    private void PlayRankFX()
    {
        m_rankPointsFX.BurstUnlessPlaying();
        m_rankScaleFX.RestartUnlessPlaying();
    }

    /// <param name="args">The previous position and the new one.</param>
    private void OnPlayerLeaderboardPositionChanged(object?[] args)
    {
        // The first position is no change from anything the player has seen, so it only clears the
        // flag. After that, reaching position 1 gets the king's effect and any other position the
        // plain one.
        if (!m_firstLeaderboardPositionChanged)
        {
            (args.At<int>(1) == 1 ? m_kingUpFx : m_leaderboardPositionFX).BurstUnlessPlaying();
        }

        m_firstLeaderboardPositionChanged = false;
    }
}
