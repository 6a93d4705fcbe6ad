/*
 * Lists the sprites that are drawn from models and draws each of them. An Icon pairs a sprite name
 * with an action that builds the model and a Shot that views it; Draw makes a mesh from the action
 * and rasterises it through the shot. Icons.All joins six private groups into one list.
 * IconSprites goes through that list in parallel, so the model actions must not write to shared
 * state. It also keys its sheet by sprite name in a dictionary that throws on a repeated key, so
 * names must be unique.
 */
namespace Quobb.Art;

/// <summary>A picture of a model, under the name of its sprite.</summary>
public sealed record Icon(string Name, Action<Sculptor> Model, Shot Shot)
{
    private const float Detail = 2.4f;

    /// <summary>
    /// Holds no result itself. IconSprites passes this method to Made.Cached with the icon's name
    /// as the key, while the name also goes to the mesh maker.
    /// </summary>
    public Texture Draw() => Rasteriser.Draw(MeshMaker.Make(Name, Model, Detail), Shot);
}

/// <summary>Every sprite that is drawn from a model.</summary>
public static class Icons
{
    /// <summary>
    /// Ranks run from 0 to 19. Raising this needs more RankMetals too: rank 20 would look for metal
    /// 20 / 4 = 5, past the end of the five entries.
    /// </summary>
    public const int RankCount = 20;

    private const int RanksToAMetal = 4;

    /// <summary>
    /// The base that the next three shots copy, so a change of size, outline or border here reaches
    /// them too. Static fields are set in the order they are written, so this one must stay above
    /// its copies.
    /// </summary>
    private static readonly Shot Front = new(160, 160)
    {
        Pitch = 8f,
        Outline = 1.2f,
        Border = 3f,
    };
    private static readonly Shot Corner = Front with { Pitch = 24f, Yaw = -24f };
    private static readonly Shot Above = Front with { Pitch = 48f };
    /// <summary>
    /// Yaw 168 shows the model nearly from behind, and the roll then lays it across the picture. It
    /// suits long things such as swords.
    /// </summary>
    private static readonly Shot Slanted = Front with { Pitch = 0f, Yaw = 168f, Roll = -42f };
    /// <summary>
    /// Stands apart from Front, with a larger picture for whole crabs; changes to Front do not
    /// reach it.
    /// </summary>
    private static readonly Shot Portrait = new(256, 256)
    {
        Pitch = 38f,
        Yaw = -10f,
        Outline = 1.5f,
        Border = 3f,
    };

    /// <summary>
    /// One entry for each run of RanksToAMetal ranks, lowest first. The order is the order of
    /// promotion, since Ranks finds the entry by division.
    /// </summary>
    private static readonly (Paint Metal, Paint Field)[] RankMetals =
    [
        ((0xF0A868, 0xB06030), (0x9A5B32, 0x6A3820)),
        (Paint.Steel, Paint.Blue),
        (Paint.Gold, Paint.Red),
        ((0x90FFE8, 0x20B8C0), (0x1888A8, 0x105078)),
        ((0xFFA0F0, 0xC038D0), Paint.Purple),
    ];

    /// <summary>
    /// Each read builds the whole list again, so a caller that needs many icons should read it once
    /// and keep the result.
    /// </summary>
    public static IEnumerable<Icon> All =>
        [.. Collectables(), .. ArenaThings(), .. Goods(), .. MenuThings(), .. Modes(), .. Ranks()];

    /// <summary>
    /// Builds the full list and then searches it in order. An unknown name throws
    /// InvalidOperationException rather than giving null.
    /// </summary>
    public static Icon Named(string name) => All.First(icon => icon.Name == name);

    /// <summary>The sprite of a rank, counted from 0.</summary>
    public static string RankIcon(int rank) => $"Icon_Rank_{rank}";

