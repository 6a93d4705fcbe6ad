/*
 * Lets an attraction be tried out with two components. The cylinder moves by keys, relative to its
 * own rotation. The magnetic object looks it up once at the start and, when it is within range,
 * runs a tween whose end follows it. The tween's points become velocities for the body, and when
 * it ends the object is put at a random place, ready to be drawn in again.
 */
namespace Quobb.Client;

/// <summary>A development aid: the keys move it, and <see cref="Magnetic"/> things fly to it.</summary>
public sealed class Cylinder : Component
{
    [Wired]
    internal float m_speed = 5f;

    protected override void OnFrame()
    {
        var across = Controls.ValueOf(Key.D) - Controls.ValueOf(Key.A);
        var ahead = Controls.ValueOf(Key.W) - Controls.ValueOf(Key.S);
        Node.Position += new Vector3(across, 0f, ahead).Normalized().Rotated(Node.Rotation) * m_speed * Clock.Delta;
    }
}

/// <summary>A development aid: flies to the <see cref="Cylinder"/> when that comes near, then turns up elsewhere.</summary>
public sealed class Magnetic : Component
{
    [Wired]
    internal float m_distance = 5f;

    [Wired]
    internal float m_strength = 10f;

    private readonly Tween<Vector3> m_tween = new();
    private Cylinder? m_cylinder;
    private FreeBody? m_body;

    protected override void OnStarted() =>
        (m_cylinder, m_body) = (World.Current.Scenes.Find<Cylinder>(), Node.Get<FreeBody>());

    protected override void OnFrame()
    {
        // Fly divides by the frame time, so a frame of zero length must not get that far.
        if (!m_cylinder.IsAlive() || m_body is null || Clock.Delta == 0f)
        {
            return;
        }

        var (own, goal) = (Node.LocalPosition, m_cylinder.Node.LocalPosition);
        if (!m_tween.running && Vector3.Distance(own, goal) <= m_distance)
        {
            // Distance over strength gives the seconds: 5 units at strength 10 take half a second.
            m_tween.Start(own, goal, Vector3.Distance(own, goal) / m_strength, Maths.Lerp);
        }

        if (m_tween.running)
        {
            Fly(m_body, goal);
        }
    }

    private void Fly(FreeBody body, Vector3 goal)
    {
        m_tween.to = goal;
        // This velocity covers the step to the tween's next point in one frame of the same length.
        body.Velocity = (m_tween.Update(Clock.Delta) - Node.LocalPosition) / Clock.Delta;
        if (!m_tween.running)
        {
            Node.LocalPosition = new Vector3(Dice.Between(-20, 20), 0f, Dice.Between(-20, 20));
            body.Velocity = body.AngularVelocity = Vector3.Zero;
        }
    }
}
