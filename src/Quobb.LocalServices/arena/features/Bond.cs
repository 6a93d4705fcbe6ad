namespace Quobb.LocalServices;

/// <summary>The states of a pairing. They travel as the ids of their lower-case names.</summary>
public enum BondState
{
    Idle,
    Courting,
    Paired,
    Dumping,
    Charging,
}

/// <summary>Where one crab stands with its buddy.</summary>
public sealed class Bond
{
    private static readonly uint[] StateIds =
    [
        .. Enum.GetNames<BondState>().Select(name => Crc32.Crc(name.ToLowerInvariant())),
    ];

    private Parting _parting;

    internal enum Parting
    {
        Agreed = 0,
        Died = 1,
        Left = 3,
    }

    public BondState State { get; private set; }

    public Crab? Partner { get; private set; }

    internal double Since { get; private set; }

    /// <summary>How long the state lasts; 0 for good.</summary>
    internal float Seconds =>
        State switch
        {
            BondState.Courting => 10f,
            BondState.Dumping => 3f,
            BondState.Charging => 10f,
            _ => 0f,
        };

    internal void Enter(BondState state, double now, Crab? partner = null, Parting parting = Parting.Agreed) =>
        (State, Since, Partner, _parting) = (state, now, partner, parting);

    internal void Write(Wire wire)
    {
        wire.U32(StateIds[(int)State]);
        if (Seconds > 0f)
        {
            wire.F64(Since).F32(State == BondState.Courting ? -Seconds : Seconds);
        }

        if (State == BondState.Charging)
        {
            wire.U8((int)_parting);
        }

        wire.Flag(Partner is not null);
        if (Partner is not null)
        {
            // A bot passes for a player, or the client would not greet it.
            wire.U32(Partner.Id).Point(Partner.Position).F32(Partner.Health / Partner.MaxHealth);
            wire.Text(Partner.Name).Flag(Partner.IsWild);
        }
    }
}
