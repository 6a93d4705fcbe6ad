using System.Reflection;

namespace Quobb.Testing;

/// <summary>What a scenario gives a client from outside.</summary>
internal sealed record Wiring(
    string DataFolder,
    TimeProvider Time,
    int Seed,
    Func<Uri, Uri> MapAddress,
    Action<string> OnError
);

/// <summary>The program around one client. This and its neighbours run inside the client's load context.</summary>
internal static class Seat
{
    public static void Start(ClientOptions options, Wiring wiring)
    {
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
            {
                wiring.OnError($"{options.Name}: {entry}");
            }
        };
        ClientSettings.Current = options.Settings;
        _ = new World(
            new WorldOptions
            {
                DataFolder = Directory.CreateDirectory(wiring.DataFolder).FullName,
                PackageFolder = options.PackageFolder,
                ContentAssemblies = [typeof(ClientAssembly).Assembly],
                Time = wiring.Time,
                Seed = wiring.Seed,
                Network = new NetworkOptions { MapAddress = wiring.MapAddress },
                Host = new Host
                {
                    ScreenSize = options.ScreenSize,
                    Language = options.Language,
                    MemoryMegabytes = options.MemoryMegabytes,
                },
            }
        );
    }

    public static void Boot() => World.Current.Scenes.Load("Bootloader", additive: false);

    public static void RunFrame() => World.Current.RunFrame();

    /// <summary>Quits. The load context stays for good, so its statics let go of the game's objects and assets.</summary>
    public static void Stop()
    {
        World.Current.Dispose();
        SpinWait.SpinUntil(() => World.Current.Background.IsIdle, TimeSpan.FromSeconds(5));
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        var holders =
            from type in typeof(ClientAssembly).Assembly.GetTypes().SelectMany(WithGenericBases).Append(typeof(World))
            where !type.ContainsGenericParameters
            from field in type.GetFields(statics | BindingFlags.DeclaredOnly)
            where !field.IsInitOnly && IsTheGames(field.FieldType)
            select field;
        foreach (var field in holders.Distinct())
        {
            field.SetValue(null, null);
        }
    }

    /// <summary>The game's own objects, such as the services of the platform, may hold its scenes too.</summary>
    private static bool IsTheGames(Type type) =>
        !type.IsValueType && !type.IsAssignableTo(typeof(Delegate)) && ClientContext.IsCopied(type.Assembly.GetName());

    /// <summary>A single instance of a generic base, such as a lasting object's, is a static of the closed base.</summary>
    private static IEnumerable<Type> WithGenericBases(Type type)
    {
        yield return type;
        for (var above = type.BaseType; above is not null; above = above.BaseType)
        {
            if (above.IsConstructedGenericType)
            {
                yield return above;
            }
        }
    }
}
