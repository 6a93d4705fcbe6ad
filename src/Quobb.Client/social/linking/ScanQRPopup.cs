/*
 * Tries each picture from the camera for a QR code and passes the first text on. Finding a code
 * and leaving early take the same way out: the camera is stopped, and its release calls
 * OnCameraReleased, which closes the popup and reports a text if one was captured.
 */
namespace Quobb.Client;

/// <summary>Looks for a QR code through the camera, and reports its text once the camera has been released.</summary>
public sealed class ScanQRPopup : UIPopup
{
    private DeviceCamera m_Camera = null!;
    private bool m_codeRegistered;
    private string m_captured = "";
    private Action<string>? m_OnComplete;

    public void Setup(Action<string> callback)
    {
        m_OnComplete = callback;
        m_Camera.Play();
    }

    public override void Close()
    {
        // A playing camera postpones the closing until its release; otherwise the popup closes
        // directly.
        if (m_Camera.isPlaying())
        {
            m_Camera.Stop();
        }
        else
        {
            base.Close();
        }
    }

    public void ReadQRCode(byte[]? pixels, int width, int height, DeviceCamera camera)
    {
        // The first code wins, so the callback gets one text at most.
        if (m_codeRegistered || pixels is not { Length: > 0 } || TextIn(pixels, width, height) is not { } text)
        {
            return;
        }

        (m_codeRegistered, m_captured) = (true, text);
        Host.Current.Vibrate();
        camera.Stop();
    }

    protected override void OnCreated()
    {
        m_Camera = Node.Require<DeviceCamera>();
        m_Camera.OnReadCamera += ReadQRCode;
        m_Camera.OnDestroyComplete += OnCameraReleased;
    }

    private static string? TextIn(byte[] pixels, int width, int height)
    {
        try
        {
            return CorvaBarcoder.DecodeRaw(pixels, width, height)?.Text;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // A picture that upsets the decoder is no different from one without a code.
            return null;
        }
    }

    private void OnCameraReleased()
    {
        base.Close();
        // Nothing was captured if the player left early, and the callback then stays silent.
        if (m_captured.Length > 0)
        {
            m_OnComplete?.Invoke(m_captured);
        }
    }
}
