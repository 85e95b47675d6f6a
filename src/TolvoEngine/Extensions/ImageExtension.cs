using System.Numerics;
using Spindle.Host.Rendering;
using Spindle.Host.UI;

namespace TolvoEngine.Extensions;

public static class ImageExtension
{
    /// <summary>
    /// Sets the sprite; with a size to fit (<paramref name="claim"/> not zero) the image takes the sprite's
    /// proportions at the claimed height, or at the claimed width when that is narrower. No sprite hides the object.
    /// </summary>
    public static void SetSprite(this Image image, Sprite? sprite, Vector2 claim)
    {
        if (claim.LengthSquared() < 1e-10f)
        {
            image.Sprite = sprite;
            return;
        }
        var t = image.RectTransform;
        var scale = t.LocalScale;
        image.Sprite = sprite;
        if (sprite is not null)
        {
            t.LocalScale = Vector3.One;
            image.SetNativeSize();
            var native = t.SizeDelta;
            var size = new Vector2((int)(native.X * claim.Y / native.Y), (int)claim.Y);
            if (claim.X < size.X)
                size = new Vector2((int)claim.X, (int)(native.Y * claim.X / native.X));
            t.SizeDelta = size;
        }
        t.LocalScale = scale;
        if (sprite is null)
            image.GameObject.SetActive(false);
    }
}
