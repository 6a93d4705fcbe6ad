/*
 * Builds the small map, the whole map and the marker templates, and stores them in one MiniMap
 * script. Everything starts from the Markers table: its rows are drawn into a single sheet, and
 * the templates, the radar and the cursor all take their pictures from that texture. AddTo makes
 * the sheet before the script, and the script before the two maps, because each step needs the one
 * before. The opening tweens of both maps share a group, and the whole map is laid out from the
 * small map's lower left corner so that it grows out of it.
 */
namespace Quobb.Content;

/// <summary>The round map in the corner, and the whole map that grows out of it.</summary>
internal static class HudMap
{
    /// <summary>
    /// HudControls lifts the left hand's buttons by this size too, so a larger map also pushes them
    /// up.
    /// </summary>
    public const float SmallSize = 168f;

    private const float BigSize = 400f;
    private const float RimWidth = 6f;

    /// <summary>The share of the arena that the small map shows.</summary>
    private const float ViewShare = 0.24f;

    /// <summary>
    /// The team colours must stand above Markers: static fields are set in the order they are
    /// written, and the table would otherwise read them before they have a value.
    /// </summary>
    private static readonly Color RedTeam = Color.Hex(0xFF4050);
    private static readonly Color BlueTeam = Color.Hex(0x3C96FF);

    /// <summary>
    /// Give each icon number one row. IconOf takes the first match, so a second row for the same
    /// number would not affect its template's size or visibility.
    /// </summary>
    private static readonly Marker[] Markers =
    [
        new(MapIcons.Food, 9f, Theme.Gold),
        new(MapIcons.Player, 16f, Theme.Bad),
        new(MapIcons.Critter, 12f, Theme.Cream),
        new(MapIcons.Revenge, 30f, Theme.Bad, "Icon_Skull", ShowsFromAfar: true),
        new(MapIcons.Boss, 38f, null, "Icon_Skull", ShowsFromAfar: true),
        new(MapIcons.Crowned, 38f, null, Gear("Crown"), ShowsFromAfar: true),
        new(MapIcons.Weapon, 22f, null, Gear("WeaponSword")),
        new(MapIcons.Friend, 30f, null, "Icon_Friends", ShowsFromAfar: true),
        new(MapIcons.KeyChest, 32f, null, "Icon_Chest", ShowsFromAfar: true),
        new(MapIcons.Key, 32f, null, Gear("WeaponKey"), ShowsFromAfar: true),
        new(MapIcons.KingChest, 32f, Theme.Gold, "Icon_Chest", ShowsFromAfar: true),
        new(MapIcons.Buddy, 28f, null, "GUI_Icon_Upgrade_Health", ShowsFromAfar: true),
        new(MapIcons.LocalPlayer, 16f, Theme.Good),
        new(MapIcons.RedPlayer, 16f, RedTeam),
        new(MapIcons.BluePlayer, 16f, BlueTeam),
        new(MapIcons.Crate, 18f, null, "Icon_Crate"),
        new(MapIcons.Letter, 22f, null, "Icon_Letter"),
        new(MapIcons.Giant, 36f, null, "Icon_Crab", ShowsFromAfar: true),
        new(MapIcons.Shrine, 24f, null, "Icon_Star"),
        new(MapIcons.FirstArea, 18f, Color.White, ShowsFromAfar: true),
        new(MapIcons.FirstArea + 1, 18f, null, "Icon_FlagRed", ShowsFromAfar: true),
        new(MapIcons.FirstArea + 2, 18f, null, "Icon_FlagBlue", ShowsFromAfar: true),
        new(MapIcons.FirstArea + 3, 18f, Color.White, "Icon_Weapons", ShowsFromAfar: true),
        new(MapIcons.FirstArea + 4, 18f, Theme.Gold, "Icon_FlagRed", ShowsFromAfar: true),
        new(MapIcons.LastArea, 18f, Theme.Gold, "Icon_FlagBlue", ShowsFromAfar: true),
    ];

    public static MiniMap AddTo(Node parent)
    {
        var root = parent.Area("Map", SmallSize, SmallSize).Pinned(Spot.BottomLeft, Theme.Gap, Theme.Gap).Node;
        root.Throb();
        // Each row goes in under its icon number, and RegionOf later asks for the same number, so
        // a picture can be used only if its icon was drawn here. Rows without a picture pass null
        // and rely on their dot.
        var sheet = MapIconSheet.Draw(
            Markers.Select(marker =>
                (marker.Icon, marker.Dot, marker.Picture is null ? null : Theme.Picture(marker.Picture).Texture)
            )
        );
        // The list is indexed by icon number, hence LastArea + 1 entries, so that LastArea itself
        // has one.
        var map = root.Add(
            new MiniMap
            {
                m_icons = [.. Enumerable.Range(0, MapIcons.LastArea + 1).Select(icon => IconOf(icon, sheet))],
            }
        );
        AddSmall(map);
        AddBig(map, sheet);
        return map;
    }

