namespace Quobb.Content;

/// <summary>A crab's levels, and the prices of its stat upgrades.</summary>
internal static class GrowthTable
{
    private const int LevelCount = 20;

    public static int UpgradePrice(Rarity rarity, int step) =>
        rarity.Pick(50, 70, 90, 120, 150) * (2 + (step * (step + 3) / 2));

    public static void Fill(Catalogue catalogue)
    {
        catalogue.Data.levelData = [.. Enumerable.Range(0, LevelCount).Select(Level)];

        // The last entry is never bought, but the upgrade page prices a full stat too.
        catalogue.Data.upgradeData =
        [
            .. Enumerable
                .Range(0, CrabTable.MostUpgrades + 1)
                .Select(step => new UpgradeData { cost = Categories.ForEach(rarity => UpgradePrice(rarity, step)) }),
        ];
    }

    private static LevelData Level(int level) =>
        new()
        {
            xp = Categories.ForEach(rarity => rarity.Pick(10, 12, 14, 17, 20) * (10 + (level * (level + 6)))),
            sizeIncrease = level / 100f,
            reward =
                level == 0
                    ? new()
                    : new()
                    {
                        coins = 40 + (level * 20),
                        claws = level % 5 == 4 ? 15 : 2,
                        rankPoints = 10 + level,
                    },
        };
}
