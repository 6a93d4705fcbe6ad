/*
 * Checks how the game camera follows a target: its tilt over sloping ground, its distance, jumping
 * against gliding, and shaking. The constructor builds a fresh camera and target for each test and
 * snaps them together, so every test starts from a settled view. Tests then change the target or
 * the camera, step time forward and read the tilt or distance from the nodes.
 */
namespace Quobb.Tests;

public sealed class CameraTests : WorldTest
{
    private readonly GameCamera _camera;
    private readonly CameraTarget _target;

    public CameraTests()
    {
        _camera = new Node("Camera").Add(
            new GameCamera
            {
                m_lookatDistanceMax = new() { size = 2.25f, distance = 2f },
            }
        );
        _target = new Node("Crab").Add<CameraTarget>();
        _camera.SetMainTarget(_target, snap: true);
        Step();
    }

    /// <summary>
    /// The angle in degrees between the camera's own Z axis and the world's, so 0 means looking
    /// straight down.
    /// </summary>
    private float Tilt => _camera.Node.AxisZ.AngleTo(Vector3.UnitZ);

    private float Distance => Vector3.Distance(_camera.Node.Position, _target.position);

    [Theory]
    [InlineData(0f, 30f)]
    [InlineData(80f, 2f)]
    public void ItLooksStraightDownOnSteepGround(float slope, float tilt)
    {
        _target.Node.LocalAngles = new Vector3(slope, 0f, 0f);
        StepSeconds(12f);
        Assert.Equal(tilt, Tilt, 0.1f);
    }

    [Fact]
    public void AHooksTiltIsLimitedAndItsDistanceCanBeOverridden()
    {
        // The hook asks for a distance of 4 and an angle of 80. The angle is cut to 30, and the
        // override of 3 wins over the hook's distance.
        _camera.onModifyTarget = (ref _, ref distance, ref angle, _) => (distance, angle) = (4f, 80f);
        _camera.OverrideDistance(true);
        _camera.OverriddenDistance(3f);
        StepSeconds(3f);
        Assert.Equal(30f, Tilt, 0.1f);
        Assert.Equal(3f, Distance, 0.01f);
    }

    [Fact]
    public void ItJumpsWhenToldToAndGlidesOtherwise()
    {
        var resting = Distance;
        _target.Node.Position = new Vector3(20f, 0f, 0f);
        Step();
        // The target moved 20 units, so a distance above 15 after one step shows that the camera
        // is still on its way.
        Assert.True(Distance > 15f);

        _camera.SetMainTarget(_target, snap: true);
        Step();
        Assert.Equal(resting, Distance, 0.01f);
    }

    [Fact]
    public void ASecondShakeReplacesTheFirst()
    {
        var rest = _camera.Node.Position;
        _camera.OnCameraShake([60f, 1f]);
        _camera.OnCameraShake([0.1f, 0.2f]);
        Step();
        // The lower bound proves that a shake is running, and the upper one that the first, with
        // its far larger values, no longer acts.
        Assert.InRange(Vector3.Distance(rest, _camera.Node.Position), 0.001f, 0.14f);

        StepSeconds(2f);
        Assert.InRange(Vector3.Distance(rest, _camera.Node.Position), 0f, 0.001f);
    }
}
