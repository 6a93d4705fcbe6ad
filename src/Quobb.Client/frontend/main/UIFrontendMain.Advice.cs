/*
 * Ties the page's hint hooks to m_onboarding; ending a hint by going back lets it be saved as
 * learnt, while any other end does not.
 */
namespace Quobb.Client;

public sealed partial class UIFrontendMain
{
    [Wired]
    internal UIFrontendPageOnboarding m_onboarding = null!;

    partial void AskForHint(ref bool isShown) => isShown = m_onboarding.IsActive;

    partial void TriggerHint() => m_onboarding.Trigger(this);

    partial void EndHint(bool byBack) => m_onboarding.EndOnboarding(save: byBack);
}
