/*
 * Checks components that depend on what lies around them or that write themselves into level data.
 * The constructor lays a flat ground for every test case, since xUnit makes a new instance for
 * each one. The snapping and magnet tests then advance the world with Step, while the export tests
 * call OnExportJSON directly and parse the text it produced.
 */
using Newtonsoft.Json.Linq;

namespace Quobb.Tests;

public sealed class GroundTests : WorldTest
{
    /// <summary>
    /// Height of the ground's surface: the box has no thickness, so its centre is also its top. It
    /// reaches 5 units from the origin along x and y.
    /// </summary>
    private const float Depth = 0.5f;

    public GroundTests() =>
        new Node("Ground").Add(new SolidBox { Size = new Vector3(10f, 10f, 0f), Center = new Vector3(0f, 0f, Depth) });

    [Fact]
    public void ASnapWaitsForGroundTellsOfItOnceAndThenHoldsItsHeight()
    {
        // At x 50 the crab is far outside the ground, so the first two steps must neither move it
        // nor report a landing.
        var (crab, landings) = (new Node("Crab") { Position = new Vector3(50f, 0f, 0f) }, 0);
        crab.Add(new SnapToGround { m_target = crab.AddChild("Snap") }).OnFirstSnap += _ => landings++;
        Step(2);
        Assert.Equal((0, 0f), (landings, crab.Position.Z));

        // The first place brings the crab over ground, the second slides it along, and the third
        // lifts it to z -3. Its height must return to 0.5 after each, yet the landing is counted
        // once.
        foreach (var place in new Vector3[] { new(1f, 0f, 0f), new(2f, 0f, 0f), new(2f, 0f, -3f) })
        {
            crab.Position = place;
            Step();
            Assert.Equal(Depth, crab.Position.Z, 0.001f);
        }

        Assert.Equal(1, landings);
    }

    [Fact]
    public void AMagnetStaysSoundWhileTheClockIsStopped()
    {
        new Node("Cylinder").Add<Cylinder>();
        var body = new Node("Nail") { Position = Vector3.UnitX * 4f }.Add(new FreeBody { UsesGravity = false });
        body.Node.Add<Magnetic>();
        Step(2);
        // Two steps with the clock running have set the nail moving. The next two run at a scale
        // of 0, where a division by elapsed time would spoil the velocity.
        Clock.Scale = 0f;
        Step(2);
        // The nail starts at x 4 and is drawn towards the cylinder at the origin, hence the
        // negative range. NaN and infinity fall outside it too.
        Assert.InRange(body.Velocity.X, -100f, -1f);
    }

    /// <summary>
    /// A negative radius is written as 0, and the inner radius is held to the outer: 3 and 5 give 3
    /// and 3, while -1 and 2 give 0 and 0.
    /// </summary>
    [Theory]
    [InlineData(3f, 5f, 3f, 3f)]
    [InlineData(-1f, 2f, 0f, 0f)]
    public void ASpawnPointIsExportedWithSaneRadii(float radius, float inner, float sane, float saneInner)
    {
        var json = new JSONBuilder();
        ILevelExport point = new Node("Point").Add(new SpawnPoint { m_radius = radius, m_innerRadius = inner });
        point.OnExportJSON(json, Guid.NewGuid(), new Dictionary<Component, Guid>());
        // The builder leaves a comma after what it wrote, which must go before the text can be
        // parsed.
        json.TrimComma(newLine: false);
        var written = JObject.Parse(json.ToString()!);
        Assert.Equal((sane, saneInner), ((float)written["radius"]!, (float)written["innerRadius"]!));
    }

    /// <summary>
    /// The data reference is the data class and the key joined by a dot. A new DamageArea already
    /// refers to Fire, and its m_areaEffect, when set, replaces the type's name as the property
    /// name.
    /// </summary>
    [Fact]
    public void AnAreaIsExportedUnderItsKindWithTheServersDataForIt()
    {
        (ILevelExport Area, string Name, string Data)[] cases =
        [
            (
                new AreaEffect { m_dataClass = "SlowingArea:Data", m_dataKey = "Goo" },
                "AreaEffect",
                "SlowingArea:Data.Goo"
            ),
            (new DamageArea(), "DamageArea", "DamageArea:Data.Fire"),
            (new DamageArea { m_areaEffect = "InkArea", m_dataKey = "Ink" }, "InkArea", "DamageArea:Data.Ink"),
            (
                new SlowingArea { m_dataClass = "SlowingArea:Data", m_dataKey = "Mud" },
                "SlowingArea",
                "SlowingArea:Data.Mud"
            ),
        ];
        foreach (var (area, name, data) in cases)
        {
            var (json, id) = (new JSONBuilder(), Guid.NewGuid());
            new Node("Area").Add((Component)area);
            area.OnExportJSON(json, id, new Dictionary<Component, Guid>());
            json.TrimComma(newLine: false);
            // An area writes a named property and not a whole object, so braces are put round it
            // before parsing.
            var written = (JObject)JObject.Parse("{" + json + "}")[name]!;
            Assert.Equal((id.ToString(), data), ((string)written["m_uuid"]!, (string)written["m_pData"]!));
        }
    }
}
