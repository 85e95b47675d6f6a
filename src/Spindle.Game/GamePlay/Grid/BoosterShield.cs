/*
 * Drives one veil through a single shared tween: Show restarts the fade from clear black, while
 * Hide stops it and switches the object off at once, with no fade-out.
 */
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Tweening;

namespace Spindle.Game.GamePlay.Grid;

/// <summary>The dark veil of a booster mode: shown from clear black, fading to its alpha.</summary>
public sealed class BoosterShield
{
    public const float FADE_TIME = 0.15f;
    private Tween? fade;

    public void Show(SpriteRenderer? veil, int sortingOrder, float alpha)
    {
        if (veil is null)
            return;
        // A fade still running would keep writing the colour and fight the new one.
        fade?.Kill();
        veil.GameObject.SetActive(true);
        veil.SortingOrder = sortingOrder;
        veil.Color = new Color(0f, 0f, 0f, 0f);
        fade = Tweens.To(() => veil.Color.A, a => veil.Color = new Color(0f, 0f, 0f, a), alpha, FADE_TIME);
    }

    public void Hide(SpriteRenderer? veil)
    {
        fade?.Kill();
        fade = null;
        veil?.GameObject.SetActive(false);
    }
}
