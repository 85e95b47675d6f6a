using System.Text.Json.Serialization;
using Spindle.Host.Rendering;
using Spindle.Host.Timing;

namespace Sensa;

/// <summary>How a sprite sheet spreads its frames.</summary>
public enum AnimationType
{
    /// <summary>At <c>frameRate</c> frames a second.</summary>
    FPS,

    /// <summary>Over the action's duration.</summary>
    OverLifeTime,
}

/// <summary>
/// The clock and frame choice of the two sprite sheets. While playing, the frame follows the game
/// clock at the frame rate; the sheet is done once its frames have played (at the frame rate, or over
/// the duration for <see cref="AnimationType.OverLifeTime"/>), or when the duration ends first.
/// </summary>
internal static class SpriteSheet
{
    public static Sprite? FrameNow(Sprite[] frames, float frameRate)
    {
        var n = frames.Length;
        if (n == 0)
            return null;
        if (frameRate <= 0f)
            return frames[0];
        var cycle = n / frameRate;
        var t = (float)(Time.Elapsed % cycle);
        return frames[Math.Clamp((int)MathF.Floor(frameRate * t), 0, n - 1) % n];
    }

    public static Sprite? FrameAt(Sprite[] frames, AnimationType type, float frameRate, float duration, float time)
    {
        var n = frames.Length;
        if (n == 0)
            return null;
        if (type == AnimationType.OverLifeTime)
        {
            var index = duration > 0f ? (int)MathF.Floor(time / (duration / n)) : n - 1;
            return frames[Math.Clamp(index, 0, n - 1)];
        }
        if (frameRate <= 0f)
            return frames[0];
        var local = time % (n / frameRate);
        return frames[Math.Clamp((int)MathF.Floor(frameRate * local), 0, n - 1) % n];
    }

    public static bool IsDone(int frameCount, AnimationType type, float frameRate, float duration, float currentTime)
    {
        if (frameCount == 0)
            return true;
        var playTime = type == AnimationType.OverLifeTime ? duration : frameRate > 0f ? frameCount / frameRate : 0f;
        return currentTime >= MathF.Min(playTime, duration);
    }
}

/// <summary>What the two sprite sheets share: their frames, clock and completion; each says where a frame goes.</summary>
public abstract class SpriteSheetFeel : FeelBaseAction
{
    [JsonConverter(typeof(SpriteArrayJsonConverter))]
    public Sprite[] frames = [];

    public AnimationType animationType;

    public float frameRate = 30f;

    public float duration = 1f;

    private float _currentTime;

    [JsonIgnore]
    public override float TotalDuration => duration;

    [JsonIgnore]
    public override bool IsDone => SpriteSheet.IsDone(frames.Length, animationType, frameRate, duration, _currentTime);

    /// <summary>Shows <paramref name="frame"/> on the target, when there is one.</summary>
    protected abstract void Show(Sprite? frame);

    protected override void ResetFeel() => _currentTime = 0f;

    protected override void EnterFeel()
    {
    }

    protected override void UpdateFeel()
    {
        _currentTime += Time.DeltaTime;
        if (frames.Length > 0)
            Show(SpriteSheet.FrameNow(frames, frameRate));
    }

    /// <summary>Shows the frame <paramref name="time"/> seconds into the sheet.</summary>
    public void Sample(float time, float previousTime)
    {
        if (frames.Length > 0)
            Show(SpriteSheet.FrameAt(frames, animationType, frameRate, duration, time));
    }

    public override void StopFeel()
    {
    }
}

/// <summary>Plays a list of sprites on an image (its <see cref="SpriteSheetFeel.Sample"/> is never called while playing).</summary>
public sealed class ImageSpriteSheet : SpriteSheetFeel
{
    public ImageReference image = new();

    [JsonIgnore]
    public override bool IsAblePreviewAnimationSample => true;

    protected override void Show(Sprite? frame)
    {
        if (image.Get(Root) is { } target)
            target.Sprite = frame;
    }
}

/// <summary>Plays a list of sprites on a sprite renderer; the pass start shows the first.</summary>
public sealed class SpriteRendererSpriteSheet : SpriteSheetFeel, IPreviewEditorAction
{
    public SpriteRendererReference spriteRenderer = new();

    protected override void Show(Sprite? frame)
    {
        if (spriteRenderer.Get(Root) is { } renderer)
            renderer.Sprite = frame;
    }
}
