using System.Globalization;

namespace Quobb.Engine;

/// <summary>
/// The machine around a world: its window, its sound and its desktop. This base is the headless host, which is handed
/// the same pictures and sounds as any other and does nothing with them.
/// </summary>
public class Host
{
    public static Host Current => World.Current.Options.Host;

    /// <summary>The picture's size in pixels.</summary>
    public virtual Vector2 ScreenSize { get; set; } = new(1280f, 720f);

    public virtual WindowMode WindowMode { get; protected set; } = WindowMode.Windowed;

    /// <summary>What the screen offers, smallest first.</summary>
    public virtual IReadOnlyList<DisplayMode> DisplayModes { get; } =
    [new(1024, 768, 60), new(1280, 720, 60), new(1920, 1080, 60)];

    /// <summary>The most samples that antialiasing can take.</summary>
    public virtual int MaxAntialiasing => 4;

    /// <summary>0 when the screen does not say, as on a desktop.</summary>
    public virtual float DotsPerInch { get; init; }

    public virtual string Clipboard { get; set; } = "";

    /// <summary>The player's language, as a two-letter code.</summary>
    public virtual string Language { get; init; } = "en";

    public virtual int MemoryMegabytes { get; init; } = 8192;

    public virtual string DeviceModel { get; init; } = "Desktop";

    /// <summary>Whether a text field wants typed text.</summary>
    public virtual bool IsTyping { get; set; }

    /// <summary>The last address that was handed to the system.</summary>
    public Uri? LastOpenedAddress { get; private set; }

    protected static string SystemLanguage => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    /// <summary>Changes the window. A size that the screen cannot show gives the nearest that it can.</summary>
    public virtual void SetDisplay(DisplayMode mode, WindowMode windowMode)
    {
        ScreenSize = new Vector2(Math.Max(mode.Width, 1), Math.Max(mode.Height, 1));
        WindowMode = windowMode;
    }

    /// <summary>Whether the headless host acts as a desktop that cannot start a program for an address.</summary>
    public bool RefusesAddresses { get; set; }

    /// <summary>
    /// Opens a web or mail address in the player's own program. Anything else could run a command, and is refused.
    /// </summary>
    /// <returns>Whether the system took the address; false when it is refused or nothing could be started for it.</returns>
    public bool OpenAddress(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning("An address that is neither web nor mail was not opened");
            return false;
        }

        LastOpenedAddress = uri;
        return Launch(uri);
    }

    /// <summary>The machine's first camera, not yet started; null when it has none.</summary>
    public virtual Webcam? FindWebcam(bool mustFacePlayer) => null;

    /// <summary>Buzzes the machine, which a desktop cannot do.</summary>
    public virtual void Vibrate() { }

    /// <summary>Draws one frame.</summary>
    public virtual void Draw(DrawList picture) { }

    /// <summary>Takes everything that should be sounding now.</summary>
    public virtual void Play(ReadOnlySpan<Voice> voices) { }

    /// <returns>Whether a program was started for the address.</returns>
    protected virtual bool Launch(Uri address) => !RefusesAddresses;
}