    /// <summary>
    /// Names and models come from the design lists, so a new crab, hat or pet gets its icon without
    /// a change here. A hat gives one icon for each look: with Looks at 3 it yields looks 0, 1 and
    /// 2, each with its own name. Shoes go through Pair because a design models a single shoe.
    /// </summary>
    private static IEnumerable<Icon> Collectables() =>
        [
            .. CrabDesign.All.Select(crab => Crab(crab.Icon, crab.Look)),
            .. SkinDesign.All.Select(skin => Crab(skin.Icon, skin.Look)),
            .. HatDesign.All.SelectMany(hat =>
                Enumerable
                    .Range(0, hat.Looks)
                    .Select(look => new Icon(hat.IconAt(look), hat.ModelAt(look), Corner with { Yaw = -12f }))
            ),
            .. ShoeDesign.All.Select(shoes => new Icon(
                shoes.Icon,
                model => Pair(model, shoes),
                Corner with
                {
                    Yaw = -48f,
                }
            )),
            .. PetDesign.All.Select(pet => new Icon(pet.Icon, pet.Model, Corner)),
            .. EmoteDesign.All.Select(emote => new Icon(emote.Icon, emote.Model, Front with { Pitch = 14f })),
            .. SkillDesign.All.Select(skill => new Icon(skill.Icon, skill.Model, Front)),
        ];

    /// <summary>
    /// Gear is the one group here whose shot depends on its kind. Critters raise Corner's pitch
    /// from 24 to 32 but keep its yaw of -24.
    /// </summary>
    private static IEnumerable<Icon> ArenaThings() =>
        [
            .. GearDesign.All.Select(gear => new Icon(gear.Icon, gear.Model, ShotOf(gear.Kind))),
            .. FoodDesign.All.Select(food => new Icon(food.Icon, food.Model, Above)),
            .. CritterDesign.All.Select(critter => new Icon(critter.Icon, critter.Model, Corner with { Pitch = 32f })),
            new("Icon_Letter", Logo.Initial, Front),
            new("Icon_Crate", TreasureModels.Crate, Corner),
            new("Icon_Chest", TreasureModels.Chest, Corner),
        ];

    /// <summary>
    /// Emblems.Badged returns a new model action that joins a picture and a badge, so it runs while
    /// the list is built and the modelling waits until Draw. The growth icon moves the head down by
    /// 1.1 first, because a head is modelled well above the origin.
    /// </summary>
    private static IEnumerable<Icon> Goods() =>
        [
            new("GUI_Icon_IAP_1", TreasureModels.Coin, Front with { Yaw = -14f }),
            new("GUI_Icon_IAP_2", TreasureModels.Claw, Front with { Roll = -28f }),
            new("GUI_Icon_IAPpak_0", pile => TreasureModels.CoinPile(pile, stacks: 2), Front with { Pitch = 24f }),
            new("GUI_Icon_IAPpak_1", pile => TreasureModels.CoinPile(pile, stacks: 3), Front with { Pitch = 24f }),
            new("GUI_Icon_SkillPlus", Emblems.Badged(icon => Emblems.Star(icon, Paint.Blue), Emblems.Plus), Front),
            new("GUI_Icon_Upgrade_Health", Emblems.Heart, Front),
            new("GUI_Icon_Upgrade_Attack", GearModels.Sword, Slanted),
            new("GUI_Icon_Upgrade_Speed", Emblems.Speed, Front),
            new("GUI_Icon_Cons_Magnet", Emblems.Magnet, Front),
            new(
                "GUI_Icon_Cons_Growth",
                Emblems.Badged(icon => EmoteFaces.Happy(icon.At(0f, -1.1f, -0.6f).Scaled(0.85f)), Emblems.Arrow),
                Front
            ),
            new("GUI_Icon_Cons_XP", Emblems.Badged(icon => Emblems.Star(icon, Paint.Purple), Emblems.Arrow), Front),
            new("GUI_Icon_Cons_Coins", Emblems.Badged(TreasureModels.Coin, Emblems.Arrow), Front),
            new("Icon_Wildcard", Emblems.Badged(icon => Emblems.Capsule(icon, Paint.Purple), Emblems.Arrow), Front),
            new("Icon_Capsule", icon => Emblems.Capsule(icon, Paint.Blue), Front),
            new("Icon_CapsulePremium", icon => Emblems.Capsule(icon, Paint.Gold), Front),
            new("Icon_Pass", Emblems.Ticket, Front),
            new("Icon_Gift", Emblems.Gift, Corner),
        ];

