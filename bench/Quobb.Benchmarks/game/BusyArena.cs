using Quobb.Art;
using Quobb.Client;
using Quobb.Engine.Sdl;
using Quobb.LocalServices;

namespace Quobb.Benchmarks;

/// <summary>A seeded game with the HUD: 40 crabs and 1,000 items known to the client, and a dozen fighting in view.</summary>
internal sealed class BusyArena : Benchmark
{
    private const int CrabsInView = 12;
    private const uint FirstItemId = 1_000_000;

    private int _crabs = 40;

    public override IEnumerable<Figure> Measure()
    {
        using var game = Enter();
        var bare = MedianOf(game.DrawBareFrame);
        AddItems(0, 1000);
        game.WarmUp();
        var collections = GC.CollectionCount(2);
        var plain = game.Run(600);
        yield return new("A bare frame", bare, "ms");
        yield return new("Crabs known to the client", World.Current.Scenes.FindAll<WalkAnimator>().Count, "crabs");
        yield return new("The busy arena without drawing", plain.Median / bare, "bare frames", Goal: 2);
        yield return new("Its 99th percentile", plain.Percentile(99) / plain.Median, "medians", Goal: 3);
        yield return new("Its garbage for each frame", plain.Garbage, "bytes", Goal: 4096);
        yield return new(
            "Full collections in those ten seconds, stand-ins included",
            GC.CollectionCount(2) - collections,
            "",
            Goal: 0
        );

        game.Run(10, draws: true);
        var drawn = game.Run(30, draws: true);
        yield return new("The whole frame", drawn.Median / bare, "bare frames", Goal: 14);
        yield return new("Its draw calls", drawn.DrawCalls, "draw calls", Goal: 150);
        var picture = World.Current.Graphics.Picture;
        yield return new(
            $"Its batches at quality {picture.Settings.Level}, shadows included",
            picture.Batches.Count,
            "batches"
        );
        yield return new(
            "Of which skinned",
            picture.Batches.Items.ToArray().Count(batch => batch.BoneCount > 0),
            "batches"
        );
        yield return new("Its runs of the interface", picture.UiCommands.Count, "runs");
        yield return new(
            "The longest frame while the game's menu opens",
            OpenMenu(game).Percentile(100) / drawn.Median,
            "its frames",
            Goal: 5
        );
        var resident = (Environment.WorkingSet / 1e6) - BareRun.ResidentMegabytes();
        var driven = GraphicsMemory.Held / 1e6;
        yield return new("Resident memory, stand-ins included, above the bare program's", resident, "MB");
        yield return new("Of which the graphics driver keeps for the game", driven, "MB");
        yield return new("The rest, which the game keeps itself", resident - driven, "MB", Goal: 300);

        AddItems(1000, 3000);
        _crabs *= 4;
        game.Run(120);
        yield return new(
            "Four times the objects, without drawing",
            game.Run(300).Median / plain.Median,
            "times",
            Goal: 4.5
        );
    }

    /// <summary>The stand-in sends only what is near, so the items of a whole arena come in a frame of their own.</summary>
    internal static void AddItems(uint first, ushort count)
    {
        var frame = new DataBuffer();
        frame.WriteData([(byte)GameServerMsg.Type.Frame, .. new byte[10]]);
        frame.Write(count);
        frame.WriteData(new byte[6]);
        var ids = Enumerable.Range(0, count).Select(index => FirstItemId + first + (uint)index).ToList();
        foreach (var id in ids)
        {
            frame.Write(id);
            frame.Write(PrefabManager.IdOf(Dice.Pick(FoodDesign.All).Template));
            frame.Write((byte)0);
        }

        new FrameMsg().Parse(frame.buffer);
        foreach (var item in ids.Select(id => GameServer.remoteObjectManager!.FindObject(id)!))
        {
            (item.Position, item.LocalScale) = ((Dice.InCircle() * 30f).WithZ(0f), new Vector3(0.4f));
        }
    }

    /// <summary>Opens the menu with its key, draws it until it has come in, and closes it again.</summary>
    private static Frames OpenMenu(LiveGame game)
    {
        World.Current.Input.Tap(Key.Escape);
        var opening = game.Run(60, draws: true);
        World.Current.Input.Tap(Key.Escape);
        game.Run(60);
        return opening;
    }

    /// <summary>
    /// Draws the way in, as the game does, so that the window holds the pictures of the boot and the loading screen as it
    /// would, and their copies that it let go of are gone with the loading's collection.
    /// </summary>
    internal LiveGame Enter()
    {
        var game = new LiveGame("pvp");
        game.Services.Arena.Bots = _crabs * 4;
        game.RunUntilState(InGame.kName, draws: true);
        game.RunUntil(
            () => !GamepadControls.TapToStart() && game.Services.Arena.Ask(arena => arena.Guests[0].Crab.IsPlaying),
            draws: true
        );
        game.Stepping += () => game.Services.Arena.Stage(Herd);
        return game;
    }

    /// <summary>Keeps everybody alive, a dozen around the player, more just out of sight, and the rest out of range.</summary>
    private void Herd(Game arena)
    {
        var player = arena.Guests[0].Crab;
        (player.Health, player.Size) = (player.MaxHealth, 0f);
        foreach (var (index, crab) in arena.Crabs.Where(crab => crab != player).Index())
        {
            var (near, far) =
                index < CrabsInView - 1 ? (0.5f, 1.5f)
                : index < _crabs - 1 ? (5f, 6.5f)
                : (20f, 100f);
            var away = crab.Position - player.Position;
            crab.Position = player.Position + (away.Normalized() * Math.Clamp(away.Length(), near, far));
            (crab.Health, crab.Size) = (crab.MaxHealth, 0f);
        }
    }
}
