namespace Quobb.Benchmarks;

/// <summary>One measurement, and the most that it may be. A figure without a goal is there for comparison.</summary>
internal sealed record Figure(string Name, double Value, string Unit, double? Goal = null)
{
    public bool IsOver => !(Value <= (Goal ?? double.MaxValue));

    public override string ToString()
    {
        var verdict = Goal is null ? "" : $"goal {Goal, -6} {(IsOver ? "OVER" : "ok")}";
        return $"{Name, -62} {Value, 9:0.##} {Unit, -12} {verdict}".TrimEnd();
    }
}
