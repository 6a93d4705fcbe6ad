using System.Reflection;
using Quobb.Content;
using Quobb.LocalServices;

namespace Quobb.Tests.Content;

public sealed class PlayedNameTests
{
    // The bake sees the effects and sounds that content names, but not those in the code, which play nothing on a
    // typo: the client's, and the stand-ins', which send effects and sounds to the client by name.
    [Fact]
    public void EveryEffectAndSoundThatCodePlaysIsBaked()
    {
        var played = PlayedBy(
            typeof(ClientAssembly).Assembly.GetTypes(),
            typeof(GameData).Assembly.GetTypes(),
            typeof(Entity).Assembly.GetTypes()
        );
        var baked = Baked();

        var missing = played
            .Where(use => !baked.Contains((use.Kind, use.Name.Text)))
            .Select(use => $"the {use.Kind.ToString().ToLowerInvariant()} '{use.Name.Text}' of {use.Name.Method}")
            .Distinct()
            .Order()
            .ToList();

        Assert.True(missing.Count == 0, $"Nothing is baked for {string.Join(", ", missing)}");
    }

    [Fact]
    public void TheNamesAreFoundInEveryShapeOfCall()
    {
        string[] expected =
        [
            "Effect Direct",
            "Effect Typed",
            "Sound Chained",
            "Effect Either",
            "Effect Or",
            "Effect Constant",
            "Effect Held",
            "Effect Hashed",
            "Effect InLambda",
            "Sound Wrapped",
            "Sound Later",
            "Sound Fallback",
            "Sound Event",
            "Sound Stored",
            "Sound Passed",
            "Effect Shown",
            "Sound Heard",
            "Effect Picked",
            "Effect Unpicked",
            "Effect Given",
        ];

        var found = PlayedBy([typeof(PlayingShapes), .. typeof(PlayingShapes).GetNestedTypes(BindingFlags.NonPublic)])
            .Select(use => $"{use.Kind} {use.Name.Text}");

        Assert.Equal(expected.Order(), found.Distinct().Order());
    }

    private static List<(NameKind Kind, NameFlow.Literal Name)> PlayedBy(params IEnumerable<Type>[] code)
    {
        var flow = new NameFlow();
        foreach (var types in code)
        {
            flow.Read(types);
        }

        var effects = typeof(VFXManager).GetMethods().Where(method => method.Name == nameof(VFXManager.Allocate));
        flow.Takes(NameKind.Effect, effects, "name");
        flow.Takes(NameKind.Effect, effects, "id");
        var lookups = typeof(SFXContainer)
            .GetMethods()
            .Where(method => method.Name is nameof(SFXContainer.GetAudioClip) or nameof(SFXContainer.NumClips));
        flow.Takes(NameKind.Sound, lookups, "name");
        flow.Takes(NameKind.Sound, lookups, "crc");
        var clips = typeof(SoundEffect).GetMethods().Where(method => method.Name == nameof(SoundEffect.PlayAudioClip));
        flow.Takes(NameKind.Sound, clips, "audioClip");
        flow.Takes(NameKind.Sound, UIEvent.OnSFX);
        flow.Takes(NameKind.Effect, StandIns("Show", "ShowAt", "Launch", "Say", "Blink"), "effect");
        flow.Takes(NameKind.Sound, StandIns("Sound"), "group");
        return [.. flow.Names().Where(use => use.Name.Text.Length > 0)];
    }

    /// <summary>What a stand-in plays on a thing of its game, which the client looks up by the name's CRC-32.</summary>
    private static IEnumerable<MethodBase> StandIns(params string[] names) =>
        names.Select(name =>
            typeof(Entity).GetMethod(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
            ?? throw new MissingMethodException(nameof(Entity), name)
        );

    /// <summary>
    /// The effects of the template that carries the effect manager, and the clip groups beside it, which hold every
    /// group that a scene's sounds come from.
    /// </summary>
    private static HashSet<(NameKind, string)> Baked()
    {
        using var archives = new ArchiveSet(
            [typeof(ClientAssembly).Assembly],
            new BackgroundWork(),
            Scenario.ContentFolder
        );
        var folder = $"{Scenario.ContentFolder}/{BundleManager.ArchiveFolder}";
        archives.Open($"{folder}/{Archives.Global}");
        var root = archives.Open($"{folder}/{Archives.InGame}").Load<Node>("Effects")!;
        var manager = root.Get<VFXManager>()!;
        var effects = manager.m_vfxList.Concat(manager.m_childVfxList).Select(effect => (NameKind.Effect, effect.name));
        var sounds = root.Get<SFXContainer>()!.m_sfxList.Select(group => (NameKind.Sound, group.Name));
        return [.. effects, .. sounds];
    }
}
