/*
 * Builds coins, the claw currency, and crates and chests on a Sculptor from the caller. A box and
 * its lid are separate methods, so a caller can place or turn the lid by itself; Crate and Chest
 * join them at RimHeight. The box bodies reach that height through their own numbers, 0.4 + 0.4,
 * so the constant can't be changed alone. CoinPile repeats Coin, and ChestLid builds its wood and
 * its straps with Vault.
 */
namespace Quobb.Art;

/// <summary>Coins, currencies and the boxes that they come in.</summary>
public static class TreasureModels
{
    /// <summary>The height of the rim on which a crate's or chest's lid lies.</summary>
    public const float RimHeight = 0.8f;

    private static readonly Paint Planks = (0xE0A058, 0xB06C38);

    /// <summary>A coin of radius 1 that faces along Z.</summary>
    public static void Coin(Sculptor coin)
    {
        var (bright, deep) = (Paint.Gold.From, Paint.Gold.To);
        // The profile is symmetrical about height 0, so both faces are alike: a field at 0.1
        // inside a rim raised to 0.2.
        coin.Turned(x: 90f)
            .With(Finish.Metal)
            .WithSides(14)
            .Lathe(
                (0f, -0.1f, 0xFFB428),
                (0.72f, -0.1f, deep),
                (0.8f, -0.2f, bright),
                (1f, -0.14f, deep),
                (1f, 0.14f, bright),
                (0.8f, 0.2f, 0xFFF0A0),
                (0.72f, 0.1f, deep),
                (0f, 0.1f, 0xFFB428)
            );
        coin.Scaled(0.58f)
            .With(Finish.Cut with { Outline = 0f })
            .Plate(Outlines.Star(), 0.5f, (0xFFF8C8, 0xFFE060), face: 0.1f);
    }

    /// <summary>The jewelled claw that is the rarer currency.</summary>
    public static void Claw(Sculptor claw)
    {
        var jewel = new CrabLook((0xFF78E0, 0xC030C0), Paint.White) { Tips = 0xFFE8FC };
        // Borrows the crab's own claw shape, so a change to that model alters the currency too.
        CrabModel.Claw(claw.With(Finish.Metal), jewel);
        claw.At(0f, -0.16f, 0f).With(Finish.Metal).Ring(0.25f, 0.11f, Paint.Gold);
    }

    public static void CoinPile(Sculptor pile, int stacks)
    {
        for (var stack = 0; stack < stacks; stack++)
        {
            // Subtracting half of the last index centres the row: three stacks stand at -1.35, 0
            // and 1.35. Odd stacks are set back by 0.9 and have six coins where even ones have
            // three.
            var foot = pile.At((stack - ((stacks - 1) / 2f)) * 1.35f, 0f, stack % 2 * -0.9f);
            for (var layer = 0; layer < 3 + (stack % 2 * 3); layer++)
            {
                // Layers are 0.36 apart, less than the coin's 0.4 at its rim, so the coins sink
                // together slightly and leave no gap.
                Coin(foot.At(Scatter.Signed(stack, layer) * 0.12f, layer * 0.36f, 0f).Turned(x: -90f));
            }
        }

        Coin(pile.At(0f, 0.75f, 1.4f).Turned(x: -18f));
    }

    public static void CrateBox(Sculptor crate)
    {
        var wood = crate.With(Finish.Matt);
        wood.At(0f, 0.4f, 0f).Box(0.52f, 0.4f, 0.52f, Planks);
        foreach (var side in wood.Around(4))
        {
            // One corner post is enough here, as the four turns carry it to the other corners.
            side.At(0.5f, 0.4f, 0.5f).Box(0.09f, 0.41f, 0.09f, Paint.Wood);
            side.At(0f, 0.08f, 0.52f).Box(0.46f, 0.08f, 0.05f, Paint.Wood);
            side.At(0f, 0.44f, 0.52f).Turned(z: 34f).Box(0.52f, 0.07f, 0.04f, Paint.Wood);
        }

        // A thin dark panel at the rim stands for the inside, as the body is a solid box.
        wood.At(0f, RimHeight, 0f).Decal.Box(0.42f, 0.01f, 0.42f, 0x50302C);
    }

