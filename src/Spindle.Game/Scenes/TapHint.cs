using System.Numerics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;

namespace Spindle.Game.Scenes;

/// <summary>
/// The tutorial hand's loop: rests, then presses down (smaller, pressed pose) and lifts again, on real
/// time so it keeps tapping whatever the game's time scale.
/// </summary>
public sealed class TapHint : Component
{
    public const float PERIOD = 1.1f;
    /// <summary>The part of each period spent pressed.</summary>
    public const float PRESS_SHARE = 0.25f;
    public const float PRESS_SCALE = 0.88f;

    public SpriteRenderer? hand;
    public Sprite? restSprite;
    public Sprite? pressSprite;
    private float clock;
    private Vector3 restScale = Vector3.One;

    protected override void OnEnable()
    {
        clock = 0f;
        if (hand is not null)
            restScale = hand.Transform.LocalScale;
    }

    protected override void Update()
    {
        clock = (clock + Time.UnscaledDeltaTime) % PERIOD;
        if (hand is null)
            return;
        // The sprite is pivoted on the fingertip, so it shrinks onto the point it taps.
        var pressed = clock >= PERIOD * (1f - PRESS_SHARE);
        hand.Transform.LocalScale = pressed ? restScale * PRESS_SCALE : restScale;
        hand.Sprite = pressed && pressSprite is not null ? pressSprite : restSprite;
    }
}
