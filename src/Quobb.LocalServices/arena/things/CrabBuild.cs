namespace Quobb.LocalServices;

/// <summary>What a crab brings into a game: its species, its outfit and what its owner has earned.</summary>
public sealed record CrabBuild(string Species)
{
    public int Rank { get; init; }

    public float StartSize { get; init; }

    public string Skin { get; init; } = "";

    public uint Shoes { get; init; }

    public HatData.Hat? Hat { get; init; }

    public int HatLevel { get; init; }

    /// <summary>Template ids.</summary>
    public IReadOnlyList<uint> Pets { get; init; } = [];

    public IReadOnlyList<uint> Emotes { get; init; } = [];

    internal Dictionary<string, int> StatLevels { get; init; } = [];

    /// <summary>From skills and the hat, by the name of the upgrade.</summary>
    internal Dictionary<string, float> Bonuses { get; init; } = [];

    internal static CrabBuild Of(UserData profile, GameData data)
    {
        var crab = profile.currentCrab;
        var hat = data.hatData.hats.GetValueOrDefault(crab.hat);
        var hatLevel = profile.hats.GetValueOrDefault(crab.hat);
        var bonuses = data.skillData.skills.ToDictionary(
            skill => skill.Key,
            skill => data.entityData.GetUpgrade(skill.Value.statUpgradeId, profile.skills.GetValueOrDefault(skill.Key))
        );
        foreach (var (upgrade, level) in hat?.statUpgradeId.Zip(hat.statBaseLevel) ?? [])
        {
            bonuses[upgrade] = data.entityData.GetUpgrade(upgrade, level + hatLevel);
        }

        return new CrabBuild(profile.player.crab)
        {
            Rank = profile.rank.level,
            StartSize = data.levelData.ElementAtOrDefault(crab.level)?.sizeIncrease ?? 0f,
            Skin = crab.skin,
            Shoes = (uint)(data.shoeData.shoes.GetValueOrDefault(crab.shoes)?.prefabId ?? 0),
            Hat = hat,
            HatLevel = hatLevel,
            Pets =
            [
                .. crab.pets.Where(data.petData.pets.ContainsKey).Select(pet => (uint)data.petData.pets[pet].prefabId),
            ],
            Emotes = [.. profile.player.emotes.Select(emote => Crc32.Crc(emote))],
            StatLevels = crab.statUpgrades,
            Bonuses = bonuses,
        };
    }

    /// <summary>A bot's: any species, more often a plain one, and now and then dressed up.</summary>
    internal static CrabBuild Draw(Random random, GameData data)
    {
        var species = data.orderedCrabs[Math.Min(random.Next(data.crabs.Count), random.Next(data.crabs.Count + 4))].Key;
        var skins = data.skinData.skins.Where(skin => skin.Value.crab == species).Select(skin => skin.Key);
        return new CrabBuild(species)
        {
            Rank = random.Next(8),
            Skin = random.Pick([.. skins, "", ""]),
            Shoes = random.Chance(0.15f) ? (uint)random.Pick(data.shoeData.orderedShoes).Value.prefabId : 0,
            Hat = random.Chance(0.45f) ? random.Pick(data.hatData.orderedHats).Value : null,
            Pets = random.Chance(0.1f) ? [(uint)random.Pick(data.petData.orderedPets).Value.prefabId] : [],
            Emotes = [.. data.emoteData.emotes.Keys.Take(4).Select(emote => Crc32.Crc(emote))],
        };
    }

    /// <summary>The factors that the skill and the hat give together.</summary>
    internal Perks Perks =>
        new(
            Factor("Health"),
            Factor("Attack"),
            Factor("Speed"),
            Factor("Boost"),
            Factor("Appetite"),
            Factor("Fortune")
        );

    private float Factor(string name) =>
        1f + Bonuses.GetValueOrDefault($"Skill_{name}") + Bonuses.GetValueOrDefault($"Hat_{name}");
}

/// <summary>Factors on what a crab can do. The magnet is one on the distance from which it picks things up.</summary>
internal readonly record struct Perks(
    float Health,
    float Attack,
    float Speed,
    float Boost,
    float Appetite,
    float Fortune,
    float Magnet = 1f
);
