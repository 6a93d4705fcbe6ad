namespace Quobb.Client;

/// <summary>A title, a message and one or two buttons, all given as text keys. Its template makes the buttons close it.</summary>
public class PopupMessage : UIPopup
{
    [Wired]
    internal LocaliseLabel m_title = null!;

    [Wired]
    internal LocaliseLabel m_message = null!;

    [Wired]
    internal LocaliseLabel m_button1Text = null!;

    [Wired]
    internal Button m_button1 = null!;

    [Wired]
    internal LocaliseLabel? m_button2Text;

    [Wired]
    internal Button? m_button2;

    [Wired]
    internal Button m_infoButton = null!;

    [Wired]
    internal LocaliseLabel m_infoButtonText = null!;

    /// <summary>The layout with one button.</summary>
    [Wired]
    internal Node m_infoGroup = null!;

    /// <summary>The layout with two buttons.</summary>
    [Wired]
    internal Node m_choiceGroup = null!;

    private Action? m_callback1;
    private Action? m_callback2;

    /// <summary>
    /// The second answer of a question whose first spends or cannot be undone. It only closes the question, and because
    /// it is an answer of its own, going back then only closes the question too, where it would count as the first.
    /// </summary>
    public static Action Decline { get; } = static () => { };

    /// <summary>Makes it a question with two answers.</summary>
    public void Setup(
        string titleKey,
        string messageKey,
        string button1Key,
        string button2Key,
        Action? callback1,
        Action? callback2
    )
    {
        m_title.SetKey(titleKey);
        m_message.SetKey(messageKey);
        m_button1Text.SetKey(button1Key);
        m_button2Text?.SetKey(button2Key);
        Setup(callback1, callback2);
    }

    /// <summary>Makes it a notice with one button.</summary>
    public void Setup(string titleKey, string messageKey, string buttonKey, Action? callback)
    {
        m_title.SetKey(titleKey);
        m_message.SetKey(messageKey);
        m_infoButtonText.SetKey(buttonKey);
        m_choiceGroup.Active = false;
        m_infoGroup.Active = true;
        SetInitialNavigationObject(m_infoGroup.GetBelow<Focusable>()?.Node);
        m_callback1 = callback;
        Bind(m_infoButton, callback);
    }

    /// <summary>Binds the two buttons, and keeps the template's texts.</summary>
    public void Setup(Action? callback1, Action? callback2)
    {
        (m_callback1, m_callback2) = (callback1, callback2);
        Bind(m_button1, callback1);
        Bind(m_button2, callback2);
    }

    public void SetMessageArgs(params object?[] args) => m_message.SetArgs(args);

    /// <summary>Starts the keys on the second answer, for a question whose first answer ends what the player is doing.</summary>
    public void PreferSecond()
    {
        m_button1.Node.Get<Focusable>()?.IsPreferred = false;
        SetInitialNavigationObject(m_button2?.Node);
    }

    /// <summary>Where only the first button does anything, going back counts as pressing it.</summary>
    public override bool AllowBack()
    {
        if (m_callback2 is null)
        {
            m_callback1?.Invoke();
        }

        return true;
    }

    private static void Bind(Button? button, Action? callback)
    {
        if (callback is not null)
        {
            button?.Clicked.Add(callback);
        }
    }
}
