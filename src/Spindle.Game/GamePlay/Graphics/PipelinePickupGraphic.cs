/*
 * Shows the bag at a pipeline's exit and swaps in the next one when a pop is played. UpdateGraphic
 * makes the first bag at rest; later Play makes a new one at the tunnel mouth with zero scale, and
 * Execute moves and grows it into place. Lock state, unlocking and lurching are passed on to the
 * current bag, so they follow whichever bag is at the exit.
 */
using System.Numerics;
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>A pipeline's exit: shows the bag ready to be taken and grows the next one out of the tunnel.</summary>
public class PipelinePickupGraphic : GridGraphic, IUnlockGraphic, IPipelineUpdate, ILurchTransform
{
    private static readonly Vector3 restPosition = new(0f, 0.1f, 0f);

    public BagGraphic? bagGraphic;
    public Transform? generatePos;
    public BagGraphic? current;
    public int depth;
    public int depthOffset;

    public Action<float>? OnUnlockChange { get; set; }

    public float LurchDirection { get; set; }

    /// <summary>
    /// An exit with no bag counts as unlocked.
    /// </summary>
    public bool IsLocked => current is not null && current.IsLocked;

    public override void Link(GridSlot parent) => AttachTo(parent);

    /// <summary>The bag at the exit: the pick-up job takes it while the exit stays on the cell.</summary>
    public override GridGraphic GetGraphic() => current is not null ? current : this;

    public void UpdateGraphic(WoolEffect effect, int colorId, int depthValue, PipelineEffect.Direction dir)
    {
        depth = depthValue;
        current = NewBag();
        if (current is not null)
        {
            current.Transform.LocalPosition = restPosition;
            current.UpdateGraphic(effect, colorId, depthValue);
        }
        if (generatePos is not null)
        {
            // Places the tunnel mouth 0.773 out from the centre on the side the pipe comes from;
            // Play and Execute start the next bag there.
            generatePos.LocalPosition = dir switch
            {
                PipelineEffect.Direction.Top => new Vector3(0f, 0.388f, 0.773f),
                PipelineEffect.Direction.Bottom => new Vector3(0f, 0.388f, -0.773f),
                PipelineEffect.Direction.Left => new Vector3(-0.773f, 0.388f, 0f),
                _ => new Vector3(0.773f, 0.388f, 0f),
            };
        }
    }

    public bool Unlock(float value)
    {
        // The bag takes the value before listeners hear of it, so a listener that reads IsLocked
        // sees the bag's new state.
        var result = current is not null && current.Unlock(value);
        OnUnlockChange?.Invoke(value);
        return result;
    }

    public void Play(int nextId, WoolEffect nextEffect)
    {
        // Only the reference changes here; the previous bag is neither moved nor destroyed.
        current = NewBag();
        depthOffset++;
        if (current is null)
            return;
        if (generatePos is not null)
            current.Transform.Position = generatePos.Position;
        current.Transform.LocalScale = Vector3.Zero;
        // The offset has just gone up, so the first popped bag gets depth + 1, the second depth +
        // 2.
        current.UpdateGraphic(nextEffect, nextId, depth + depthOffset);
    }

    public void Execute(float progress)
    {
        // In the first half the bag stays at the zero scale given by Play, while the tunnel moves
        // towards its halfway pose.
        if (progress < 0.5f || current is null)
            return;
        // Stretches the second half over 0 to 1: progress 0.75 gives 0.5, a bag halfway out at
        // half size.
        var q = Math.Clamp((progress - 0.5f) * 2f, 0f, 1f);
        var from = generatePos?.LocalPosition ?? restPosition;
        current.Transform.LocalPosition = Vector3.Lerp(from, restPosition, q);
        current.Transform.LocalScale = Vector3.One * q;
    }

    /// <summary>
    /// A pop has to wait until the current bag's graphic offset is back at zero.
    /// </summary>
    public bool CanPlayAnimation() => current is null || current.OffsetGraphicValue == 0f;

    public void SetLurch(bool enable) => current?.SetLurch(enable);

    public void SetLurch(float rotation, float unlockValue) => current?.SetLurch(rotation, unlockValue);

    public void ClosingLurch(float value) => current?.ClosingLurch(value);

    private BagGraphic? NewBag()
    {
        if (bagGraphic is null)
            return null;
        var bag = GameObject.Instantiate(bagGraphic, Transform);
        return bag;
    }
}
