namespace Quobb.Content;

/// <summary>
/// The game's configuration, made from the tables beside this file, together with the texts that it names. Dates are
/// left to the backend: there is one season's track, and a live event's date is its day within a season.
/// </summary>
internal sealed class Catalogue
{
    public const string Coins = "bank_coins";
    public const string Claws = "bank_pearls";

    private Catalogue()
    {
        Categories.Name(this);
        CrabTable.Fill(this);
        GrowthTable.Fill(this);
        SkillTable.Fill(this);
        HatTable.Fill(this);
        WardrobeTable.Fill(this);
        RewardTable.Fill(this);
        MachineTable.Fill(this);
        RankTable.Fill(this);
        SeasonTable.Fill(this);
        QuestTable.Fill(this);
        ShopTable.Fill(this);
        AdTable.Fill(this);
        ModeTable.Fill(this);
        AchievementTable.Fill(this);
        GeneralTable.Fill(this);
    }

    public GameData Data { get; } = new() { version = "1.0.0.0" };

    public List<Phrase> Texts { get; } = [];

    /// <summary>Every object template that the tables name.</summary>
    public SortedSet<string> Templates { get; } = [];

    /// <summary>Every sprite that the tables name.</summary>
    public SortedSet<string> Sprites { get; } = [];

    public static Catalogue Build() => new();

    /// <summary>Adds a text and gives its key.</summary>
    internal string Text(string key, string english, string spanish)
    {
        Texts.Add(new Phrase(key, english, spanish));
        return key;
    }

    /// <summary>Screens show an item's name by looking up its key.</summary>
    internal string Title(Design design) => Text(design.Key, design.English, design.Spanish);

    internal int Template(string name)
    {
        Templates.Add(name);
        return ConfigTables.Id(name.ToLowerInvariant());
    }

    internal string Sprite(string name)
    {
        Sprites.Add(name);
        return name;
    }

    internal void AddEntity(string key, string template) =>
        Data.entities.Add(key, new EntityData.Entity { prefabId = Template(template), scaleAxis = "Y" });

    /// <summary>Adds a table of bonuses that starts at nothing and rises in even steps.</summary>
    internal string AddUpgrades(string name, float step, int levels)
    {
        Data.entityData.upgrades.Add(
            name,
            [.. Enumerable.Range(0, levels + 1).Select(level => MathF.Round(step * level, 4))]
        );
        return name;
    }
}
