/*
 * Applies the skin, team and shoes from each message, on adding and updating alike. OnCreated
 * looks up RenderVars and the team marker, and either may be missing.
 */
namespace Quobb.Client;

/// <summary>Dresses an entity in the skin, team colour and shoes that the server names.</summary>
public sealed class EntitySkin : Component
{
    private RenderVars? m_vars;
    private TeamMarker? m_TeamMarker;
    private uint m_teamId;
    private uint m_legs;

    public uint teamId => m_teamId;

    public void OnRemoteAdd(DataBuffer buffer, float frameOffset) => OnRemoteUpdate(buffer, frameOffset);

    public void OnRemoteUpdate(DataBuffer buffer, float frameOffset)
    {
        var skin = buffer.ReadUInt();
        m_teamId = buffer.ReadUInt();
        var legs = buffer.ReadUInt();
        m_TeamMarker?.SetTeam(m_teamId);
        m_vars?.SetSkinMaterials(skin);
        // Shoes are attached only when their id changes. The field starts at 0, so a first id of 0
        // attaches nothing.
        if (legs != m_legs)
        {
            m_legs = legs;
            ShoeHelper.Attach(Node, legs, frontend: false);
            // Comes after the attachment, so that the renderers are gathered with the new shoes in
            // place.
            m_vars?.CacheRenderers();
        }
    }

    protected override void OnCreated() =>
        (m_vars, m_TeamMarker) = (Node.Get<RenderVars>(), Node.Find("TeamMarker")?.Get<TeamMarker>());
}
