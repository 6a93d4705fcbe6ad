namespace Quobb.LocalServices;

/// <summary>The states of a round, as they travel.</summary>
public enum RoundState
{
    None,
    Waiting,
    Running,
    Finished,
}

/// <summary>A mode that is played in rounds, which wait, run and finish.</summary>
public abstract class RoundMode(Game game) : Mode(game)
{
    /// <summary>Tells a client that took part to show its results until the next round.</summary>
    protected const string InRound = "in_round";

    /// <summary>Long enough to read the results.</summary>
    private const float PauseSeconds = 25f;

    public RoundState State { get; private set; } = RoundState.Waiting;

    /// <summary>When the state runs out. A test brings it forward.</summary>
    public double EndsAt { get; set; }

    internal override bool IsEventRunning => State == RoundState.Running;

    internal override bool IsAllOutWar => true;

    protected abstract float FirstWaitSeconds { get; }

    protected abstract float RoundSeconds { get; }

    /// <summary>How long the winner is shown before the sessions end.</summary>
    protected virtual float CheerSeconds => 0f;

    protected abstract bool IsDecided { get; }

    protected virtual (uint Red, uint Blue) Scores => (0, 0);

    internal override bool AreFoes(Crab crab, Actor other) => other is not Crab || IsEventRunning;

    internal override void OnJoined(Guest guest)
    {
        // The clock starts with the first player, however long they took to load.
        EndsAt = EndsAt > 0 ? EndsAt : Game.Now + FirstWaitSeconds;
        if (State != RoundState.Finished)
        {
            guest.Send(StateNotice(""));
        }
    }

    internal override void Step()
    {
        var isDue = EndsAt > 0 && Game.Now >= EndsAt;
        if (State == RoundState.Waiting && isDue)
        {
            (State, EndsAt) = (RoundState.Running, Game.Now + RoundSeconds);
            BeginRound();
            Game.Broadcast(StateNotice(""));
        }
        else if (State == RoundState.Running && (isDue || IsDecided))
        {
            (State, EndsAt) = (RoundState.Finished, Game.Now + CheerSeconds);
            Game.Rank();
            Game.Broadcast(Finish());
        }

        if (State == RoundState.Finished && Game.Now >= EndsAt)
        {
            Pause();
        }
    }

    protected abstract void BeginRound();

    /// <summary>Hands out the prizes, and gives the notice that names the winner.</summary>
    protected abstract byte[] Finish();

    protected virtual void OnPaused() { }

    protected byte[] StateNotice(string message) => Notices.Round(State, EndsAt, message, Scores.Red, Scores.Blue);

    private void Pause()
    {
        (State, EndsAt) = (RoundState.Waiting, Game.Now + PauseSeconds);
        var notice = StateNotice(InRound);
        Game.Guests.ForEach(guest => guest.EndRound(notice));
        OnPaused();
    }
}
