/*
 * Takes a webcam from start to release. OnCreated finds the camera, OnFrame draws its picture and
 * raises OnReadCamera, and Stop starts the Release routine, which ends in OnDestroyComplete. Stop
 * sets m_requestStop for good and Release drops the camera, so a later Play has nothing to start.
 */
namespace Quobb.Client;

/// <summary>Shows the camera's picture, and hands it out twice a second. It serves one scan.</summary>
public sealed class DeviceCamera : Component
{
    private const float kWarmUpSeconds = 0.5f;
    private const float kReadInterval = 0.5f;
    private const float kReleaseSeconds = 0.1f;

    /// <summary>A camera that is still starting gives pictures no bigger than this.</summary>
    private const int kPlaceholderSide = 100;

    [Wired]
    internal bool m_isFrontFacingOnly;

    [Wired]
    internal int m_requestedFPS = 30;

    [Wired]
    internal bool m_autoPlay = true;

    [Wired]
    internal Image m_uiImage = null!;

    [Wired]
    internal bool m_isShuttingDown;

    private Webcam? cameraTexture;
    private Texture? defaultBackground;
    private bool m_requestStop;
    private float m_readTimer;
    private float m_readyToStartTimer = kWarmUpSeconds;

    public delegate void FrameHandler(byte[] pixels, int width, int height, DeviceCamera camera);

    public event FrameHandler? OnReadCamera;

    /// <summary>The camera has been stopped and released.</summary>
    public event Action? OnDestroyComplete;

    public bool isPlaying() => cameraTexture is { IsPlaying: true };

    public void Play()
    {
        if (NativeUtility.HasUserAuthorization(NativeUtility.GamePermission.WebCam))
        {
            var size = Host.Current.ScreenSize;
            cameraTexture?.Play((int)size.X, (int)size.Y, m_requestedFPS);
            // During the warm-up, pictures are shown but not yet handed out.
            m_readyToStartTimer = kWarmUpSeconds;
        }
    }

    public void Stop()
    {
        // A stopped or idle camera ignores this and raises no OnDestroyComplete, so callers that
        // wait for the event check isPlaying first.
        if (!m_requestStop && isPlaying())
        {
            m_requestStop = true;
            StartRoutine(Release());
        }
    }

    protected override void OnCreated()
    {
        defaultBackground = m_uiImage.Texture;
        cameraTexture = ClientSettings.Current.CameraImage is { } file
            ? new StillWebcam(file)
            : Host.Current.FindWebcam(m_isFrontFacingOnly);
        if (m_autoPlay)
        {
            Play();
        }
    }

    protected override void OnFrame()
    {
        if (m_isShuttingDown || m_requestStop || cameraTexture is not { IsPlaying: true } camera)
        {
            return;
        }

        camera.Refresh();
        m_readyToStartTimer -= Clock.Delta;
        if (camera.Picture is not { Width: > kPlaceholderSide, Height: > kPlaceholderSide } picture)
        {
            return;
        }

        Show(picture);
        // Mirroring and rotation are corrected on the node alone; listeners get the pixels as the
        // camera delivered them.
        m_uiImage.Node.LocalScale = new Vector3(1f, camera.IsMirrored ? -1f : 1f, 1f);
        m_uiImage.Node.LocalAngles = new Vector3(0f, 0f, -camera.Rotation);
        // With frames of 0.25 s and full-sized pictures, the warm-up is over on the second frame,
        // the timer reaches 0.5 on the third, and from then on every second frame is handed out.
        m_readTimer += m_readyToStartTimer <= 0f ? Clock.Delta : 0f;
        if (m_readTimer >= kReadInterval)
        {
            m_readTimer = 0f;
            OnReadCamera?.Invoke(picture.Pixels, picture.Width, picture.Height, this);
        }
    }

    /// <summary>
    /// Covers a camera that was never stopped; after Release the field is null.
    /// </summary>
    protected override void OnDestroyed() => cameraTexture?.Dispose();

    private void Show(Texture? picture) => (m_uiImage.Texture, m_uiImage.Node.Active) = (picture, picture is not null);

    /// <summary>
    /// OnFrame has already let go of the camera, as m_requestStop is set beforehand. The event
    /// comes last, so that listeners find the camera disposed and the background restored.
    /// </summary>
    private IEnumerator<Wait> Release()
    {
        yield return Wait.Seconds(kReleaseSeconds);
        cameraTexture?.Dispose();
        yield return Wait.EndOfFrame;
        cameraTexture = null;
        Show(defaultBackground);
        OnDestroyComplete?.Invoke();
    }
}
