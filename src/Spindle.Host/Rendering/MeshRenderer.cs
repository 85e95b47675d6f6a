using System.Numerics;
using Spindle.Host.Mathematics;

namespace Spindle.Host.Rendering;

/// <summary>
/// Draws the mesh of the <see cref="MeshFilter"/> on its object with the material's texture, tinted by
/// the material's and property block's "_Color" (and the vertex colours when the mesh has them).
/// Each triangle goes to the backend as a quad with its last corner doubled; quads are kept whole.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    public override void Draw(RenderContext context)
    {
        var mesh = GetComponent<MeshFilter>()?.Mesh;
        if (mesh is null || mesh.Triangles.Length < 3)
            return;
        var tint = MaterialTint;
        var texture = SharedMaterial?.MainTexture ?? TextureId.None;
        var m = Transform.LocalToWorldMatrix;
        var t = mesh.Triangles;
        var v = mesh.Vertices;
        var i = 0;
        while (i + 2 < t.Length)
        {
            int a = t[i], b = t[i + 1], c = t[i + 2];
            if (a >= v.Length || b >= v.Length || c >= v.Length)
                return;
            var color = mesh.Colors.Length > a ? tint * mesh.Colors[a] : tint;
            if (i + 5 < t.Length && t[i + 3] == c && t[i + 5] == a && t[i + 4] < v.Length)
            {
                var d = t[i + 4];
                context.DrawQuadUv(texture, Uv(mesh, b), Uv(mesh, a), Uv(mesh, d), Uv(mesh, c),
                    Vector3.Transform(v[b], m), Vector3.Transform(v[a], m), Vector3.Transform(v[d], m), Vector3.Transform(v[c], m), color);
                i += 6;
            }
            else
            {
                var pc = Vector3.Transform(v[c], m);
                context.DrawQuadUv(texture, Uv(mesh, a), Uv(mesh, b), Uv(mesh, c), Uv(mesh, c),
                    Vector3.Transform(v[a], m), Vector3.Transform(v[b], m), pc, pc, color);
                i += 3;
            }
        }
    }

    /// <summary>The backend's texture coordinate (y down) of a vertex.</summary>
    private static Vector2 Uv(Mesh mesh, int index) =>
        index < mesh.Uv.Length ? new Vector2(mesh.Uv[index].X, 1f - mesh.Uv[index].Y) : Vector2.Zero;
}
