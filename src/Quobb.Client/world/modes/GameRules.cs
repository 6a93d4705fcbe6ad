/*
 * Answers what is allowed from one check, whether the event type contains the royale word;
 * RetryDisabled alone is constant. Nothing is cached, so answers follow SelectEventType at once.
 */
namespace Quobb.Client;

/// <summary>What the current event allows.</summary>
public static class GameRules
{
    private static bool IsRoyale => GameMode.instance.IsEvent(EventTypes.kRoyale);

    public static bool ContinueEnabled() => !IsRoyale;

    public static bool ShowMessages() => !IsRoyale;

    public static bool ConsumablesEnabled() => !IsRoyale;

    public static bool ExtraLivesEnabled() => !IsRoyale;

    public static bool NormalPlayerConnected() => !IsRoyale;

    public static bool IsRoyaleCounter() => IsRoyale;

    public static bool RetryDisabled() => false;
}
