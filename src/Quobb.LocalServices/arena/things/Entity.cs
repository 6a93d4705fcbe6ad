namespace Quobb.LocalServices;

/// <summary>Something in a game that clients are told about.</summary>
public abstract class Entity(string template)
{
    private const int Attached = 0x40;
    private const int FreesItself = 0x80;

    private Wire? _effects;

    public uint Id { get; private set; }

    public string Template { get; } = template;

    public Vector2 Position { get; set; }

    /// <summary>Radians about Z. At 0 it faces +Y.</summary>
    public float Angle { get; set; }

    public virtual float Scale => 1f;

    public bool IsGone { get; private set; }

    /// <summary>One of <see cref="MapIcons"/>, or 0 to stay off the map.</summary>
    public virtual int Icon => 0;

    internal virtual float IconSize => 0.5f;

    /// <summary>False while there is nothing of it to see.</summary>
    internal virtual bool IsPresent => true;

    /// <summary>Every client has it, wherever that client looks.</summary>
    internal virtual bool IsSeenFromAfar => false;

    /// <summary>When this changes, clients make the object anew.</summary>
    internal int Incarnation { get; set; }

    internal uint TemplateId { get; } = template.Length > 0 ? Wire.TemplateId(template) : 0;

    protected Game Game { get; private set; } = null!;

    private Wire Effects => _effects ??= new Wire();

    public void Remove() => IsGone = true;

    public bool IsWithin(float distance, Vector2 point) =>
        Vector2.DistanceSquared(Position, point) <= distance * distance;

    /// <summary>Plays an effect on it, for so many seconds or else for the effect's own time.</summary>
    public void Show(string effect, float seconds = -1f) =>
        Effects.U8(1 | Attached | FreesItself).Id(effect).U32(0).Point(default).F32(0f).F32(seconds).F32(1f);

    internal void ShowAt(string effect, Vector2 place, float scale) =>
        Effects.U8(1 | FreesItself).Id(effect).U32(0).Point(place).F32(Game.Ground.DepthAt(place)).F32(-1f).F32(scale);

    /// <summary>Plays an effect that flies from it to a point.</summary>
    internal void Launch(string effect, Vector2 target, float seconds)
    {
        Effects.U8(1 | Attached | FreesItself).Id(effect).U32(0);
        Effects.Point(target).F32(Game.Ground.DepthAt(target)).F32(seconds).F32(1f);
    }

    internal void Say(string effect, string text = "") => Effects.U8(3 | Attached | FreesItself).Id(effect).Text(text);

    internal void Blink(string effect) => Effects.U8(4).Id(effect);

    internal void Sound(string group)
    {
        const int spatial = 2;
        Effects.U8(5 | Attached | FreesItself).Id(group).U32(0).Point(default).F32(0f).Id("SoundEffect").U8(spatial);
    }

    internal void Enter(Game game, uint id, Vector2 position)
    {
        (Game, Id, Position) = (game, id, position);
        OnEntered();
    }

    internal virtual void Step() { }

    internal virtual void WriteAdd(Blocks blocks) { }

    internal virtual void WriteState(Blocks blocks)
    {
        WritePlace(blocks);
        if (Icon != 0)
        {
            blocks.State(Block.MapMarker).U8(IsPresent ? Icon : 0).F32(MathF.Round(IconSize, 1));
        }
    }

    internal virtual void WriteEvents(Blocks blocks) => blocks.Commands(Block.RemoteEffects, _effects);

    internal virtual void ForgetEvents() => _effects?.Clear();

    protected virtual void OnEntered() { }

    /// <summary>What stands still is sent as a transform, on the ground.</summary>
    private protected virtual void WritePlace(Blocks blocks)
    {
        var wire = blocks.State(Block.Transform).F32(Scale).F32(Scale).F32(Scale);
        wire.Point(Position).F32(Game.Ground.DepthAt(Position));
        wire.F32(0f).F32(0f).F32(MathF.Sin(Angle / 2f)).F32(MathF.Cos(Angle / 2f));
    }
}
