/*
 * Builds the row of kill, coin, trophy and spare life counts and the growth medal, and hands their
 * labels, tweens and emitters to the HUDController. HudControls calls AddTo while it lays out the
 * main layer; AddTo makes each count in the row with Counter and both "x2" flashes with Doubler.
 * The bumps, sparkles and flashes are left switched off, to be played through the controller's
 * fields.
 */
namespace Quobb.Content;

/// <summary>The player's numbers: a row of them at the top left, and their size at the foot.</summary>
internal static class HudCounters
{
    public static void AddTo(HUDController hud, Node layer, Node playersOwn)
    {
        var row = layer.Row(gap: 20f).Named("Counters").Pinned(Spot.TopLeft, 88f, 38f).Node;
        (hud.m_killCountLabel, hud.m_killScaleFX) = Counter(row, "Kills", Theme.Picture("Icon_Weapons"), 104f);
        (hud.m_coinLabel, hud.m_coinsScaleFX) = Counter(row, "Coins", Theme.Coin, 128f);
        (hud.m_rankPointLabel, hud.m_rankScaleFX) = Counter(row, "RankPoints", Theme.Picture("Icon_Trophy"), 112f);
        (hud.m_extraLivesLabel, _) = Counter(row, "ExtraLives", Theme.Picture("GUI_Icon_Upgrade_Health"), 100f);
        (hud.m_coinTarget, hud.m_rankTarget) = (hud.m_coinsScaleFX.Node, hud.m_rankScaleFX.Node);
        // The targets must be set first, since the sparkles hang from them.
        hud.m_coinParticles = hud.m_coinTarget.Sparkles(Emitters.Gold, 3).Lasting(rate: 8f);
        hud.m_rankPointsFX = hud.m_rankTarget.Sparkles(Emitters.Gold);
        hud.m_coinsDoubler = Doubler(hud.m_coinTarget, -34f);

        var growth = playersOwn.Rosette("0%", 100f);
        var medal = growth.Plate.Named("Growth").Pinned(Spot.Bottom, -124f, 4f).Node;
        hud.m_pointersKeepClearOf.Add(medal);
        (hud.m_growthLabel, growth.Label.FontSize) = (growth.Label, 24f);
        (hud.m_growthScaleFX, hud.m_growthFx, hud.m_growthDoubler) = (
            medal.Bump(1.15f),
            medal.Sparkles(Emitters.Sky, 5),
            Doubler(medal, 60f)
        );
        // First throws if no gear has the key "Crown", so the HUD cannot be built without it.
        hud.m_localKingSprite = medal
            .Picture(GearDesign.All.First(gear => gear.Key == "Crown").Icon, 60f)
            .Named("Crown")
            .At(0f, 52f)
            .Inactive()
            .Node;
        hud.m_kingUpFx = medal.Sparkles(Emitters.Gold, 30);
        hud.m_leaderboardPositionFX = layer
            .Area("BoardSparkles")
            .Pinned(Spot.TopRight, 220f, 36f)
            .Node.Sparkles(Emitters.Gold, 5);
    }

    private static (Label Amount, Tweener Bump) Counter(Node row, string name, Sprite icon, float width)
    {
        var amount = row.Counter(icon, width).Named(name);
        // The bump goes on the first child beside the amount, and AddTo takes that node as the
        // target for coins and trophies, so the order of a counter's children matters.
        return (amount, amount.Node.Parent!.Children[0].Bump());
    }

    /// <summary>Flashes to say that a boost has made a gain bigger.</summary>
    private static FadeTween Doubler(Node parent, float y)
    {
        // Clear until played. Of its 0.9 seconds, it is full from 0.054 to 0.792.
        var flash = parent
            .Figure("x2", Lettering.Figures.In(Theme.Good), 48f)
            .Tinted(Theme.Good.WithAlpha(0f))
            .At(0f, y)
            .Node.Passing(0.9f);
        // Passing starts by itself on an active node, so it is disabled to wait for a gain.
        flash.Enabled = false;
        return flash;
    }
}