    /// <summary>
    /// Throws for an unknown key, and since the table is a static field, that surfaces as a failure
    /// to initialise the whole class.
    /// </summary>
    private static string Gear(string key) => GearDesign.All.First(gear => gear.Key == key).Icon;

    private static Image MarkerImage(Marker marker, Texture sheet) =>
        new()
        {
            Texture = sheet,
            TextureRegion = MapIconSheet.RegionOf(marker.Icon),
            Size = new Vector2(marker.Size),
        };

    private static MiniMap.Icon IconOf(int icon, Texture sheet)
    {
        if (Array.Find(Markers, marker => marker.Icon == icon) is not { } marker)
        {
            // A number without a row still gets an empty entry, which keeps later icons at their
            // own index.
            return new MiniMap.Icon();
        }

        var image = MarkerImage(marker, sheet);
        // The same image is drawn by the node and held by the marker script, so what the script
        // changes is what shows.
        var template = Node.Template($"Marker{icon}").With(image, new MiniMapMarker { m_sprite = image });
        // The scale is relative to a marker of 18: food at 9 gets 0.5, an area at 18 gets 1 and
        // the shrine at 24 gets about 1.33.
        return new MiniMap.Icon
        {
            template = template,
            bigMapScale = marker.Size / 18f,
            alwaysShowOnMiniMap = marker.ShowsFromAfar,
        };
    }

    /// <summary>The level's picture in a bright rim, which can be clicked.</summary>
    private static Image Face(MiniMap map, Node parent, string name, float size, string method)
    {
        // Three discs make the rim. For the small map they are 168, 163 and 156 across, which
        // leaves 2.5 of ink and 3.5 of sky, together RimWidth. Clicks are taken by the outermost,
        // but the innermost is returned, since that one carries the level's picture.
        var rim = parent.Surface("Circle", size, size).Named(name).Tinted(Theme.Ink);
        rim.CatchesPointer = true;
        rim.Node.With(new PlayAudioOnClick { m_sfx = Theme.TabSound }).Add<Button>().OnClick(map, method);
        rim.Node.Surface("Circle", size - 5f, size - 5f).Tinted(Theme.Sky);
        var picture = rim.Node.Surface((Sprite?)null, size - (2f * RimWidth), size - (2f * RimWidth)).Named("Level");
        picture.IsRound = true;
        return picture;
    }

    /// <summary>
    /// Returns the inactive parent and not the hoop, so switching that on shows the ring. The hoop
    /// is 2 across, so a scale set on the parent equals the ring's radius.
    /// </summary>
    private static Node Ring(Node parent) =>
        parent.Area("Ring").Inactive().Node.Surface("Hoop", 2f, 2f).Tinted(Theme.Bad.WithAlpha(0.8f)).Node.Parent!;

    private static void AddSmall(MiniMap map)
    {
        var small = map
            .Node.Area("Small")
            .Node.With(
                new FadeTween
                {
                    From = 1f,
                    Duration = 0.15f,
                    Group = MiniMap.kOpenTweenGroup,
                    Enabled = false,
                }
            );
        map.m_smallTexture = Face(map, small, "SmallMap", SmallSize, nameof(map.ToggleByShortcut));
        // The share counts along each side: the region runs from 0.38 to 0.62 both ways, which is
        // under 6 percent of the picture's surface.
        map.m_smallTexture.TextureRegion = Rect.FromCenter(new Vector2(0.5f), new Vector2(ViewShare));
        // The ring is cut to the round picture, so that no arc of it sticks out past the rim.
        var face = new Vector2(SmallSize - (2f * RimWidth));
        map.m_royaleRingSmall = Ring(
            small
                .AddChild("Clip")
                .With(
                    new Panel
                    {
                        Clips = true,
                        ClipsRound = true,
                        Size = face,
                    }
                )
        );
        // The markers hang beside the clipping node and not in it, so one at the rim is not cut
        // off.
        map.m_smallMap = small.AddChild("Markers");
        MapKey(small).At(60f, 66f);
    }

