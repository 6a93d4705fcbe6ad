namespace Quobb.Client;

/// <summary>Starts an animation state when it is clicked.</summary>
public sealed class PlayAnimatorOnClick : Component, IClickListener
{
    [Wired]
    internal Puppet? m_animator;

    [Wired]
    internal string m_stateName = "";

    public void OnClick()
    {
        if (m_animator.IsAlive())
        {
            m_animator.Enabled = true;
            m_animator.FadeTo(m_stateName, 0f);
        }
    }
}
