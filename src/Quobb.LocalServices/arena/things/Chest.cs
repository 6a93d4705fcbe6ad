namespace Quobb.LocalServices;

/// <summary>Opens for the crab that waits beside it with the key.</summary>
public sealed class Chest() : Entity("Chest")
{
    private const float UnlockSeconds = 1.5f;
    private const float SinkSeconds = 2f;

    private uint _attempt;
    private float _progress;
    private double _openedAt;

    public override int Icon => MapIcons.KeyChest;

    internal override bool IsSeenFromAfar => true;

    internal override void Step()
    {
        if (_openedAt > 0)
        {
            if (Game.Now > _openedAt + SinkSeconds)
            {
                Remove();
            }

            return;
        }

        var bearer = Game.Crabs.Find(crab => crab.Loadout.HasKey && IsWithin(crab.Radius + 1.8f, crab.Position));
        _attempt += bearer is not null && _progress == 0f ? 1u : 0u;
        _progress = bearer is null ? 0f : _progress + Game.StepSeconds;
        if (_progress >= UnlockSeconds)
        {
            Open(bearer!);
        }
    }

    internal override void WriteAdd(Blocks blocks) => blocks.State(Block.RemoteAnimator);

    internal override void WriteState(Blocks blocks)
    {
        base.WriteState(blocks);
        blocks.State(Block.RemoteAnimator).Play(_openedAt > 0 ? "Open" : "Spawn", AnimatorCommands.MoveLayer).U8(0);
        var capture = blocks.State(Block.POI).U32(_progress > 0f ? 1u : 0u);
        if (_progress > 0f)
        {
            capture.U32(_attempt).F32(UnlockSeconds);
        }
    }

    private void Open(Crab bearer)
    {
        (_openedAt, _progress, bearer.Loadout.HasKey) = (Game.Now, 0f, false);
        bearer.Earn(300);
        Show("Confetti");
        Game.Broadcast(Notices.Players(NotificationMsg.EvCode.LootContainerOpened, 0, bearer.Id));
        Game.Scatter(new ExtraLife(), Position, 1.5f);
        Game.Scatter(new GearLoot(new GearPiece(Gear.Named("WeaponHammer"))), Position, 1.5f);
        for (var count = 0; count < 14; count++)
        {
            Game.Scatter(new Coin(), Position, 2f);
        }
    }
}
