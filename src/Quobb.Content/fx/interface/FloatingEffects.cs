/*
 * Registers, in an EffectLibrary, the effects that float over the game as interface: numbers,
 * words, icons in flight and a pickup dial. AddTo makes one template for numbers and one for words
 * and passes them to AddNumbers and AddWords, which vary them by colour, duration and place. Every
 * text goes through Dressed, which sets template, colour, offset and scatter; OwnDamage and
 * LastWord then overwrite the placement, so they must do so after it. AddPrizes builds the icon
 * flights and joins some of them by name with a shared glint and sound.
 */
namespace Quobb.Content;

/// <summary>The numbers, cries and icons that appear over a crab.</summary>
internal static class FloatingEffects
{
    /// <summary>
    /// Offset of the glint; the texts start from AboveName or BesideCrab instead.
    /// </summary>
    private static readonly Vector3 AboveCrab = new(0f, 34f, 0f);

    /// <summary>Where a text starts, counted from a crab's health bar: clear above its name.</summary>
    private static readonly Vector3 AboveName = new(0f, 52f, 0f);

    /// <summary>Beside the player's own crab, clear of its name and bars, however many blows come at once.</summary>
    private static readonly Vector3 BesideCrab = new(72f, 8f, 0f);

    /// <summary>
    /// The effects and labels below are handed the Key of a phrase, not its words, so a phrase must
    /// go to a template made with isLocalised: true.
    /// </summary>
    private static readonly Phrase Greeting = new("STR_VFX_BUDDY_HI", "Hi, buddy!", "¡Hola, colega!");
    private static readonly Phrase Grown = new("STR_VFX_LEVEL_UP", "Level up!", "¡Subes de nivel!");
    private static readonly Phrase Blocked = new("STR_VFX_BLOCKED", "Blocked!", "¡Bloqueado!");
    private static readonly Phrase NoPoints = new("STR_VFX_NO_RANK_POINTS", "No points", "Sin puntos");

    /// <summary>
    /// AnyOf takes however many phrases stand here, so one can be added or removed without touching
    /// other code.
    /// </summary>
    private static readonly Phrase[] WarCries =
    [
        new("STR_VFX_TARGET_1", "Get it!", "¡A por él!"),
        new("STR_VFX_TARGET_2", "Charge!", "¡Al ataque!"),
        new("STR_VFX_TARGET_3", "Snip snap!", "¡Chas, chas!"),
    ];

    private static readonly Phrase[] LastWords =
    [
        new("STR_VFX_DEATH_1", "Cracked!", "¡Cascado!"),
        new("STR_VFX_DEATH_2", "Shell shock!", "¡Hecho trizas!"),
        new("STR_VFX_DEATH_3", "Oh, snap!", "¡Ay, mis pinzas!"),
    ];

    /// <summary>
    /// Read by position in AddWords, where each entry is tied to a limit: changing the order or the
    /// number here means changing m_text there too.
    /// </summary>
    private static readonly Phrase[] Streaks =
    [
        new("STR_VFX_STREAK_1", "Double!", "¡Doble!"),
        new("STR_VFX_STREAK_2", "On a roll!", "¡En racha!"),
        new("STR_VFX_STREAK_3", "Unstoppable!", "¡Imparable!"),
    ];

    public static void AddTo(EffectLibrary library)
    {
        // Numbers are not phrase keys, so their template is not localised; the word template below
        // is, because it receives keys.
        AddNumbers(library, library.Template(EffectWidgets.Floating("FloatingNumber", 28f, isLocalised: false)));
        AddWords(library, library.Template(EffectWidgets.Floating("FloatingWord", 26f, isLocalised: true)));
        AddPrizes(library);
        library.Define(
            "PickupTimer",
            new UISpriteEffect { m_spriteName = library.Template(EffectWidgets.Dial("PickupDial")) }
        );
    }

    private static void AddNumbers(EffectLibrary library, string template)
    {
        library.Define("DamagePlayerText", OwnDamage(template));
        library.Define("DamageText", Damage(template, Color.White));
        library.Define("ScoreGainText", Dressed(new UITextEffect(), template, Emitters.Gold.From, scatter: 50f));
        library.Define("TeamScoreGainText", Dressed(new UITextEffect(), template, Emitters.Sky.From, scatter: 50f));
        library.Define("HealText", Dressed(new UITextEffect(), template, Emitters.Mint.From, scatter: 50f));
    }

    private static void AddWords(EffectLibrary library, string template)
    {
        library.Define(
            "BuddyHi",
            Dressed(new UITextEffect { m_defaultText = Greeting.Key, m_duration = 2f }, template, Emitters.Mint.From)
        );
        library.Define(
            "LevelUpText",
            Dressed(new UITextEffect { m_defaultText = Grown.Key, m_duration = 1.6f }, template, Emitters.Gold.From)
        );
        library.Define(
            "BlockText",
            Dressed(new UITextEffect { m_defaultText = Blocked.Key }, template, Emitters.Sky.From)
        );
        library.Define("TargetObjectText", Dressed(AnyOf(WarCries, 1f), template, Emitters.Gold.From));
        library.Define("DeathPlayerText", LastWord(template));
        // The limits rise from 2 through 4 to int.MaxValue, each paired with the phrase at the
        // same position in Streaks. No int lies above the last limit, so it closes the list.
        var streak = new UITextEffectParam
        {
            m_duration = 1.6f,
            m_text = [new(2, Streaks[0].Key), new(4, Streaks[1].Key), new(int.MaxValue, Streaks[2].Key)],
        };
        library.Define("StreakText", Dressed(streak, template, Emitters.Fire.From));
    }