    /// <summary>The map's key, like the key caps under the boost and the special.</summary>
    private static Node MapKey(Node parent)
    {
        // The plate's node is returned so that each caller can place and scale its own copy.
        var key = parent.KeyCap("", 56f);
        key.Plate.Node.Add(new HUDKeyHint { m_label = key.Label, m_action = "OpenMinimap" });
        return key.Plate.Node;
    }

    private static void AddBig(MiniMap map, Texture sheet)
    {
        // Both scalings are about the corner of the screen.
        var corner = new Vector3(-SmallSize / 2f, -SmallSize / 2f, 0f);
        // Zero is the middle of the 168 wide map, so its lower left corner is at -84, -84.
        var teamLayout = map.Node.AddChild("TeamLayout").At(corner);
        map.m_teamGameTweenPos = teamLayout.Add(
            new MoveTween
            {
                From = corner,
                To = corner - new Vector3(6f, 6f, 0f),
                Enabled = false,
            }
        );
        // At 0.42 the opened map is 400 x 0.42 = 168 across, exactly the small map's size, and at
        // 0.75 it is 300. A change to SmallSize or BigSize calls for a new 0.42.
        map.m_teamGameTweenScale = teamLayout.Add(
            new ScaleTween
            {
                // Far enough apart that the key plainly changes the map.
                From = new Vector3(0.42f),
                To = new Vector3(0.75f),
                Easing = Theme.EaseOut,
                Enabled = false,
            }
        );
        // Shut, it lies over the small map at the small map's size, as its opening starts, so that what gives way to
        // the whole map gives way only while it shows.
        var opening = teamLayout
            .Area("Big")
            .Tinted(HudMotion.Hidden)
            .Node.Scaled(SmallSize / BigSize)
            .With(
                new FadeTween
                {
                    To = 1f,
                    Duration = 0.15f,
                    Group = MiniMap.kOpenTweenGroup,
                    Enabled = false,
                },
                new ScaleTween
                {
                    From = new Vector3(SmallSize / BigSize),
                    To = Vector3.One,
                    Duration = 0.2f,
                    Easing = Theme.EaseOut,
                    Group = MiniMap.kOpenTweenGroup,
                    Enabled = false,
                }
            );
        // Half the big size off the corner, so the map grows up and to the right. Shut, at a scale
        // of 0.42, the 200 becomes 84, which puts its middle right on the small map's.
        var big = opening.AddChild("Centre").At(BigSize / 2f, BigSize / 2f);
        map.m_bigMap = map.m_bigTexture = Face(map, big, "BigMap", BigSize, nameof(map.CloseBigMap));
        map.m_royaleRing = Ring(big);
        // Reads the size of the picture, 388 without the rim, so it must come after m_bigMap is
        // set.
        map.m_bigMapRadar = big.AddChild("Radar").Add(new MapRadar { Texture = sheet, Size = map.m_bigMap.Size });
        // Only the icon and size of this marker are used. Its null dot does no harm, as the local
        // player's picture is already in the sheet; here it is shown at 22 instead of 16.
        map.m_largeCursor = big.AddChild("Cursor")
            .Add(MarkerImage(new Marker(MapIcons.LocalPlayer, 22f, null), sheet))
            .Pulsing(1.3f)
            .Node;
        // The layout is drawn small, so the sign's key is drawn larger to read as the other key caps do.
        Node CornerSign(Symbol symbol)
        {
            // On a dark disc, so that the sign reads as a zoom and not as a blank pill on the map.
            var sign = big.AddChild("Sign").At(BigSize * 0.4f, BigSize * 0.4f).Inactive();
            sign.Surface("Circle", 72f, 72f).Tinted(Theme.Ink.WithAlpha(0.85f)).Node.Icon(symbol, 52f);
            // With the layout's scale the key comes out at about 0.71 of its normal size when the
            // map is small and 1.28 when it is large.
            MapKey(sign).At(0f, -64f).Scaled(1.7f);
            return sign;
        }

        (map.m_teamGamesExpand, map.m_teamGamesCollapse) = (CornerSign(Symbol.Minus), CornerSign(Symbol.Plus));
    }

    /// <summary>
    /// Each row of the table has a dot, a picture or both, and a null leaves that part out of the
    /// drawing. Size sets both the marker's own size and its scale on the big map.
    /// </summary>
    private sealed record Marker(int Icon, float Size, Color? Dot, string? Picture = null, bool ShowsFromAfar = false);
}
