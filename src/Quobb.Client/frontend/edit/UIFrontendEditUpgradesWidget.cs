/*
 * Refresh reads the crab's edits and the game data, then sets the number, the button and the marks
 * of how the next upgrade is paid. It also sets two tweens going, one for the present value and
 * one for the crab's limit, and OnFrame moves the bars until these stop. The bars and the price
 * follow the edits only through Refresh, so it has to be called again after a change to them.
 */
namespace Quobb.Client;

/// <summary>One stat: its value, its bars, and the button that raises it, which shows what that would take.</summary>
public sealed class UIFrontendEditUpgradesWidget : Component
{
    [Wired]
    internal string m_stat = "speed";

    /// <summary>Where the bars begin, so that small differences show.</summary>
    [Wired]
    internal float m_statOffset;

    [Wired]
    internal Label m_upgradeValue = null!;

    [Wired]
    internal Button m_upgradeButton = null!;

    [Wired]
    internal Node m_upgradeNormalLabel = null!;

    [Wired]
    internal Node m_upgradeTokenButton = null!;

    [Wired]
    internal Label m_upgradeTokenValue = null!;

    [Wired]
    internal Node m_upgradeByPurchase = null!;

    [Wired]
    internal Label m_upgradeByPurchaseValue = null!;

    [Wired]
    internal ProgressBar m_currentStatValue = null!;

    /// <summary>The most that this crab can reach.</summary>
    [Wired]
    internal ProgressBar m_maxStatValue = null!;

    private readonly Tween<float> m_tween = new() { smoothStepTime = true };
    private readonly Tween<float> m_maxTween = new() { smoothStepTime = true };

    public void Refresh(string crabKey, CrabEdits edits, bool owned)
    {
        var (entities, level, payment) = (
            App.instance.gameDB.gameData.entityData,
            edits[crabKey].LevelOf(m_stat),
            edits.NextPayment(crabKey)
        );
        // A crab that is not owned, or a stat at its last level, has no button at all, while an
        // upgrade that cannot be afforded leaves it visible but dead.
        m_upgradeButton.Node.Active = owned && level < entities.GetCrabStatTotalUpgrades(crabKey, m_stat);
        m_upgradeButton.IsInteractive = edits.CanAfford(crabKey, m_stat);
        // Each mark tests for a different payment, so at most one of the three shows.
        m_upgradeNormalLabel.Active = payment == UpgradePayment.Point;
        m_upgradeTokenButton.Active = payment == UpgradePayment.Wildcard;
        m_upgradeByPurchase.Active = payment == UpgradePayment.Coins;
        m_upgradeTokenValue.Number = edits.numUnspentWildcards;
        m_upgradeByPurchaseValue.Number = edits.NextPrice(crabKey, m_stat);

        var value = entities.GetCrabStat(crabKey, m_stat, 1f, level);
        // The upper end is asked for without a crab, so the bars of different crabs share one
        // scale. The offset is multiplied as the stat is, which keeps both ends in the same unit.
        var (low, high) = (m_statOffset * entities.StatMultiplier(m_stat), entities.MaxCrabStat(m_stat));
        // Only the number is rounded; the bar below gets the exact value.
        m_upgradeValue.Number = (int)MathF.Round(value);
        // The tween sets out from what the bar shows now, so a refresh in mid-move goes on without
        // a jump. Going from 0.25 to 0.75 takes half a second.
        StartTween(m_tween, m_currentStatValue, Maths.Fraction(low, high, value));
        StartTween(m_maxTween, m_maxStatValue, Maths.Fraction(low, high, entities.MaxCrabStat(crabKey, m_stat)));
    }

    /// <summary>Where the bar's filling ends.</summary>
    public Vector3 GetCurrentPosition() =>
        m_currentStatValue.Node.ToWorld(
            Vector3.UnitX * m_currentStatValue.Node.Require<Widget>().Width * (m_currentStatValue.Value - 0.5f)
        );

    protected override void OnFrame()
    {
        Advance(m_tween, m_currentStatValue);
        Advance(m_maxTween, m_maxStatValue);
    }

    /// <summary>A whole bar takes a second.</summary>
    private static void StartTween(Tween<float> tween, ProgressBar bar, float target) =>
        tween.Start(bar.Value, target, MathF.Abs(target - bar.Value), float.Lerp);

    /// <summary>
    /// A tween that has stopped leaves its bar alone, at the last value it was given.
    /// </summary>
    private static void Advance(Tween<float> tween, ProgressBar bar)
    {
        if (tween.running)
        {
            bar.Value = tween.Update(Clock.Delta);
        }
    }
}