    /// <summary>Made from the middle of the rim.</summary>
    public static void CrateLid(Sculptor lid)
    {
        for (var plank = -1; plank <= 1; plank++)
        {
            // Planks are 0.38 wide at a spacing of 0.4, which leaves a gap of 0.02 between them.
            lid.With(Finish.Matt).At(0f, 0.07f, plank * 0.4f).Box(0.6f, 0.07f, 0.19f, Planks);
        }

        foreach (var side in lid.BothSides)
        {
            side.At(0.45f, 0.16f, 0f).Box(0.09f, 0.04f, 0.61f, Paint.Wood);
        }

        lid.At(0f, 0.15f, 0f)
            .Turned(x: -90f)
            .Scaled(0.3f)
            .With(Finish.Cut)
            .Plate(Outlines.Star(), 0.2f, Paint.Gold, face: 0.1f);
    }

    public static void ChestBox(Sculptor chest)
    {
        var metal = chest.With(Finish.Metal);
        chest.At(0f, 0.4f, 0f).Box(0.84f, 0.4f, 0.56f, Paint.Wood, bevel: 0.07f);
        metal.At(0f, RimHeight - 0.05f, 0f).Box(0.9f, 0.07f, 0.63f, Paint.Gold);
        metal.At(0f, 0.66f, 0.63f).Box(0.19f, 0.22f, 0.07f, (0xFFF0A0, Paint.Gold));
        chest.At(0f, 0.66f, 0.69f).Decal.WithSides(6).Egg(0.06f, 0.1f, 0.03f, Paint.Ink);
        foreach (var side in metal.BothSides)
        {
            side.At(0.58f, 0.38f, 0f).Box(0.11f, 0.39f, 0.61f, Paint.Gold);
        }
    }

    /// <summary>Made from the middle of the rim.</summary>
    public static void ChestLid(Sculptor lid)
    {
        // Matches the box's half depth of 0.56 and half length of 0.84; the straps are a little
        // larger in radius so that they stand proud.
        Vault(lid, 0.56f, 0.84f, 0xD08444);
        foreach (var side in lid.With(Finish.Metal).BothSides)
        {
            Vault(side.At(0.58f, 0f, 0f), 0.62f, 0.11f, Paint.Gold.From);
        }
    }

    public static void Crate(Sculptor crate)
    {
        CrateBox(crate);
        CrateLid(crate.At(0f, RimHeight, 0f));
    }

    public static void Chest(Sculptor chest)
    {
        ChestBox(chest);
        ChestLid(chest.At(0f, RimHeight, 0f));
    }

    private static void Vault(Sculptor lid, float radius, float halfLength, Paint paint)
    {
        // Eight points make seven steps, so the arch includes both 0 and 180 degrees and its feet
        // rest on the rim.
        var arch = Enumerable.Range(0, 8).Select(i => Outlines.Direction(i * 180f / 7f) * radius);
        float[] along = [-1f, -1f, 1f, 1f];
        Vector2[] section = [.. arch];
        lid.With(Finish.Cut with { Gloss = 0.2f })
            .Surface(
                section.Length,
                along.Length,
                (side, ring) =>
                {
                    // Rings 0 and 3 lie at the same ends as 1 and 2 but shrink to one point, 0.3
                    // of the radius up, which closes the vault's ends. Both lists of rings must
                    // change together.
                    var point = ring is 0 or 3 ? new Vector2(0f, radius * 0.3f) : section[side];
                    return (new Vector3(along[ring] * halfLength, point.Y, point.X), paint.From);
                }
            );
    }
}
