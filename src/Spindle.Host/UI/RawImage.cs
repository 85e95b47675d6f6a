using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;

namespace Spindle.Host.UI;

/// <summary>A UI graphic showing a texture through a uv rectangle (0..1, from the bottom-left; may exceed 1 to repeat).</summary>
public class RawImage : Graphic
{
    private TextureId texture;
    private Rect uvRect = new(0f, 0f, 1f, 1f);

    public TextureId Texture
    {
        get => texture;
        set { if (texture != value) { texture = value; SetVerticesDirty(); } }
    }

    public Rect UvRect
    {
        get => uvRect;
        set { if (uvRect != value) { uvRect = value; SetVerticesDirty(); } }
    }

    public override TextureId MainTexture => texture;

    /// <summary>Sizes the rectangle to the texture's pixels times the uv rectangle.</summary>
    public void SetNativeSize()
    {
        if (!texture.IsValid)
            return;
        var (w, h) = Graphics.Backend.GetTextureSize(texture);
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(w * uvRect.Width, h * uvRect.Height);
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        var r = RectTransform.Rect;
        vh.AddRect(r.Min, r.Max, uvRect.Min, uvRect.Max, Color);
    }
}
