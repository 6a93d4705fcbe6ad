/*
 * Opens the team round popup on the HUD workbench with a short timer, and listens for the horn
 * that follows it.
 */
using static Quobb.Tests.HudBench;

namespace Quobb.Tests;

public sealed class TeamRoundScenarios : Scenario
{
    [Fact]
    public void AHornSoundsSoonAfterTheCountdownToATeamRound()
    {
        var game = LaunchWorkbench();
        game.Run(() => Open("deathmatch"));
        Step(2);
        game.Run(() => StartSession());
        StepSeconds(1f);
        game.Run(() => HUDLeaderboardPanel.instance!.m_teamNewGamePopup.OpenWithTimer(1f, null, reverse: false));
        StepSeconds(2f);
        // The timer ran out a second ago, and nothing may sound yet. The horn must be playing one
        // second later.
        Assert.Empty(game.Ask(Heard));

        StepSeconds(1f);

        Assert.Equal(["AirHorn"], game.Ask(Heard));
    }

    private static string[] Heard() =>
        [.. from speaker in Hud.m_audioSource.Node.GetAll<Speaker>() where speaker.IsPlaying select speaker.Clip?.Name];
}
