using System.Numerics;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Tests.Kit;

/// <summary>Checks shared by the mesh tests: structure, and that faces point the way the convention says.</summary>
static class MeshChecks
{
    public static void AssertWellFormed(Mesh mesh)
    {
        int n = mesh.Vertices.Length;
        Assert.True(n > 0, $"{mesh.Name}: no vertices");
        Assert.Equal(n, mesh.Normals.Length);
        Assert.Equal(n, mesh.Uvs.Length);
        if (mesh.Colors != null) Assert.Equal(n, mesh.Colors.Length);
        Assert.True(mesh.Indices.Length > 0 && mesh.Indices.Length % 3 == 0, $"{mesh.Name}: {mesh.Indices.Length} indices");
        foreach (int i in mesh.Indices) Assert.InRange(i, 0, n - 1);
        foreach (var normal in mesh.Normals) Assert.Equal(1f, normal.Length(), 3);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var g = GeometricNormal(mesh, t);
            Assert.True(g.Length() > 1e-7f, $"{mesh.Name}: triangle {t / 3} has no area");
            // In our left-handed world a clockwise front face has (b-a)x(c-a) on its front side,
            // so it must agree with the normals its corners carry.
            var shading = mesh.Normals[mesh.Indices[t]] + mesh.Normals[mesh.Indices[t + 1]] + mesh.Normals[mesh.Indices[t + 2]];
            Assert.True(Vector3.Dot(Vector3.Normalize(g), Vector3.Normalize(shading)) > 0.5f,
                $"{mesh.Name}: triangle {t / 3} is wound against its normals");
        }
    }

    /// <summary>For shapes that are convex about a centre: every face looks away from it.</summary>
    public static void AssertFacesOutward(Mesh mesh, Vector3 center)
    {
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var g = GeometricNormal(mesh, t);
            var centroid = (mesh.Vertices[mesh.Indices[t]] + mesh.Vertices[mesh.Indices[t + 1]] + mesh.Vertices[mesh.Indices[t + 2]]) / 3f;
            Assert.True(Vector3.Dot(g, centroid - center) > 0f, $"{mesh.Name}: triangle {t / 3} faces inward");
        }
    }

    public static Vector3 GeometricNormal(Mesh mesh, int firstIndex)
    {
        var a = mesh.Vertices[mesh.Indices[firstIndex]];
        var b = mesh.Vertices[mesh.Indices[firstIndex + 1]];
        var c = mesh.Vertices[mesh.Indices[firstIndex + 2]];
        return Vector3.Cross(b - a, c - a);
    }

    public static float SurfaceArea(Mesh mesh)
    {
        float area = 0f;
        for (int t = 0; t < mesh.Indices.Length; t += 3) area += GeometricNormal(mesh, t).Length() * 0.5f;
        return area;
    }
}
