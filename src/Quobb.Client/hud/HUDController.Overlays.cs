namespace Quobb.Client;

// What follows the entities on screen.
public sealed partial class HUDController
{
    [Wired]
    internal Node m_overlayContainer = null!;

    [Wired]
    internal Node m_playerOverlay = null!;

    [Wired]
    internal Node m_enemyOverlay = null!;

    [Wired]
    internal Node m_bossOverlay = null!;

    [Wired]
    internal Node m_pickupTimerPrefab = null!;

    [Wired]
    internal Node? m_buddyPointer;

    [Wired]
    internal Node? m_playerArrowPrefab;

    /// <summary>The buttons and panels that an off-screen pointer must not cover.</summary>
    [Wired]
    internal List<Node> m_pointersKeepClearOf = [];

    private HUDArrow? m_playerArrow;

    /// <param name="follow">The entity's "OverlayAnchor". The arrow goes on its parent.</param>
    public Node CreatePlayerOverlay(Node follow)
    {
        if (m_playerArrowPrefab is not null)
        {
            var entity = follow.Get<RenderVars>() is null ? follow.Parent ?? follow : follow;
            var arrow = m_playerArrowPrefab.Spawn(entity);
            entity.Get<RenderVars>()?.IgnoreMaterials(arrow);
            m_playerArrow = arrow.Require<HUDArrow>();
        }

        return CreateEntityOverlay(follow, m_playerOverlay);
    }

    public Node CreateEnemyOverlay(Node follow) => CreateEntityOverlay(follow, m_enemyOverlay);

    public Node CreateBossOverlay(Node follow) => CreateEntityOverlay(follow, m_bossOverlay);

    public Node CreatePickupOverlay(Node follow) => CreateEntityOverlay(follow, m_pickupTimerPrefab);

    /// <summary>The overlay follows by itself from then on. Its owner destroys it.</summary>
    public Node CreateEntityOverlay(Node follow, Node template)
    {
        var overlay = Ui.AddChild(m_overlayContainer, template);
        var anchor = overlay.Require<WorldAnchor>();
        anchor.Target = follow;
        anchor.Arrange();
        return overlay;
    }

    public Node? CreateBuddyPointer() =>
        m_buddyPointer is null ? null : Ui.AddChild(m_overlayContainer, m_buddyPointer);

    /// <summary>Slides a pointer's spot on the screen's edge out from under the HUD's buttons.</summary>
    public Vector2 KeptClearOfButtons(Vector2 point, Vector2 halfSize, Vector2 screenSize) =>
        PointerClearance.KeptClear(point, halfSize, screenSize, m_pointersKeepClearOf);

    public void SetPlayerArrow(bool on, float angle, float distance)
    {
        var arrow = m_playerArrow.OrNull();
        if (on)
        {
            arrow?.SetAngle(angle);
            arrow?.SetDistance(distance);
        }

        arrow?.Show(on);
    }
}
