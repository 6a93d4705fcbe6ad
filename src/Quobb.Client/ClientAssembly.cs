namespace Quobb.Client;

/// <summary>A handle on this assembly for code that scans it.</summary>
public static class ClientAssembly;
