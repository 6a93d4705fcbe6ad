/*
 * Lists the bindings in a box while m_showBindingUI is set, with a button to reset them all and
 * one beside each binding to capture a new press. OnGuiPass places the first row, and DrawBindings
 * moves it down by reference, so each action continues where the last one ended.
 */
namespace Quobb.Client;

// A developer's list of every binding.
public sealed partial class QuobbInputHandler
{
    private const float kRowHeight = 14f;
    private const float kButtonWidth = 70f;

    [Wired]
    internal bool m_showBindingUI;

    [Wired]
    internal Rect m_DebugUIRect = new(10f, 10f, 360f, 700f);

    public void ToggleShowDebugBinding() => m_showBindingUI = !m_showBindingUI;

    protected override void OnGuiPass()
    {
        if (!m_showBindingUI)
        {
            return;
        }

        DebugDraw.Box(m_DebugUIRect, "Debug Bindings");
        // Y grows upwards, so rows start near Max.Y and go down: with the default box, 710 less 42
        // puts this one at 668.
        var row = m_DebugUIRect with { Y = m_DebugUIRect.Max.Y - (3f * kRowHeight), Height = kRowHeight };
        if (DebugDraw.Button(row, "Reset"))
        {
            foreach (var action in PlayerInput.Actions)
            {
                action.ResetBindings();
            }
        }

        foreach (var action in PlayerInput.Actions)
        {
            DrawBindings(action, ref row);
        }
    }

    private void DrawBindings(InputAction action, ref Rect row)
    {
        row.Y -= kRowHeight;
        DebugDraw.Text(row, $"-- {action.Name} --");
        foreach (var binding in action.Bindings)
        {
            row.Y -= kRowHeight;
            DebugDraw.Text(row, $"{binding.Device}/{binding.Name}");
            if (DebugDraw.Button(row with { X = row.Max.X - kButtonWidth, Width = kButtonWidth }, "Rebind"))
            {
                // Passes the action, not the binding in this row, and does nothing while another
                // capture runs.
                StartKeyBinding(action.Name);
            }
        }
    }
}
