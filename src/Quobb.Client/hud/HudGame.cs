namespace Quobb.Client;

/// <summary>The HUD's view of the live game. Offline there is none, and triggers go nowhere.</summary>
internal static class HudGame
{
    public static GameModule? module => GameModule.current;

    public static Node? player => module?.m_player.OrNull();

    public static double serverTime => GameServer.instance?.clock.serverTime ?? 0.0;

    public static string eventType => GameMode.instance.eventType;

    public static bool isPvp => GameMode.instance.mode == GameMode.Mode.PVP;

    public static bool IsEvent(string word) => GameMode.instance.IsEvent(word);

    public static void Trigger(string name) => module?.Trigger(Crc32.Crc(name));

    public static void Trigger(string name, int argument) => module?.Trigger(Crc32.Crc(name), argument);

    public static void Raise(InGameEvent id) => GameServer.instance?.DispatchEvent(id);

    /// <summary>Plays an effect on the local player's overlay, if there is one.</summary>
    public static T? EffectOnOverlay<T>(string name)
        where T : VFX =>
        player?.Get<EntityInfo>()?.entityOverlay.OrNull() is { } overlay
            ? VFXManager.instance?.Allocate<T>(name, overlay.Node)
            : null;

    /// <summary>Sends a collected thing flying from the local player to its counter.</summary>
    public static void FlyTo(Node target, string multiEffect) =>
        EffectOnOverlay<MultiEffect>(multiEffect)?.GetEffect<UICoinGetEffect>()?.SetTarget(target);
}