    /// <summary>
    /// The logo has a shot of its own, as a word needs a wide picture: 800 by 330, with no outline
    /// and a broad border. The others start from Front.
    /// </summary>
    private static IEnumerable<Icon> MenuThings() =>
        [
            new(
                "Logo",
                Logo.Model,
                new Shot(800, 330)
                {
                    Pitch = 0f,
                    Outline = 0f,
                    Border = 20f,
                }
            ),
            new("Icon_Crab", icon => CrabModel.Head(icon, CrabLooks.Ember), Front with { Pitch = 14f }),
            new("Icon_Friends", Emblems.Friends, Front),
            new("Icon_Weapons", Emblems.CrossedWeapons, Front),
            new("Icon_Trophy", Emblems.Trophy, Front),
            new("Icon_Scroll", Emblems.Scroll, Front with { Roll = 8f }),
            new("Icon_Settings", Emblems.Cog, Front),
            new("Icon_Star", icon => Emblems.Star(icon, Paint.Gold), Front),
            new("Icon_Lock", Emblems.Padlock, Front),
            new("Icon_Timer", Emblems.Stopwatch, Front),
            new("Icon_News", Emblems.Letter, Front with { Roll = 8f }),
            new("Icon_Skull", Emblems.Skull, Front),
            new("Icon_Boost", Emblems.Bolt, Front),
            new("Icon_Upgrade", Emblems.Arrow, Front),
            new(
                "Icon_Pointer",
                icon => icon.With(Finish.Cut).Plate(Outlines.Arrow, 0.2f, Paint.Gold, face: 0.7f),
                Front
            ),
            new("Icon_FlagRed", icon => Emblems.Flag(icon, Paint.Red), Front),
            new("Icon_FlagBlue", icon => Emblems.Flag(icon, Paint.Blue), Front),
        ];

    /// <summary>
    /// Several modes borrow a model that another group also shows, such as the skull or the red
    /// flag. Each still has its own name, and so its own sprite.
    /// </summary>
    private static IEnumerable<Icon> Modes() =>
        [
            new("Icon_Mode_onboarding", GearModels.Buoy, Front with { Yaw = -14f }),
            new("Icon_Mode_pvp", HatModels.KingCrown, Corner with { Yaw = 0f }),
            new("Icon_Mode_pve", FoodModels.Melon, Above),
            new("Icon_Mode_deathmatch", Emblems.CrossedWeapons, Front),
            new("Icon_Mode_queen", HatModels.QueenCrown, Corner with { Yaw = 0f }),
            new("Icon_Mode_domination", icon => Emblems.Flag(icon, Paint.Red), Front),
            new("Icon_Mode_royale", Emblems.Skull, Front),
            new("Icon_Mode_pirateboss", icon => HatModels.Pirate(icon, 0), Front),
            new("Icon_Mode_seabed", GearModels.Anchor, Slanted with { Roll = 165f }),
        ];

    /// <summary>
    /// Division picks the metal and the remainder picks the step within it. Rank 7 gives 7 / 4 = 1,
    /// steel on blue, and 1 + 7 % 4 = 4, the last step before gold begins at rank 8.
    /// </summary>
    private static IEnumerable<Icon> Ranks() =>
        from rank in Enumerable.Range(0, RankCount)
        let colors = RankMetals[rank / RanksToAMetal]
        select new Icon(
            RankIcon(rank),
            icon => Emblems.Rank(icon, colors.Metal, colors.Field, 1 + (rank % RanksToAMetal)),
            Front
        );

    /// <summary>
    /// Crabs and skins share this pose and shot, so their pictures differ only by look.
    /// </summary>
    private static Icon Crab(string name, CrabLook look) =>
        new(name, model => CrabModel.Whole(model.Posed(CrabMotions.Portrait), look), Portrait);

    /// <summary>
    /// A kind that is not named here, including one added later, falls through to Slanted.
    /// </summary>
    private static Shot ShotOf(GearKind kind) =>
        kind switch
        {
            GearKind.Shield => Front with { Yaw = -14f },
            GearKind.Crown => Corner with { Yaw = 0f },
            _ => Slanted,
        };

    private static void Pair(Sculptor model, ShoeDesign shoes)
    {
        foreach (var side in model.BothSides)
        {
            // The shoe is moved first and then turned about its own upright axis, so the 8 degrees
            // do not shift its place.
            shoes.Model(side.At(0.26f, 0f, 0f).Turned(y: 8f));
        }
    }
}
