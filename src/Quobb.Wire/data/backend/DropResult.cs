namespace Quobb.Client;

/// <summary>The relay's answer about the mailbox through which two devices link their accounts.</summary>
public record struct DropResult(int status, int version, string? data);
