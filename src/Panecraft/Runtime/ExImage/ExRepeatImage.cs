using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.UI;

namespace Panecraft;

/// <summary>
/// A raw image whose texture repeats across the screen without stretching: along the width when its
/// authored uv rectangle had no width, along the height otherwise.
/// </summary>
public class ExRepeatImage : RawImage
{
    public bool isWidth;

    protected override void Awake()
    {
        base.Awake();
        isWidth = UvRect.Width == 0f;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!Texture.IsValid || Screen.Height <= 0)
            return;
        var (w, h) = Graphics.Backend.GetTextureSize(Texture);
        if (w <= 0 || h <= 0)
            return;
        var screenAspect = (float)Screen.Width / Screen.Height;
        var textureAspect = (float)w / h;
        UvRect = isWidth ? new Rect(0f, 0f, screenAspect / textureAspect, 1f) : new Rect(0f, 0f, 1f, textureAspect / screenAspect);
    }
}
