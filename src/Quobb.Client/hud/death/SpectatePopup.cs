/*
 * Takes only the place and the callback from Setup's values. Begin starts spectating after a
 * delay, IsSpectator(false) brings up the death panel, and OnClosing reports the result: GameOver
 * when the player leaves, None when EndGame closes the popup or it is destroyed unanswered.
 */
namespace Quobb.Client;

/// <summary>The death popup of modes without continues: the final place, and the others to watch.</summary>
public sealed class SpectatePopup : EndDeathPopup
{
    [Wired]
    internal Node m_finalPositionObject = null!;

    [Wired]
    internal LocaliseLabel m_finalRank = null!;

    public override void Setup(
        bool canContinue,
        bool canReward,
        int continueCount,
        int continueCost,
        int maxCostForAds,
        double continueTimeout,
        int numLives,
        int letterProgress,
        int position,
        Action<ContinueResponse> onResult
    )
    {
        // Only a place of 1 or more is shown; 0 or less hides it.
        m_finalPositionObject.Active = position > 0;
        m_finalRank.SetArgs($"{position}");
        Begin("SPECTATE_POPUP", onResult);
    }

    public override void IsSpectator(bool spectator)
    {
        if (!spectator)
        {
            ShowDeathPanel();
        }
    }

    public override void EndGame() => CloseWith(ContinueResponse.None);

    public void GameOver() => EndGame_Close();

    protected override void OnClosing()
    {
        base.OnClosing();
        m_callback?.Invoke(m_result);
    }
}
