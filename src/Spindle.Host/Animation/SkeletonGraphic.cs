/*
 * Plays a skeletal animation inside a UI canvas by passing time and drawing on to a
 * SkeletonPlayer. Setting SkeletonData builds the player, the frame update advances and poses it,
 * and Draw renders the current pose. Without data there is no player, and both do nothing.
 */
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Host.Animation;

/// <summary>A skeletal animation drawn by a UI canvas; sprites are sized by their pixels, tinted by the graphic's colour.</summary>
public class SkeletonGraphic : Graphic
{
    private SkeletonData? skeletonData;
    private SkeletonPlayer? player;

    public SkeletonGraphic()
    {
        RaycastTarget = false;
    }

    public SkeletonData? SkeletonData
    {
        get => skeletonData;
        set
        {
            skeletonData = value;
            // Assigning again, even the same data, starts over with a new skeleton in setup pose
            // and a new animation state.
            player = value is null ? null : new SkeletonPlayer(value);
        }
    }

    public Skeleton? Skeleton => player?.Skeleton;

    public AnimationState? AnimationState => player?.AnimationState;

    public float TimeScale { get; set; } = 1f;

    public void Update(float delta) => player?.Update(delta * TimeScale);

    protected internal override void Update() => Update(Timing.Time.DeltaTime);

    public override void Draw(RenderContext context, float alpha)
    {
        var tint = Color;
        // A colour alpha of 0.8 drawn with alpha 0.5 gives a tint alpha of 0.4.
        tint.A *= alpha;
        player?.Draw(context, Transform.LocalToWorldMatrix, pixelUnits: true, tint);
    }

    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        // Goes through the setter so that the copy poses a player of its own, not the source's.
        SkeletonData = skeletonData;
    }
}
