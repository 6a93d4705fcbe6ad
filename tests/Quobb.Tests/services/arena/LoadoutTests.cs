/*
 * Equips a bare Loadout with the named weapons, swaps repeatedly and compares the slot drawn after
 * each swap with the expected list.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class LoadoutTests
{
    /// <summary>A swap draws the other weapon when there is one, and never puts the only one away.</summary>
    [Theory]
    [InlineData("WeaponSword WeaponSquirter", "Ranged Melee Ranged")]
    [InlineData("WeaponSquirter", "Ranged Ranged")]
    [InlineData("WeaponSword", "Melee Melee")]
    [InlineData("", "Melee Melee")]
    public void ASwapDrawsTheOtherWeaponOnlyWhenThereIsOne(string held, string drawnAfterEachSwap)
    {
        var loadout = new Loadout();
        foreach (var name in held.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            loadout.Equip(new GearPiece(Gear.Named(name)));
        }

        // The expected words only set the number of swaps. Select is lazy, so the swaps happen in
        // order while Join reads the results.
        var drawn = drawnAfterEachSwap.Split(' ').Select(_ => Swapped(loadout));
        Assert.Equal(drawnAfterEachSwap, string.Join(' ', drawn));
    }

    private static GearSlot Swapped(Loadout loadout)
    {
        loadout.Swap();
        return loadout.Drawn;
    }
}
