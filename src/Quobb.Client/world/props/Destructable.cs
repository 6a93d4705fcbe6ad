/*
 * Links a server object to a prop in the level through a table keyed by the CRC of the prop's
 * name. The prop enters itself in OnCreated; the replicated object looks it up in OnRemoteAdd and
 * keeps it for later updates. The first state goes out through onSetState, later ones through
 * onTurnOn or onTurnOff, and where nobody listens the prop's node is just switched on or off.
 */
namespace Quobb.Client;

/// <summary>
/// In a level, names a prop that can break. On a replicated object, switches the prop of that name as the server says.
/// </summary>
public sealed class Destructable : Component, ILevelExport
{
    [Wired]
    internal string m_name = "";

    [Wired]
    internal bool m_startOn = true;

    [Wired]
    internal bool m_spawnOutOfSight = true;

    [Wired]
    internal float m_minDowntime = 5f;

    private Destructable? m_inSceneDestructable;

    public delegate void SetState(bool on);

    public delegate void ChangeState();

    public event SetState? onSetState;

    public event ChangeState? onTurnOn;

    public event ChangeState? onTurnOff;

    private static Dictionary<uint, Destructable> ms_name2Obj => PerRun<Dictionary<uint, Destructable>>.Value;

    public void OnRemoteAdd(DataBuffer buffer, float frameOffset)
    {
        // No prop of that name gives null, and the state is then read but dropped.
        m_inSceneDestructable = ms_name2Obj.GetValueOrDefault(buffer.ReadUInt());
        var isOn = buffer.ReadByte() == 1;
        if (m_inSceneDestructable?.onSetState is { } listeners)
        {
            listeners(isOn);
        }
        else
        {
            m_inSceneDestructable?.Node.Active = isOn;
        }
    }

    public void OnRemoteUpdate(DataBuffer buffer, float frameOffset)
    {
        // The name's hash comes again, and must be read past to reach the state.
        buffer.ReadUInt();
        var isOn = buffer.ReadByte() == 1;
        m_inSceneDestructable.OrNull()?.Turn(isOn);
    }

    public void ExportSettings(JSONBuilder json, Guid id)
    {
        // An unnamed prop is exported under its id.
        json.Write("m_name", m_name.Length > 0 ? m_name : id.ToString());
        json.Write("m_startOn", m_startOn);
        json.Write("m_spawnOutOfSight", m_spawnOutOfSight);
        json.Write("m_minDowntime", m_minDowntime);
    }

    protected override void OnCreated()
    {
        if (m_name.Length > 0)
        {
            // Of two props with one name, the first stays in the table.
            ms_name2Obj.TryAdd(Crc32.Crc(m_name), this);
        }
    }

    protected override void OnDestroyed() => ms_name2Obj.Remove(Crc32.Crc(m_name));

    private void Turn(bool isOn)
    {
        if ((isOn ? onTurnOn : onTurnOff) is { } listeners)
        {
            listeners();
        }
        else
        {
            Node.Active = isOn;
        }
    }
}
