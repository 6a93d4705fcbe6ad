namespace Quobb.LocalServices;

/// <summary>Spans of the backend's clock, which counts Unix seconds.</summary>
internal static class Seconds
{
    public const int Hour = 3600;
    public const int Day = 24 * Hour;
}
