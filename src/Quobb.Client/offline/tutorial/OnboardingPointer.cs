namespace Quobb.Client.LocalGameMode;

/// <summary>Marks the tutorial's arrow.</summary>
public sealed class OnboardingPointer : Component;