    private static void AddPrizes(EffectLibrary library)
    {
        // Uses one name for both the template's node and the effect, and returns what Define
        // returns, so that a call can stand directly among the parts given to Together. Where a
        // flight is the whole effect, the result is dropped.
        string Flight(string name, string sprite, params Node[] extras) =>
            library.Define(
                name,
                new UICoinGetEffect { m_coinEffect = library.Template(EffectWidgets.Flying(name, sprite, extras)) }
            );

        // Defined once and then named by the coin effect and both repair effects, so a change here
        // shows in all three.
        var glint = new TweenEffect
        {
            m_prefab = library.Template(EffectWidgets.Glint("Glint", Speck.Rays, Emitters.Gold.From)),
            m_space = VFX.Space.UI,
            m_duration = 0.4f,
            m_offset = AboveCrab,
        };
        library.Define("Glint", glint);
        var repaired = library.Sound("Repair", spatialBlend: 0f);
        library.Together("CoinGet", "Glint", Flight("CoinFlight", "GUI_Icon_IAP_1"));
        library.Together("RepairGet", "Glint", Flight("RepairFlight", "Icon_Weapons"), repaired);
        // The icon comes from the first ranged gear in GearDesign.All, so the order of that list
        // decides the picture. With no ranged gear in it, First throws and the remaining effects
        // are not defined.
        library.Together(
            "RepairGetRanged",
            "Glint",
            Flight("RepairFlightRanged", GearDesign.All.First(gear => gear.Kind == GearKind.Ranged).Icon),
            repaired
        );
        Flight("RankPointGet", "Icon_Trophy", EffectWidgets.Lettered(26f, 80f, isLocalised: false).At(44f, 0f));

        // The key is set on the label before Flight puts the node into a template, so that the
        // template carries the text with it.
        var none = EffectWidgets.Lettered(20f, 160f, isLocalised: true).At(0f, -36f);
        none.Require<LocaliseLabel>().m_localisationKey = NoPoints.Key;
        Flight("RankPointNone", "Icon_Trophy", none);
    }

    private static UITextVariantEffect AnyOf(Phrase[] phrases, float seconds) =>
        new() { m_textVariants = [.. phrases.Select(phrase => phrase.Key)], m_duration = seconds };

    /// <summary>
    /// The player's own last word rises from beside its crab, across from the blows, and stops short of the knock-out's
    /// ribbon, which comes at the same moment; from above its name it would slide under the ribbon.
    /// </summary>
    private static UITextEffect LastWord(string template)
    {
        // Dressed must run first, because it writes both offsets itself. The next line then
        // mirrors BesideCrab from X 72 to -72, keeps its height of 8 and removes the random part,
        // so the word starts at one fixed spot.
        var effect = Dressed(AnyOf(LastWords, 2f), template, Emitters.Rose.From);
        (effect.m_offset, effect.m_randomisedOffset) = (BesideCrab with { X = -BesideCrab.X }, Vector3.Zero);
        return effect;
    }

    private static UITextEffect OwnDamage(string template)
    {
        // Damage places the number above the name with a scatter of 70. That is replaced here by
        // the spot beside the crab and a smaller random range of 24 by 12, while the colour and
        // growth from Damage stay.
        var effect = Damage(template, Emitters.Rose.To);
        (effect.m_offset, effect.m_randomisedOffset) = (BesideCrab, new Vector3(24f, 12f, 0f));
        return effect;
    }

    /// <summary>
    /// Uses UIDamageTextEffect rather than the plain text effect, as m_scaleIncreaseMax is set on
    /// that type; the other numbers do without it.
    /// </summary>
    private static UITextEffect Damage(string template, Color color) =>
        Dressed(new UIDamageTextEffect { m_scaleIncreaseMax = 0.7f }, template, color, scatter: 70f);

    /// <summary>The scatter is the width over which texts that come quickly are spread, so that each can be read.</summary>
    private static UITextEffect Dressed(UITextEffect effect, string template, Color color, float scatter = 0f)
    {
        (effect.m_textEffectName, effect.m_colour) = (template, color);
        // Shifting the start left by half the scatter centres the spread on the crab: a scatter of
        // 70 starts at -35 and reaches 35, and the default of 0 leaves the text in the middle.
        effect.m_offset = AboveName with { X = -scatter / 2f };
        // The spread is a third as high as it is wide, so 50 across gives about 16.7 up.
        effect.m_randomisedOffset = new Vector3(scatter, scatter / 3f, 0f);
        // The same object comes back, changed in place, which lets callers go on adjusting it.
        return effect;
    }
}
