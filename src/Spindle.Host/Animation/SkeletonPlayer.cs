using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;

namespace Spindle.Host.Animation;

/// <summary>A skeleton with its animation state, advanced and drawn by the world and canvas skeletal components.</summary>
public sealed class SkeletonPlayer
{
    public SkeletonPlayer(SkeletonData data)
    {
        Skeleton = new Skeleton(data);
        AnimationState = new AnimationState(data);
    }

    public Skeleton Skeleton { get; }

    public AnimationState AnimationState { get; }

    /// <summary>Advances the tracks and poses the parts.</summary>
    public void Update(float delta)
    {
        AnimationState.Update(delta);
        AnimationState.Apply(Skeleton);
    }

    /// <summary>
    /// Each part's sprite around its pivot, placed by its pose inside <paramref name="localToWorld"/>;
    /// <paramref name="pixelUnits"/> sizes sprites by their pixels instead of their world size.
    /// </summary>
    public void Draw(RenderContext context, in Matrix4x4 localToWorld, bool pixelUnits, Color tint)
    {
        var skeletonColor = Skeleton.Color * tint;
        foreach (var part in Skeleton.Parts)
        {
            var sprite = part.Sprite;
            if (sprite is null)
                continue;
            var size = pixelUnits ? new Vector2(sprite.PixelRect.Width, sprite.PixelRect.Height) : sprite.Size;
            var rect = new Rect(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);
            context.DrawRect(sprite.Texture, sprite.Uv, part.LocalMatrix * localToWorld, rect, part.Color * skeletonColor);
        }
    }
}
