/*
 * Builds the popup's boost toggles and remembers which are on. SetupConsumables does its work once
 * and enters each boost it offers as off in m_cacheConsumableValue; the toggles then report their
 * switches through OnToggle, and the two getters read the names that are on from that map.
 */
namespace Quobb.Client;

// The boosts that the player may switch on for this game.
public sealed partial class TapToStartPopup
{
    private static readonly string[] CONSUMABLE_KEYS = ["xpBoost", "coinBoost", "growthBoost", "magnetBoost"];

    [Wired]
    internal Node m_consumables = null!;

    [Wired]
    internal Grid m_consumableGrid = null!;

    [Wired]
    internal Node m_consumablePrefab = null!;

    [Wired]
    internal UIGridNavigation m_gridNavigation = null!;

    /// <summary>Whether a boost that the player lacks is offered for a video.</summary>
    [Wired]
    internal bool m_adsEnabled;

    private readonly Dictionary<string, bool> m_cacheConsumableValue = [];
    private bool m_setupConsumables;

    private IEnumerable<string> switchedOn => m_cacheConsumableValue.Where(pair => pair.Value).Select(pair => pair.Key);

    public List<uint> GetActiveConsumables() => [.. switchedOn.Select(name => Crc32.Crc(name))];

    public Dictionary<string, object?> GetActiveConsumablesAsDictionary() =>
        switchedOn.ToDictionary(name => name, object? (_) => 1);

    public void OnToggle(string consumable, bool value)
    {
        m_idleTime = 0f;
        if (m_cacheConsumableValue.ContainsKey(consumable))
        {
            m_cacheConsumableValue[consumable] = value;
        }
    }

    /// <summary>
    /// Lists what is not a boost, so any other key in the bank gets a toggle if stocked; a new
    /// currency has to be added here.
    /// </summary>
    private static bool IsConsumable(string key) =>
        key
            is not (
                "coins"
                or "claws"
                or "skills"
                or "extraLives"
                or "premium"
                or "standard"
                or "wildcardUpgrade"
                or "seasonToken"
            );

    private void SetupConsumables(SessionStartStats stats)
    {
        if (m_setupConsumables)
        {
            return;
        }

        m_setupConsumables = true;
        var database = App.instance.gameDB;
        var isFirstGame = database.userData.player.sessionsStarted == 0;

        // In a first game every boost is switched on, which must not start a video.
        var offersVideos = m_adsEnabled && !isFirstGame && database.CanRunGameAds();
        // Union drops duplicates: a bank with "coins" and "xpBoost" gives xpBoost once, then the
        // other three built-in names.
        foreach (var name in stats.bank.Keys.Union(CONSUMABLE_KEYS).Where(IsConsumable))
        {
            if (stats.bank.GetValueOrDefault(name) is var count && (count > 0 || offersVideos))
            {
                // Entered before Setup, which switches the boost on in a first game: OnToggle
                // ignores names that it does not find, and a later entry would overwrite true with
                // false.
                m_cacheConsumableValue[name] = false;
                var toggle = Ui.AddChild(m_consumableGrid.Node, m_consumablePrefab).Require<ConsumableToggle>();
                toggle.Setup(m_consumableGrid, name, count, OnToggle, isFirstGame, m_adsEnabled);
            }
        }

        // A first game hides the row, though its stocked boosts are switched on and count as
        // active.
        m_consumables.Active = GameRules.ConsumablesEnabled() && m_cacheConsumableValue.Count > 0 && !isFirstGame;
        m_gridNavigation.SetupNavigation(false);
    }
}
