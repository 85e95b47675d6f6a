/*
 * Raises the first child of a key's transform in step with a lock on the same slot. Link looks up
 * the slot's IUnlockGraphic: an open one puts the key at full height at once, a locked one puts it
 * low and subscribes OnUnlockChange, which moves it until the value reaches 1 and then
 * unsubscribes. A slot without that interface leaves the height as it was.
 */
using System.Numerics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>A key standing over a bag; it rises as the bag under it unlocks.</summary>
public class KeyGraphic : GridGraphic
{
    public const float LOW_HEIGHT = 0.475f;
    public const float RISE = 0.511f;
    /// <summary>
    /// Equals LOW_HEIGHT + RISE, so a key linked to an open lock stands exactly where a finished
    /// unlock leaves it.
    /// </summary>
    public const float RAISED_HEIGHT = 0.986f;
    public const float DEPTH = -0.065f;

    public FoodGraphicConfig? foodGraphicConfig;
    public Renderer? meshRenderer;

    private IUnlockGraphic? unlockGraphic;
    private Action<float>? handler;

    protected override void OnCloned(Component source)
    {
        // The delegate is bound to the instance that made it, so a clone must build its own.
        unlockGraphic = null;
        handler = null;
    }

    public override void Link(GridSlot parent)
    {
        AttachTo(parent);
        if (!parent.GetInterface(out unlockGraphic) || unlockGraphic is null)
            return;
        if (!unlockGraphic.IsLocked)
        {
            SetHeight(RAISED_HEIGHT);
            return;
        }
        SetHeight(LOW_HEIGHT);
        handler ??= OnUnlockChange;
        unlockGraphic.OnUnlockChange += handler;
    }

    public void OnUnlockChange(float value)
    {
        // A value of 0.5 gives 0.475 + 0.511 * 0.5 = 0.7305; values outside 0 to 1 stop at either
        // end.
        SetHeight(LOW_HEIGHT + RISE * Math.Clamp(value, 0f, 1f));
        if (value >= 1f && unlockGraphic is not null && handler is not null)
            unlockGraphic.OnUnlockChange -= handler;
    }

    public void SetColor(int colorId)
    {
        if (meshRenderer is not null && foodGraphicConfig is not null)
            meshRenderer.SetPropertyBlock(foodGraphicConfig.GetKeyBlock(colorId));
    }

    public void Destroy() => GameObject.Destroy(GameObject);

    private void SetHeight(float height)
    {
        if (Transform.ChildCount > 0)
            Transform.GetChild(0).LocalPosition = new Vector3(0f, height, DEPTH);
    }
}
