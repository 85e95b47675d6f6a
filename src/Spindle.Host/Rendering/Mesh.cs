using System.Numerics;
using Spindle.Host.Mathematics;

namespace Spindle.Host.Rendering;

/// <summary>Triangles in local space with texture coordinates (0..1, v up) and optional vertex colours.</summary>
public sealed class Mesh
{
    public string Name { get; set; } = "Mesh";

    public Vector3[] Vertices { get; set; } = Array.Empty<Vector3>();

    public Vector2[] Uv { get; set; } = Array.Empty<Vector2>();

    public Vector3[] Normals { get; set; } = Array.Empty<Vector3>();

    public Color[] Colors { get; set; } = Array.Empty<Color>();

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles { get; set; } = Array.Empty<int>();

    /// <summary>A quad of the given size centred on the origin in the x–y plane.</summary>
    public static Mesh Quad(float width, float height)
    {
        var hw = width * 0.5f;
        var hh = height * 0.5f;
        return new Mesh
        {
            Name = "Quad",
            Vertices = new[] { new Vector3(-hw, -hh, 0f), new Vector3(-hw, hh, 0f), new Vector3(hw, hh, 0f), new Vector3(hw, -hh, 0f) },
            Uv = new[] { new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f) },
            Triangles = new[] { 0, 1, 2, 2, 3, 0 },
        };
    }
}
