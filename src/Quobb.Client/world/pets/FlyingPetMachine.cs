/*
 * Moves the node towards the height given to SetHeight, through Hovering.Ease, unless
 * overrideHeight is set. The wanted m_height is relative to the ground, while m_currentHeight is
 * an absolute Z. On levels other than Seabed the goal is also kept above the water.
 */
namespace Quobb.Client;

/// <summary>Also eases a pet towards a height above the ground.</summary>
public sealed class FlyingPetMachine : PetMachine
{
    [Wired]
    internal Node? m_underwaterBubble;

    private float m_height = -5f;
    private float m_currentHeight = -5f;
    private float m_heightSpeed = 2.5f;
    private bool m_seabedLevel;

    /// <summary>While this is set, something else decides the height.</summary>
    public bool overrideHeight { get; set; }

    public void SetHeight(float height, float heightSpeed) => (m_height, m_heightSpeed) = (height, heightSpeed);

    protected override void OnStarted()
    {
        m_seabedLevel = App.instance.levelName == "Seabed";
        m_underwaterBubble?.Active = m_frontend
            ? App.instance.gameDB.IsSeasonalEnabled(GeneralData.Seasonal.Type.Underwater)
            : m_seabedLevel;
    }

    protected override void OnFrame()
    {
        if (overrideHeight)
        {
            // Follows the outside movement, so that easing later resumes from here without a jump.
            m_currentHeight = Node.Position.Z;
        }
        else
        {
            Hovering.Ease(Node, ref m_currentHeight, m_height, m_heightSpeed, staysDry: !m_seabedLevel);
        }
    }
}
