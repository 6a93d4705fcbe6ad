/*
 * Fills the popup with one row for each listed reward and its share in percent. Init takes the
 * weights from GashaOdds, adds up those that fall on the same m_rewardInfo entry, and creates the
 * widgets in sortOrder. It only adds rows, so a popup expects a single call.
 */
using static Quobb.Client.ShopData;

namespace Quobb.Client;

/// <summary>Lists a machine's rewards with their chances.</summary>
public sealed class GashaOddsPopup : UIPopup
{
    [Wired]
    internal Node m_grid = null!;

    [Wired]
    internal Node m_widgetPrefab = null!;

    /// <summary>Shown when there is a crab that only offers sell.</summary>
    [Wired]
    internal Node m_tip2 = null!;

    [Wired]
    internal Label m_tipLbl = null!;

    [Wired]
    internal RewardInfo[] m_rewardInfo = [];

    /// <summary>The picture on the frame's head, which shows the machine whose chances are listed.</summary>
    [Wired]
    internal Image? m_machinePicture;

    [Wired]
    internal MachinePicture[] m_machinePictures = [];

    public void Init(string gashaType)
    {
        ShowMachine(gashaType);
        var totals = new Dictionary<RewardInfo.Reward, float>();
        foreach (var (reward, weight) in new GashaOdds(Config, Profile).Weights(gashaType))
        {
            // A reward without an entry is left out of the sum too, so the shares shown cover the
            // listed rewards alone. Rolls of weight 3 and 5 on the same entry make 8.
            if (EntryOf(reward) is { } entry)
            {
                totals[entry] = totals.GetValueOrDefault(entry) + weight;
            }
        }

        // Totals of 30 and 10 become 75 and 25 percent. With no totals the sum is 0, but then the
        // loop has no row to divide for.
        var sum = totals.Values.Sum();
        foreach (var (entry, total) in totals.Where(row => row.Value != 0f).OrderBy(row => row.Key.sortOrder))
        {
            var row = Ui.AddChild(m_grid, m_widgetPrefab).Require<GashaOddsWidget>();
            row.Setup(entry.title, entry.icon, total / sum * 100f);
        }

        ShowTip();
    }

    /// <summary>
    /// Takes the first block of the type, then the first row with the key; null if either is
    /// missing.
    /// </summary>
    private RewardInfo.Reward? EntryOf(RewardData.Reward reward) =>
        Array
            .Find(m_rewardInfo, info => info.type == reward.type)
            ?.rewards.FirstOrDefault(row => row.key == reward.key);

    private void ShowMachine(string gashaType)
    {
        if (m_machinePicture is not null && Array.Find(m_machinePictures, one => one.type == gashaType) is { } own)
        {
            m_machinePicture.SpriteName = own.sprite;
        }
    }

    private void ShowTip()
    {
        // Without a match FirstOrDefault gives an empty pair whose Key is null, and the tip is
        // left untouched.
        var crab = Config.crabs.FirstOrDefault(crab => crab.Value is { enabled: true, gashable: false }).Key;
        if (crab is not null && Localise.instance is { } texts)
        {
            m_tipLbl.Text = $"{texts.GetString(crab)}: {texts.GetString("STR_UI_GASHAAFTEROFFER")}";
            m_tip2.Active = true;
        }
    }

    [Content]
    public sealed class MachinePicture
    {
        /// <summary>
        /// Compared with the gasha type given to Init; with no match the picture keeps its sprite.
        /// </summary>
        public string type = "";
        public string sprite = "";
    }

    /// <summary>The rows of one type of reward.</summary>
    [Content]
    public sealed class RewardInfo
    {
        public string type = "";
        public Reward[] rewards = [];

        [Content]
        public sealed class Reward
        {
            public string key = "";
            public string title = "";
            public string icon = "";
            public int sortOrder;
        }
    }
}
