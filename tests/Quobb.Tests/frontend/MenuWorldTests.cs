/*
 * Checks the 3D scene behind the menus: the crab on its turntable, the seasonal scenery and the
 * camera's blur. The tests set up the profile, catalogue or quality, let the game step until the
 * world has caught up, and then read the live nodes of FrontendWorld.
 */
namespace Quobb.Tests;

public sealed class MenuWorldTests : MenuScenario
{
    [Fact]
    public void TheCrabStandsDressedAndTurnsUnderThePointer()
    {
        var data = Services.Backend.Catalogue.Current.Data;
        // The first entry of each catalogue table will do, so the test depends on no particular
        // item.
        var (hat, shoes, pet) = (
            data.hatData.hats.Keys.First(),
            data.shoeData.shoes.Keys.First(),
            data.petData.pets.Keys.First()
        );
        var game = OpenMenus(player =>
        {
            var crab = player.Profile.currentCrab;
            (crab.hat, crab.shoes, crab.pets, player.Profile.hats[hat]) = (hat, shoes, [pet], 99);
        });
        (int, int, int) Worn() =>
            game.Ask(() =>
            {
                // Counts the children at the hat seat, at one leg and at the pet's anchor, so (1,
                // 1, 1) also rules out an item attached twice.
                var world = FrontendWorld.instance!;
                var seats = world.m_crabEditAnchor.GetBelow<AttachmentPoint>()!;
                return (
                    seats.GetAttachPoint("Hat")!.Children.Count,
                    seats.GetAttachPoint("LLeg1")!.Children.Count,
                    world.m_petAnchor.Children.Count
                );
            });
        StepSeconds(0.6f);
        game.Picture("a dressed crab");
        Assert.Equal((1, 1, 1), Worn());

        // A drag of 90 to the left must turn the crab by 30 to 60 degrees; the range leaves room
        // for how the turn is scaled.
        game.Drag("Turntable", new Vector2(-90f, 0f));
        Assert.InRange(game.Ask(() => FrontendWorld.instance!.m_crabEditAnchor.LocalAngles.Y), 30f, 60f);

        // Spawning again with empty names for what is worn must clear the seats and the pet's
        // anchor, not add a second crab's items to them.
        game.Run(() =>
            FrontendWorld.instance!.SpawnEditCrab(
                App.instance.gameDB.currentCrabData.prefab,
                1f,
                "",
                "",
                "",
                [""],
                false
            )
        );
        game.Run(() => FrontendWorld.instance!.RotateCrab(0f, 5f, 0f));
        Assert.Equal((0, 0, 0), Worn());
    }

    [Theory]
    [InlineData("Halloween")]
    [InlineData("Christmas")]
    public void ASeasonsDressingComesAndGoesWithTheWorld(string season)
    {
        // Switched on before the boot, so that the game starts with the season in its
        // configuration.
        Services.Backend.Catalogue.Edit(data => data["generalData"]!["seasonal"]![season]!["enabled"] = true);
        var game = OpenMenus();
        StepSeconds(0.6f);
        game.Picture(season);
        Assert.Equal(
            $"MenuSand{season}",
            game.Ask(() => FrontendWorld.instance!.Node.Find("Sand")!.Require<ModelRenderer>().Material!.Name)
        );

        // A restart tears the menus down, and both the season's scene and its asset bundle must go
        // with them.
        game.Run(() => App.instance.DispatchEvent(ClientEvent.OnRequestRestart));
        game.WaitForScene("Bootloader");
        Assert.False(game.Ask(() => World.Current.Scenes.Named($"Frontend{season}") is not null));
        Assert.False(game.Ask(() => BundleManager.IsBundleLoaded($"frontend_{season.ToLowerInvariant()}")));
    }

    [Fact]
    public void ThePictureIsBlurredOnlyAtTheTopQuality()
    {
        var game = OpenMenus();
        // Blur needs quality 3 and the player's wish together; either alone leaves it off. The
        // blurred case comes last because the checks after the loop read the camera as it leaves
        // it.
        foreach (var (quality, isWanted, isBlurred) in new[] { (2, true, false), (3, false, false), (3, true, true) })
        {
            game.Run(() =>
            {
                App.instance.SetQuality(quality);
                App.instance.SetDOFEnabled(isWanted);
            });
            Step(30);
            Assert.Equal(isBlurred, game.Ask(() => FrontendWorld.instance!.m_camera.Effects.Blur > 0f));
        }

        // The menu's camera blurs by a half: twice, each pass reaching as far as it was made to.
        Assert.Equal(
            (2, 1f),
            game.Ask(() =>
                FrontendWorld.instance!.m_camera.Effects is var effects
                    ? (effects.BlurPasses, effects.BlurSpread)
                    : default
            )
        );

        game.Picture("the top quality");
    }
}
