/*
 * Adds two teams and their scores to the rounds. A derived mode decides what earns points and
 * calls Award, which changes the score and tells the clients. Newcomers go to the smaller team and
 * spawn on its side. BeginRound clears the scores and restarts everyone, and Finish compares the
 * scores and hands out the bonus.
 */
using Code = Quobb.Client.NotificationMsg.EvCode;

namespace Quobb.LocalServices;

/// <summary>Red against blue, each from its own side, for the higher score.</summary>
public abstract class TeamMode(Game game) : RoundMode(game)
{
    private const int BonusPoints = 25;
    private const float CampDistance = 13f;

    private readonly Bots _bots = new(game);

    public int RedScore { get; set; }

    public int BlueScore { get; set; }

    protected override float FirstWaitSeconds => 8f;

    /// <summary>
    /// The casts need scores that are not negative, or a huge number would be sent.
    /// </summary>
    protected override (uint Red, uint Blue) Scores => ((uint)RedScore, (uint)BlueScore);

    internal override IEnumerable<Feature> MakeFeatures() => [_bots];

    /// <summary>
    /// Teammates are never foes, and the base class also keeps crabs of different teams at peace
    /// outside a running round.
    /// </summary>
    internal override bool AreFoes(Crab crab, Actor other) => other.Team != crab.Team && base.AreFoes(crab, other);

    internal override int ContinueCost(int continues) => 0;

    /// <summary>
    /// Bots count too. On a tie the newcomer goes to Red: 3 against 3 gives Red, 4 red against 3
    /// blue gives Blue.
    /// </summary>
    internal override uint TeamForNewcomer() => Strength(Teams.Blue) < Strength(Teams.Red) ? Teams.Blue : Teams.Red;

    internal override Vector2 SpawnSpot(Crab crab) =>
        Game.Ground.FreeSpot(new Vector2(crab.Team == Teams.Red ? -CampDistance : CampDistance, 0f), 5f);

    internal override void OnJoined(Guest guest)
    {
        base.OnJoined(guest);
        guest.Send(Notices.Players(Code.TeamJoined, guest.Crab.Team));
    }

    /// <summary>
    /// The base class broadcasts the state after this, so clients start the round at 0 to 0.
    /// </summary>
    protected override void BeginRound()
    {
        (RedScore, BlueScore) = (0, 0);
        _bots.All().ForEach(_bots.Restart);
        Game.Guests.ForEach(guest => guest.BeginRound());
    }

    protected override byte[] Finish()
    {
        var winner =
            RedScore == BlueScore ? 0
            : RedScore > BlueScore ? Teams.Red
            : Teams.Blue;
        // A draw gives 12 points, by whole division, to everyone in a session; a win gives 25 to
        // the winning side alone.
        var bonus = winner == 0 ? BonusPoints / 2 : BonusPoints;
        foreach (
            var guest in Game.Guests.Where(guest => guest.IsInSession && (winner == 0 || guest.Crab.Team == winner))
        )
        {
            guest.Session.BonusPoints += bonus;
        }

        // The last two fields carry the winning team, or 0 for a draw, and the bonus, where
        // StateNotice puts the scores.
        return Notices.Round(State, EndsAt, InRound, winner, (uint)bonus);
    }

    /// <summary>Gives a team points, and shows them over the crabs that earned them.</summary>
    protected void Award(uint team, int points, IEnumerable<Crab> scorers)
    {
        RedScore += team == Teams.Red ? points : 0;
        BlueScore += team == Teams.Blue ? points : 0;
        // Sent after the sums are made, so the notice holds the new score.
        Game.Broadcast(StateNotice(""));
        foreach (var scorer in scorers)
        {
            // A bot has no guest, so it scores for its team without being sent anything.
            scorer.Guest?.Send(Notices.Players(Code.TeamScore, (uint)points));
        }
    }

    private int Strength(uint team) => Game.Crabs.Count(crab => crab.Team == team);
}
