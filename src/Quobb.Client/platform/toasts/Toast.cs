/*
 * Static calls go to a single IToast, which passes them to the native plug-in's toast object.
 * Callers thus depend neither on the plug-in nor on which implementation is in use. Nothing is
 * queued or awaited here, and no result comes back.
 */
namespace Quobb.Client;

/// <summary>Short messages shown over the game. Durations are milliseconds.</summary>
public static class Toast
{
    public const int SHORT = 2000;
    public const int LONG = 3500;

    /// <summary>
    /// Fixed when the class is initialised. Another implementation is chosen by changing this line
    /// alone, as the static methods know only the interface.
    /// </summary>
    private static readonly IToast s_toast = new AndroidToast();

    public interface IToast
    {
        /// <summary>
        /// Takes no icon flag, unlike the other kinds, and the plug-in's call has none either.
        /// </summary>
        void Normal(string message, int duration);

        void Info(string message, int duration, bool icon);

        void Success(string message, int duration, bool icon);

        void Error(string message, int duration, bool icon);
    }

    public static void Normal(string message, int duration) => s_toast.Normal(message, duration);

    public static void Info(string message, int duration, bool icon) => s_toast.Info(message, duration, icon);

    public static void Success(string message, int duration, bool icon) => s_toast.Success(message, duration, icon);

    public static void Error(string message, int duration, bool icon) => s_toast.Error(message, duration, icon);

    /// <summary>Asks the native plug-in.</summary>
    public sealed class AndroidToast : IToast
    {
        /// <summary>
        /// The plug-in object is looked up at each call, so no reference to it is held here.
        /// </summary>
        public void Normal(string message, int duration) => NativeClass.Toast.normal(message, duration);

        public void Info(string message, int duration, bool icon) => NativeClass.Toast.info(message, duration, icon);

        public void Success(string message, int duration, bool icon) =>
            NativeClass.Toast.success(message, duration, icon);

        public void Error(string message, int duration, bool icon) => NativeClass.Toast.error(message, duration, icon);
    }

    /// <summary>For platforms without the plug-in.</summary>
    public sealed class DummyToast : IToast
    {
        /// <summary>
        /// Drops the message, so a caller needs no platform check of its own.
        /// </summary>
        public void Normal(string message, int duration) { }

        public void Info(string message, int duration, bool icon) { }

        public void Success(string message, int duration, bool icon) { }

        public void Error(string message, int duration, bool icon) { }
    }
}
