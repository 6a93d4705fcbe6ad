/*
 * Adds boosting, which needs a CrabMachine, to the steering inherited from Controller.
 */
namespace Quobb.Client.LocalGameMode;

/// <summary>Steers the player's crab.</summary>
public sealed class CrabController : Controller
{
    private CrabMachine m_crabMachine = null!;

    public void OnBoost(bool triggerBoost, bool cancelBoost)
    {
        if (triggerBoost)
        {
            m_crabMachine.StartBoost();
        }

        // Tested last, so a cancel wins when both flags are set.
        if (cancelBoost)
        {
            m_crabMachine.StopBoost(superBoostOnly: false);
        }
    }

    /// <summary>Crabs have no special attack offline.</summary>
    public void OnSpecial() { }

    protected override void OnCreated()
    {
        // Without this the inherited steering would have no machine and respawns would go unheard.
        base.OnCreated();
        m_crabMachine = Node.Require<CrabMachine>();
    }
}
