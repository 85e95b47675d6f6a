using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Host.Animation;

/// <summary>
/// A skeletal animation drawn by world cameras: parts posed by clips on tracks, advanced each frame by
/// scaled game time times <see cref="TimeScale"/>. Sprites are sized in world units.
/// </summary>
public class SkeletonAnimation : Renderer
{
    private SkeletonData? skeletonData;
    private SkeletonPlayer? player;

    public SkeletonData? SkeletonData
    {
        get => skeletonData;
        set
        {
            skeletonData = value;
            player = value is null ? null : new SkeletonPlayer(value);
        }
    }

    public SkeletonPlayer? Player => player;

    public Skeleton? Skeleton => player?.Skeleton;

    public AnimationState? AnimationState => player?.AnimationState;

    /// <summary>Multiplies the frame time for every track.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Advances by <paramref name="delta"/> seconds (times <see cref="TimeScale"/>) and poses the parts now.</summary>
    public void Update(float delta) => player?.Update(delta * TimeScale);

    protected internal override void Update() => Update(Timing.Time.DeltaTime);

    public override void Draw(RenderContext context) =>
        player?.Draw(context, Transform.LocalToWorldMatrix, pixelUnits: false, Color.White);

    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        SkeletonData = skeletonData;
    }
}
