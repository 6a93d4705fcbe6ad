/*
 * Fills the catalogue with skins, shoes, pets and emotes, one entry for each design. Fill calls a
 * method for each of the first three and adds the emotes itself. Skins and shoes are stored under
 * the design's key and are priced by rarity through PriceOf; pets and emotes are stored under
 * their title and get no price here. Skins, shoes and pets take their slot from the size of the
 * table so far, so the order of the designs sets their order.
 */
namespace Quobb.Content;

/// <summary>What is only for show: skins, shoes, pets and emotes.</summary>
internal static class WardrobeTable
{
    public static void Fill(Catalogue catalogue)
    {
        AddSkins(catalogue);
        AddShoes(catalogue);
        AddPets(catalogue);
        foreach (var design in EmoteDesign.All)
        {
            // No kind of reward grants an emote, so everyone has them all.
            catalogue.Data.emoteData.emotes[catalogue.Title(design)] = new()
            {
                category = Categories.IdOf(design.Rarity),
                icon = catalogue.Sprite(design.Icon),
                unlocked = true,
            };
        }
    }

    /// <summary>The plainer things are bought with coins, and the finer with claws.</summary>
    public static (string Currency, int Amount) PriceOf(Rarity rarity) =>
        (rarity <= Rarity.Rare ? Catalogue.Coins : Catalogue.Claws, rarity.Pick(1200, 3000, 150, 300, 600));

    /// <summary>
    /// The entry is stored under the design's key, and the title serves as locDesc.
    /// </summary>
    private static void AddSkins(Catalogue catalogue)
    {
        var skins = catalogue.Data.skinData.skins;
        foreach (var design in SkinDesign.All)
        {
            // The slot is read before the entry is stored, so the first skin in an empty table
            // gets 0 and the next 1. Currency and amount come from two calls to PriceOf with the
            // same rarity, so they must be changed there to stay in step.
            skins[design.Key] = new()
            {
                crab = design.Crab,
                icon = catalogue.Sprite(design.Icon),
                category = Categories.IdOf(design.Rarity),
                locDesc = catalogue.Title(design),
                enabled = true,
                slot = skins.Count,
                canPurchase = true,
                currency = PriceOf(design.Rarity).Currency,
                price = PriceOf(design.Rarity).Amount,
            };
        }
    }

    private static void AddShoes(Catalogue catalogue)
    {
        var shoes = catalogue.Data.shoeData.shoes;
        foreach (var design in ShoeDesign.All)
        {
            // Priced and numbered like the skins, but a shoe also names a template of its own,
            // where a skin names the crab that it belongs to.
            shoes[design.Key] = new()
            {
                icon = catalogue.Sprite(design.Icon),
                locDesc = catalogue.Title(design),
                category = Categories.IdOf(design.Rarity),
                prefabId = catalogue.Template(design.Template),
                slot = shoes.Count,
                enabled = true,
                canPurchase = true,
                currency = PriceOf(design.Rarity).Currency,
                price = PriceOf(design.Rarity).Amount,
            };
        }
    }

    private static void AddPets(Catalogue catalogue)
    {
        var pets = catalogue.Data.petData.pets;
        foreach (var design in PetDesign.All)
        {
            // The words depend on the gait alone, so pets that move alike share them. A gait added
            // later falls into the last case and is described as flying until it gets its own.
            var (english, spanish) = design.Gait switch
            {
                PetGait.Walks => ("Plods after you, wherever that leads.", "Te sigue a paso lento, vayas donde vayas."),
                PetGait.Swims => ("Swims at your side, water or no water.", "Nada a tu lado, haya agua o no."),
                _ => ("Circles overhead, hoping for leftovers.", "Vuela en círculos esperando las sobras."),
            };
            // The description's key is made from the design's key, so each pet has its own text
            // entry even where the words are the same.
            pets[catalogue.Title(design)] = new()
            {
                category = Categories.IdOf(design.Rarity),
                description = catalogue.Text($"STR_{design.Key.ToUpperInvariant()}_DESC", english, spanish),
                icon = catalogue.Sprite(design.Icon),
                prefabId = catalogue.Template(design.Template),
                slot = pets.Count,
                numLevels = 1,
                enabled = true,
            };
        }
    }
}
