namespace Quobb.Client;

/// <summary>Has its buttons fire the special attack.</summary>
public sealed class HUDSpecialAttackButton : Component
{
    [Wired]
    internal List<UIPressButton> m_buttons = [];

    public void OnPressed() => HudGame.Trigger("special");

    protected override void OnStarted() => m_buttons.ForEach(button => button.Clicked.Add(OnPressed));
}
