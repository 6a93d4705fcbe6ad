namespace Quobb.Engine;

/// <summary>A handle on this assembly for code that scans it.</summary>
public static class EngineAssembly;
