/*
 * Counts the services it starts and those that are finished, and moves on to CheckPermissions once
 * the second count has caught up. The social network is counted as done as soon as Initialise
 * returns, the storage query when its callback runs.
 */
namespace Quobb.Client;

/// <summary>Starts the platform services that must be up before anything else, and waits for their answers.</summary>
public sealed class InitialiseSDK(BootloaderController bootloader) : BootStep(bootloader)
{
    private int m_nrSDKs;
    private int m_nrSDKsDone;

    public override void OnEnter(State previous, object?[] args)
    {
        ShowStart("STR_BOOT_SDK_WARM");
        if (!SocialNetworkManager.instance.ready)
        {
            m_nrSDKs++;
            SocialNetworkManager.instance.Initialise();
            m_nrSDKsDone++;
        }

        Achievements.Load(App.instance.gameDB.gameData.achievementsData.achievements);
        // Counted before the query is made, so that OnUpdate waits for its answer.
        m_nrSDKs++;
        DeviceStorage.GetStorageAvailable(_ => m_nrSDKsDone++);
    }

    public override void OnUpdate()
    {
        if (m_nrSDKsDone >= m_nrSDKs)
        {
            Statistics.Event("OB_APP_INIT_SDK", false, false);
            Statistics.Event("APP_INIT_SDK", true, true);
            stateMachine.SwitchState(nameof(CheckPermissions));
        }
    }
}
