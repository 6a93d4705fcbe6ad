/*
 * Builds small scenes by hand and checks the numbers that come out of them. The camera and
 * steering tests call the component directly and need no simulated time, while the ink and pet
 * owner tests call Step so that the world runs the components before the result is read.
 */
namespace Quobb.Tests;

/// <summary>The arithmetic of the boss camera, of a pet's turning and owner, and of the ink's mesh.</summary>
public sealed class CompanionTests : WorldTest
{
    /// <summary>
    /// The expected values follow from the ratio of the two scales. Against the main crab's 0.3, a
    /// scale of 0.9 is a ratio of 3, halfway between sizes 2 and 4, so zoom is 1.5 and position
    /// 0.4, and an x of 1.5 shifts the view by 0.6. A boss still counts at x 7, giving 2.8, where
    /// an ordinary target is ignored. A ratio of 1 falls below the minimum and changes nothing, and
    /// a ratio of 30 is held at the maximum.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0.9f, false, 1.5f, 0.6f)]
    [InlineData(7f, 0.9f, true, 1.5f, 2.8f)]
    [InlineData(7f, 0.9f, false, 1f, 0f)]
    [InlineData(-1.8f, 0.9f, false, 1f, 0f)]
    [InlineData(1f, 0.3f, false, 1f, 0f)]
    [InlineData(1f, 9f, false, 2f, 0.6f)]
    public void TheCameraLeansTowardsWhatIsLargeAndNear(float x, float scale, bool isBoss, float zoom, float shift)
    {
        var camera = new BossCamera
        {
            m_min = new()
            {
                size = 2f,
                zoom = 1f,
                position = 0.2f,
            },
            m_max = new()
            {
                size = 4f,
                zoom = 2f,
                position = 0.6f,
            },
        };
        var main = new Node("Main") { LocalScale = new Vector3(0.3f) }.Add<CameraTarget>();
        var other = new Node("Other") { LocalScale = new Vector3(scale), Position = new Vector3(x, 0f, 0f) }.Add(
            new CameraTarget { m_setupAsBoss = isBoss }
        );
        other.OnRemoteAwake();
        camera.TrackObject(main);
        camera.TrackObject(other);

        // Starting from a zero look-at point and a distance of 1 lets the shift and the zoom be
        // read straight from the results.
        var (lookAt, distance, angle) = (Vector3.Zero, 1f, 0f);
        camera.OnModifyTarget(ref lookAt, ref distance, ref angle, main);

        Assert.Equal(zoom, distance, 0.001f);
        Assert.Equal(shift, lookAt.X, 0.001f);
    }

    /// <summary>
    /// From 170 to -170 is 20 degrees across the wrap and takes 5 steps, at a pace that covers 90
    /// degrees in 21. Going the long way round would be 340 degrees and could not finish in 5.
    /// </summary>
    [Theory]
    [InlineData(170f, -170f, 5)]
    [InlineData(0f, 90f, 21)]
    public void APetTurnsTheShortWayAtItsOwnPace(float from, float to, int steps)
    {
        var pet = new Node("Pet") { LocalAngles = new Vector3(0f, 0f, from) }.Add(new SteeredPet());
        var taken = 0;
        // The limit of 100 ends the loop for a pet that never arrives, and the count then fails
        // the assertion.
        for (; MathF.Abs(Maths.AngleBetween(pet.Node.LocalAngles.Z, to)) > 0.01f && taken < 100; taken++)
        {
            pet.TurnTowards(to);
        }

        Assert.Equal(steps, taken);
    }

    /// <summary>
    /// The box covers x from -10 to 0 with its near face at z 3, so ink at the origin straddles the
    /// edge of the ground.
    /// </summary>
    [Fact]
    public void InkLiesAlongTheGroundAndStaysFlatOverAHole()
    {
        new Node("Ground") { Position = new Vector3(-5f, 0f, 3.5f) }.Add(
            new SolidBox { Size = new Vector3(10f, 10f, 1f) }
        );
        var ink = new Node("Ink") { LocalScale = new Vector3(2f) };
        ink.Add<AreaEffect>();
        ink.Add(new OctoInk { m_size = new Vector2(2f) });
        Step();

        var mesh = ink.Require<ModelRenderer>().Mesh!;
        Assert.Equal([0, 2, 1, 1, 2, 3], mesh.Indices.ToArray());
        // Vertices are local to a node scaled by 2, so 1.45 stands for 2.9 in the world, a tenth
        // short of the ground's face at 3.
        Assert.Equal(1.45f, mesh.Vertices[0].Position.Z, 0.001f);
        // This corner lies at positive x, past the edge of the box, and keeps a height of 0.
        Assert.Equal(new Vector3(0.25f, -0.25f, 0f), mesh.Vertices[1].Position);
    }

    private sealed class SteeredPet : PetMachine
    {
        /// <summary>
        /// Node angles are in degrees and SetDesiredAngle is given radians, so both the goal and
        /// the present angle are converted.
        /// </summary>
        public void TurnTowards(float degrees) =>
            SetDesiredAngle(degrees * Maths.DegreesToRadians, Node.LocalAngles.Z * Maths.DegreesToRadians);
    }

    /// <summary>
    /// In the last case the RemoteAnimator exists but its animator is null, which must lose the pet
    /// just as a missing RemoteAnimator does.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void APetStaysOnlyWithACrabWhoseAnimatorTheServerDrives(bool isDriven, bool hasModel, bool stays)
    {
        var owner = new Node("Crab");
        var model = hasModel ? owner.AddChild("Model").Add<Puppet>() : null;
        if (isDriven)
        {
            owner.Add(new RemoteAnimator { m_animator = model });
        }

        var pet = new Node("Pet");
        pet.Add<PetMachine>();
        pet.Add<GroundPetAI>().SetParent(owner);
        Step(4);

        Assert.Equal(stays, pet.IsAlive());
    }
}
