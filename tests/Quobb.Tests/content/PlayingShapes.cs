/*
 * Gives one call for each way in which a name can reach a player of effects or sounds: directly,
 * or through a conditional, constant, field, hash, lambda, iterator, helper or record.
 * PlayedNameTests reads this type and its nested ones and compares the names it finds with a fixed
 * list, so a name added or changed here must change there too.
 */
using Quobb.LocalServices;

namespace Quobb.Tests.Content;

/// <summary>
/// The shapes in which the game's code plays effects and sounds, compiled as that code is, for the search of names.
/// Nothing runs it. Its names say how they are played; "Not" marks strings that are no names.
/// </summary>
internal sealed class PlayingShapes(Node node, bool condition, string? maybe, Entity standIn)
{
    private const string Constant = "Constant";
    private static readonly string Held = "Held";

    private string _stored = "Stored";

    public void Play()
    {
        VFXManager.instance?.Allocate("Direct", node);
        VFXManager.instance?.Allocate<SoundEffect>("Typed", Vector3.Zero)?.PlayAudioClip("Chained", false, 1f);
        VFXManager.instance?.Allocate(condition ? "Either" : "Or", node, autoFree: false);
        VFXManager.instance?.Allocate(Constant, Vector3.Zero);
        VFXManager.instance?.Allocate(Held, node);
        VFXManager.instance?.Allocate(Crc32.Crc("Hashed"), Vector3.Zero);
        Action later = () => VFXManager.instance?.Allocate("InLambda", node);
        later();
        Sound("Wrapped");
        Later("Later").MoveNext();
        Sound(maybe ?? "Fallback");
        App.ms_instance?.DispatchEvent(UIEvent.OnSFX, "Event", -1, 1f);
        Sound(_stored);
        // PlayedBy drops names without text, so of the two values only "Passed" is expected.
        var name = condition ? "Passed" : "";
        Sound(name);
        VFXManager.instance?.Allocate(Pick(condition, "Picked", "Unpicked"), node);
        VFXManager.instance?.Allocate(new Blow("Given").Effect, node);
        standIn.Show("Shown");
        standIn.Sound("Heard");

        Log.Info("NotPlayed");
        // The same helper feeds Allocate above, so the search must tell its calls apart: these two
        // strings end in the log and may not be found.
        Log.Info(Pick(condition, "NotPicked", "NotPickedEither"));
        App.ms_instance?.DispatchEvent(UIEvent.OnPlay, "NotASound");
        _stored = maybe ?? "NotPlayedEither".ToUpperInvariant();
        // PlayedBy follows the parameters "name" and "id" only, so a hash given to another one
        // does not count.
        VFXManager.instance?.Allocate("Direct", node, Crc32.Crc("NotAnEffect"));
    }

    private static string Pick(bool first, string one, string other) => first ? one : other;

    private static void Sound(string sound) => UIController.current?.DispatchEvent(UIEvent.OnSFX, sound);

    private static IEnumerator<Wait> Later(string sound)
    {
        yield return Wait.Frame;
        Sound(sound);
    }

    private sealed record Blow(string Effect);
}
