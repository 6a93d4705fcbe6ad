using Quobb.LocalServices;

namespace Quobb.Tests;

/// <summary>The ranks' page tells players that a game earns rank points for 200 points or for knocking crabs out.</summary>
public sealed class RankPointsTests
{
    [Theory]
    [InlineData(109, 1, false, 0)]
    [InlineData(199, 12, false, 0)]
    [InlineData(200, 1, false, 43)]
    [InlineData(200, 12, false, 3)]
    [InlineData(109, 3, true, 2)]
    public void AGameEarnsRankPointsForItsScoreOrItsKnockouts(int score, int place, bool knocksOut, int points)
    {
        var session = new Session(new UserData(), new GameData(), _ => { }) { HasBegun = true };
        var crab = new Crab(new CrabBuild("Brown")) { Score = score, Place = place };
        if (knocksOut)
        {
            session.CountKill(new Crab(new CrabBuild("Blue")));
        }

        Assert.Equal(points, session.Results(crab).totalPoints);
    }
}
