/*
 * Plays the particles that carry an activation reward from the card to a counter. OnActivate must
 * note the old counts before the backend's reply; ActivateQuestEffect then winds the counters back
 * to them and lets each landing raise the number. The real totals, read when the effect begins,
 * are shown once the last particle is gone. StopParticles cuts this short when the card closes and
 * takes the totals from the user's data instead.
 */
namespace Quobb.Client;

// The reward for taking a new quest flies from the card to its counter, which counts up as it lands.
public sealed partial class QuestWidget
{
    /// <summary>
    /// Upper limit for one effect, whatever count is asked for.
    /// </summary>
    private const int kMostParticles = 3;
    private const float kParticleGap = 0.1f;
    private const float kParticleVolume = 0.33f;
    private const float kClosingPause = 0.5f;

    /// <summary>Where the particles start.</summary>
    [Wired]
    internal Node m_coinsEarned = null!;

    [Wired]
    internal Node m_coinsParticlePrefab = null!;

    [Wired]
    internal Node m_pearlParticlePrefab = null!;

    [Wired]
    internal Node m_starParticlePrefab = null!;

    [Wired, RefersTo(NameKind.Sound)]
    internal string m_coinSFX = "CoinCollect";

    [Wired, RefersTo(NameKind.Sound)]
    internal string m_pearlSFX = "IAP";

    [Wired, RefersTo(NameKind.Sound)]
    internal string m_starSFX = "IAP";

    /// <summary>
    /// Particles still in flight. Each removes itself on landing, and PlayParticles waits for the
    /// list to empty.
    /// </summary>
    private readonly List<Node> m_coinParticles = [];
    private Node? m_seasonProgress;
    /// <summary>
    /// Set while the particles fly, and null once they have landed or been stopped.
    /// </summary>
    private Routine? m_particleRoutine;
    /// <summary>
    /// The coin count from before the activation, where the count-up starts; 0 when there were no
    /// counters.
    /// </summary>
    private int m_cachedCoins;
    private int m_cachedPearls;

    /// <summary>
    /// Null when the current controller is not the frontend's; the callers then leave the counters
    /// out.
    /// </summary>
    private static UIFrontendIAPButton? Counters => (UIController.current as FrontendController)?.iapButton;

    /// <summary>Notes what the counters show before the reply changes them.</summary>
    public void OnActivate() =>
        (m_cachedCoins, m_cachedPearls) = (Counters?.m_coinLabel.Number ?? 0, Counters?.m_clawLabel.Number ?? 0);

    /// <summary>
    /// Ten are asked for, of which kMostParticles fly.
    /// </summary>
    public void ActivateQuestEffect(Action? onComplete) =>
        m_particleRoutine = StartRoutine(PlayParticles(10, onComplete));

    public IEnumerator<Wait> PlayParticles(int count, Action? onComplete)
    {
        // Looked up by the card's current quest, so Setup must have stored the new one first.
        var incentive = Database.gameData.quests.GetValueOrDefault(m_questUID)?.incentiveType;
        // Without counters, or with an incentive that has no flight, just the closing pause and
        // the callback remain.
        if (Counters is { } counters && FlightOf(incentive, counters) is { } flight)
        {
            var (coins, claws, total) = (
                counters.m_coinLabel.Number,
                counters.m_clawLabel.Number,
                flight.Counter.Number
            );
            // The new totals were read just before this, as it overwrites the labels they came
            // from.
            ShowCounters(m_cachedCoins, m_cachedPearls);
            var (before, flights) = (flight.Counter.Number, Math.Min(count, kMostParticles));
            for (var i = 0; i < flights; i++)
            {
                // Each particle carries the number to show when it lands. From 100 to 160 with
                // three flights, they carry 100, 120 and 140, and the last step after the wait
                // shows 160.
                Launch(flight, before + (int)Math.Round((double)i / flights * (total - before)));
                yield return Wait.Seconds(kParticleGap);
            }

            yield return Wait.Until(() => m_coinParticles.Count == 0);
            ShowCounters(coins, claws);
        }

        // From here on StopParticles no longer stops the routine, so the pause and the callback
        // can still run.
        m_particleRoutine = null;
        yield return Wait.Seconds(kClosingPause);
        onComplete?.Invoke();
    }

    private static void ShowCounters(int coins, int claws)
    {
        Counters?.m_coinLabel.Number = coins;
        Counters?.m_clawLabel.Number = claws;
    }

    /// <summary>
    /// Season points have no label among the counters, so their flight borrows the coin label for
    /// its number and heads for the season progress, or for the coins if that node is gone. Any
    /// other incentive gives null.
    /// </summary>
    private Flight? FlightOf(string? incentive, UIFrontendIAPButton counters) =>
        incentive switch
        {
            "bank_coins" => new(m_coinsParticlePrefab, m_coinSFX, counters.m_coinLabel, counters.m_coinLabel.Node),
            "bank_pearls" => new(m_pearlParticlePrefab, m_pearlSFX, counters.m_clawLabel, counters.m_clawLabel.Node),
            "season_points" => new(
                m_starParticlePrefab,
                m_starSFX,
                counters.m_coinLabel,
                m_seasonProgress.OrNull() ?? counters.m_coinLabel.Node
            ),
            _ => null,
        };

    private void Launch(Flight flight, int countOnLanding)
    {
        var particle = Ui.AddChild(Node, flight.Template);
        particle.Position = m_coinsEarned.Position;
        // Listed before its tween starts, so that the wait in PlayParticles cannot miss it.
        m_coinParticles.Add(particle);

        var tween = particle.Require<CustomTweenTransform>();
        tween.to = flight.Target;
        tween.Finished.Add(() =>
        {
            flight.Counter.Number = countOnLanding;
            m_coinParticles.Remove(particle);
            particle.Destroy();
        });
        // The target and the landing handler must be in place before the tweens restart.
        particle.GetAllBelow<Tweener>().ForEach(part => part.Restart());
        App.instance.DispatchEvent(UIEvent.OnSFX, flight.Sound, -1, kParticleVolume);
    }

    /// <summary>
    /// Stopping in mid-flight drops the routine's callback and its last counter update, so the
    /// totals are written here.
    /// </summary>
    private void StopParticles()
    {
        if (m_particleRoutine is not null)
        {
            m_particleRoutine.Stop();
            m_particleRoutine = null;
            m_coinParticles.ForEach(particle => particle.Destroy());
            m_coinParticles.Clear();
            ShowCounters(Database.userData.bank.coins, Database.userData.bank.claws);
        }
    }

    private sealed record Flight(Node Template, string Sound, Label Counter, Node Target);
}
