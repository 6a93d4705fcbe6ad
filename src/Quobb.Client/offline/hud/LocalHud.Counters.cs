/*
 * Keeps the player's running totals of growth, coins and points, and writes them to the labels.
 * OnPlayerLooted listens to the player's crab, updates a total and its label at once, and only
 * then starts the effect, so the figures never wait for a flight to land.
 */
namespace Quobb.Client.LocalGameMode;

// The counters, and what flies to them.
public partial class LocalHud
{
    /// <summary>
    /// Limits the flights, not the count: 10 coins add 10 to the label but send 3.
    /// </summary>
    private const int kMostFlyingCoins = 3;
    private const float kCoinInterval = 0.1f;

    [Wired]
    internal Label m_lives = null!;

    [Wired]
    internal Label m_coins = null!;

    [Wired]
    internal Label m_size = null!;

    [Wired]
    internal Label m_kills = null!;

    [Wired]
    internal Label m_rankPoints = null!;

    [Wired]
    internal Label m_position = null!;

    [Wired]
    internal Label m_score = null!;

    [Wired]
    internal Node m_coinTarget = null!;

    /// <summary>
    /// A fraction of full growth, kept from 0 to 1.
    /// </summary>
    private float m_growthValue;
    private int m_coinCount;
    private int m_scoreCount;

    /// <summary>Shows the points and one kill, and flies the points there from a widget.</summary>
    public void RankPointCollectEffect(int count, Node? parent)
    {
        var flight = FlyTo(m_rankPoints.Node, "RankPointGet", parent);
        flight?.gameObject?.GetBelow<Label>()?.Text = Figures(count);
        (m_rankPoints.Text, m_kills.Text) = (Figures(count), "1");
    }

    private static string Figures(int number) => number.Figures();

    private static UICoinGetEffect? FlyTo(Node counter, string effectName, Node? origin)
    {
        var effect = origin is null ? null : VFXManager.instance?.Allocate(effectName, origin);
        // The effect may itself be the flight or a bundle that contains one. With no origin, no
        // manager or no flight in it, the result is null.
        var flight = effect as UICoinGetEffect ?? (effect as MultiEffect)?.GetEffect<UICoinGetEffect>();
        flight?.SetTarget(counter);
        return flight;
    }

    private void ResetCounters()
    {
        (m_lives.Text, m_size.Text, m_position.Text) = ("1", "0%", "1/1");
        m_coins.Text = m_kills.Text = m_score.Text = "0";
    }

    /// <summary>
    /// Argument 1 is growth, 2 is coins and 3 is points; LocalEntityInfo takes argument 0 as health
    /// from the same event.
    /// </summary>
    private void OnPlayerLooted(object?[] args)
    {
        m_growthValue = Maths.Clamp01(m_growthValue + args.At<float>(1));
        // The cast cuts off the fraction, so 0.257 shows as 25%.
        m_size.Text = Figures((int)(m_growthValue * 100f)) + "%";

        if (args.At<int>(2) is > 0 and var coins)
        {
            m_coinCount += coins;
            m_coins.Text = Figures(m_coinCount);
            StartRoutine(CoinCollectEffect(coins));
        }

        if (args.At<int>(3) is > 0 and var points)
        {
            m_scoreCount += points;
            m_score.Text = Figures(m_scoreCount);
            VFXManager.instance?.Allocate<UITextEffect>("ScoreGainText", playerOverlay?.Node)?.SetText(Figures(points));
        }
    }

    private IEnumerator<Wait> CoinCollectEffect(int count)
    {
        for (var i = 0; i < Math.Min(count, kMostFlyingCoins); i++)
        {
            // The overlay is looked up anew for each coin, so if it goes between two of them, the
            // remaining flights are left out.
            FlyTo(m_coinTarget, "CoinGet", playerOverlay?.Node);
            yield return Wait.Seconds(kCoinInterval);
        }
    }
}
