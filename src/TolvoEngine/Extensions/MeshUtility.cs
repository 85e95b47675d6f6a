using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;

namespace TolvoEngine.Extensions;

public static class MeshUtility
{
    public const int ARCH_SEGMENTS = 100;

    /// <summary>
    /// The area between an arc of <paramref name="angle"/> degrees and its chord: 101 points along the
    /// arc from (radius, 0, 0), fanned from the first one, facing +z, white.
    /// </summary>
    public static Mesh GenerateArchMesh(float radius, float angle)
    {
        var vertices = new Vector3[ARCH_SEGMENTS + 1];
        var normals = new Vector3[vertices.Length];
        var colors = new Color[vertices.Length];
        for (var i = 0; i <= ARCH_SEGMENTS; i++)
        {
            var a = angle * i / ARCH_SEGMENTS * (MathF.PI / 180f);
            vertices[i] = new Vector3(radius * MathF.Cos(a), radius * MathF.Sin(a), 0f);
            normals[i] = Vector3.UnitZ;
            colors[i] = Color.White;
        }
        var triangles = new int[(ARCH_SEGMENTS - 1) * 3];
        for (var i = 2; i <= ARCH_SEGMENTS; i++)
        {
            var at = (i - 2) * 3;
            triangles[at] = 0;
            triangles[at + 1] = i - 1;
            triangles[at + 2] = i;
        }
        return new Mesh { Name = "Arch", Vertices = vertices, Normals = normals, Colors = colors, Triangles = triangles };
    }
}
