/*
 * Every kind of toast funnels into one private method, which passes it to the panel if there is
 * one.
 */
namespace Quobb.Client;

/// <summary>Draws toasts in the game's own window. Durations are milliseconds.</summary>
public sealed class CorvaToast
{
    public void normal(string message, int duration) => Show(ToastPanel.Kind.Normal, message, duration, icon: false);

    public void info(string message, int duration, bool icon) => Show(ToastPanel.Kind.Info, message, duration, icon);

    public void success(string message, int duration, bool icon) =>
        Show(ToastPanel.Kind.Success, message, duration, icon);

    public void error(string message, int duration, bool icon) => Show(ToastPanel.Kind.Error, message, duration, icon);

    private static void Show(ToastPanel.Kind kind, string message, int duration, bool icon)
    {
        // Without a panel the message is dropped, not kept for later.
        if (ToastPanel.exists)
        {
            // The panel counts in seconds: 3500 becomes 3.5, where a whole-number division would
            // give 3.
            ToastPanel.instance.Show(kind, message, duration / 1000f, icon);
        }
    }
}
