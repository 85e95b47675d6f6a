/*
 * Applies one index to three parallel arrays that may differ in length: setFrameIndex changes the
 * parts whose array reaches the index and leaves the rest as they were.
 */
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;

namespace TolvoEngine.UI;

/// <summary>Switches the image's sprite, the graphic's colour and the text by one frame index.</summary>
public class ImageSpritePicker : Component
{
    public Sprite?[] frames = Array.Empty<Sprite?>();

    public Color[] colors = Array.Empty<Color>();

    public string[] texts = Array.Empty<string>();

    /// <summary>Size the image to its sprite after every change.</summary>
    public bool isPixelPerfect;

    private Image? cacheImage;
    private Graphic? cacheGraphic;
    private TextComponent? textMeshCache;

    /// <summary>
    /// Searched for again once the cached component is no longer alive, or on each read while none
    /// is found.
    /// </summary>
    public virtual Image? Image => cacheImage is { IsAlive: true } ? cacheImage : cacheImage = GetComponent<Image>();

    public Graphic? Graphic => cacheGraphic is { IsAlive: true } ? cacheGraphic : cacheGraphic = GetComponent<Graphic>();

    public TextComponent? textMesh => textMeshCache is { IsAlive: true } ? textMeshCache : textMeshCache = GetComponent<TextComponent>();

    public void setFrameIndex(int index)
    {
        if (index < 0)
            return;
        if (index < frames.Length)
            ChangeImageSprite(index);
        // Runs even when the index is past the frames, resizing to the sprite already shown.
        if (isPixelPerfect)
            Image?.SetNativeSize();
        if (index < colors.Length && Graphic is { } graphic)
            graphic.Color = colors[index];
        if (index < texts.Length && textMesh is { } text)
            text.Text = texts[index];
    }

    /// <summary>
    /// Has no range check: setFrameIndex passes only indexes inside frames, and other callers must
    /// too.
    /// </summary>
    public virtual void ChangeImageSprite(int index)
    {
        if (Image is { } image)
            image.Sprite = frames[index];
    }
}
