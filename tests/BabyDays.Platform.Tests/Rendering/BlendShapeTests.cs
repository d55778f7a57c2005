/*
 * Checks that a mesh mixes blend shapes into buffers the caller supplies, that it refuses shapes
 * that don't fit its vertices, and that a renderer keeps clamped weights for the shapes of its
 * mesh. The tests start from Triangle(), three vertices in the XY plane with normals along +Z, and
 * add shapes after its geometry is set, because setting geometry discards them.
 */
using System.Numerics;
using BabyDays.Platform.Rendering;

namespace BabyDays.Platform.Tests.Rendering;

public class BlendShapeTests
{
    [Fact]
    public void MixesEveryShapeByItsWeightAndRenormalisesMovedNormals()
    {
        Mesh mesh = Triangle();
        int lift = mesh.AddBlendShape("Lift", [new(0f, 2f, 0f), Vector3.Zero, Vector3.Zero]);
        int tilt = mesh.AddBlendShape("Tilt", [Vector3.Zero, new(1f, 0f, 0f), Vector3.Zero], [new(0f, 1f, -1f), Vector3.Zero, Vector3.Zero]);
        var vertices = new Vector3[3];
        var normals = new Vector3[3];

        // Weights are percentages: 25 of Lift's (0, 2, 0) raises vertex 0 by 0.5, and 100 of Tilt
        // moves vertex 1 from x = 1 to 2. Normal 0 becomes (0, 0, 1) + (0, 1, -1) = (0, 1, 0);
        // Lift was added without normal deltas, so it contributes nothing there.
        mesh.ComputeBlended([25f, 100f], vertices, normals);

        Assert.Equal([new(0f, 0.5f, 0f), new(2f, 0f, 0f), new(0f, 1f, 0f)], vertices);
        Assert.Equal(Vector3.Normalize(new Vector3(0f, 1f, 0f)), normals[0]);
        Assert.Equal(Vector3.UnitZ, normals[1]);
        Assert.Equal((0, 1, -1), (lift, tilt, mesh.GetBlendShapeIndex("Squash")));
    }

    [Fact]
    public void ShapesMustMatchTheVerticesAndGoWithTheGeometry()
    {
        Mesh mesh = Triangle();
        mesh.AddBlendShape("Smile", new Vector3[3]);

        Assert.Contains("2 position deltas for 3", Assert.Throws<ArgumentException>(() => mesh.AddBlendShape("Frown", new Vector3[2])).Message);
        Assert.Contains("1 normal deltas", Assert.Throws<ArgumentException>(() => mesh.AddBlendShape("Frown", new Vector3[3], new Vector3[1])).Message);
        Assert.Contains("already", Assert.Throws<ArgumentException>(() => mesh.AddBlendShape("Smile", new Vector3[3])).Message);

        int version = mesh.Version;
        // Even the same geometry fed back drops the shapes, since their deltas are tied to the
        // vertices they were added for.
        mesh.SetGeometry([.. mesh.Vertices], [.. mesh.Normals], [], [0, 1, 2]);
        Assert.Empty(mesh.BlendShapes);
        Assert.True(mesh.Version > version);
    }

    [Fact]
    public void RendererWeightsClampAndCountOnlyRealChanges()
    {
        var scene = new Scene();
        MeshRenderer renderer = scene.CreateObject("Face").AddComponent<MeshRenderer>();
        renderer.Mesh = Triangle();
        renderer.Mesh.AddBlendShape("Blink", new Vector3[3]);
        renderer.Mesh.AddBlendShape("Smile", new Vector3[3]);

        renderer.SetBlendShapeWeight(1, 150f);
        // Read after 150 was clamped to 100, so the next two calls, 100 again and -5 clamped to
        // the existing 0, must leave it as it is.
        int version = renderer.BlendShapeWeightsVersion;
        renderer.SetBlendShapeWeight(1, 100f);
        renderer.SetBlendShapeWeight(0, -5f);

        Assert.Equal([0f, 100f], renderer.BlendShapeWeights.ToArray());
        Assert.Equal(version, renderer.BlendShapeWeightsVersion);
        Assert.Throws<ArgumentOutOfRangeException>(() => renderer.SetBlendShapeWeight(2, 50f));
        Assert.Throws<ArgumentOutOfRangeException>(() => renderer.SetBlendShapeWeight(0, float.NaN));
    }

    private static Mesh Triangle()
    {
        var mesh = new Mesh("Triangle");
        mesh.SetGeometry([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [], [0, 1, 2]);
        return mesh;
    }
}
