using System.Numerics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Panecraft;

/// <summary>
/// Marks every vertex of an image's mesh with the sprite's outer UV rectangle (u min, v min, u max, v max
/// in the spare texture set) for a rounded-corner shader. Where no such shader draws it, a
/// <see cref="radius"/> above 0 rounds the mesh itself: its corners are cut on arcs of that radius.
/// </summary>
public class ExRoundedCornersEffect : Component, IMeshModifier
{
    public Image? image;

    /// <summary>Authored beside the shader's settings; the mesh takes the sprite's own rectangle.</summary>
    public Vector4 outerUV;

    /// <summary>Corner radius in the image's units; 0 leaves the rounding to a shader.</summary>
    public float radius;

    public int segmentsPerCorner = RoundedCorners.DEFAULT_SEGMENTS;

    public void ModifyMesh(VertexHelper vh)
    {
        image ??= GetComponent<Image>();
        if (image?.ActiveSprite is not { } sprite)
            return;
        var uv = SpriteUtility.GetOuterUV(sprite);
        var count = vh.CurrentVertCount;
        var vertex = default(UIVertex);
        for (var i = 0; i < count; i++)
        {
            vh.PopulateUIVertex(ref vertex, i);
            vertex.Uv2 = uv;
            vh.SetUIVertex(vertex, i);
        }
        if (radius > 0f)
            RoundedCorners.Clip(vh, image.RectTransform.Rect, radius, segmentsPerCorner);
    }

    protected override void OnEnable() => (image ?? GetComponent<Image>())?.SetVerticesDirty();

    protected override void OnDisable() => (image ?? GetComponent<Image>())?.SetVerticesDirty();
}
