/*
 * Checks generated meshes by their geometry and by a small picture drawn from them.
 */
using Quobb.Art;

namespace Quobb.Tests;

public sealed class ModelTests
{
    [Fact]
    public void MirroredShapesStillFaceOutwards()
    {
        var mesh = MeshMaker.Make("Ball", model => model.Mirrored.Ball(1f, Paint.Red));

        // On a unit ball about the origin the outward normal equals the position, so the dot
        // product is near 1; an inward one would give about -1.
        Assert.All(mesh.Vertices.ToArray(), vertex => Assert.True(Vector3.Dot(vertex.Position, vertex.Normal) > 0.9f));
    }

    [Fact]
    public void CrabsAreLightEnoughForACrowd() =>
        Assert.All(
            CrabDesign.All,
            crab => Assert.InRange(CrabModel.Make(crab.Key, crab.Look).Indices.Length / 3, 1, 3000)
        );

    [Fact]
    public void APictureShowsTheNearestThingAndLeavesTheRestClear()
    {
        var mesh = MeshMaker.Make(
            "Balls",
            model =>
            {
                // The nearer red ball is added first, so the green one could cover it if depth
                // were ignored.
                model.At(0f, 0f, 2f).Ball(0.5f, 0xFF0000);
                model.Ball(1f, 0x00FF00);
            }
        );

        var picture = Rasteriser.Draw(mesh, new Shot(32, 32) { Pitch = 0f });

        // Four bytes a pixel, row by row: (16, 18) starts at byte (18 * 32 + 16) * 4 = 2368.
        Color At(int x, int y) => Color.Unpack(BitConverter.ToUInt32(picture.Pixels, ((y * 32) + x) * 4));
        Assert.Equal(Color.Clear, At(1, 1));
        Assert.True(At(16, 18) is { R: > 0.6f, G: < 0.3f, A: 1f });
        Assert.True(At(6, 16) is { R: < 0.3f, G: > 0.6f, A: 1f });
    }
}
