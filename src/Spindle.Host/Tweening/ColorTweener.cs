/*
 * Blends and sums colours over all four channels, alpha included; sums are not clamped to 0..1.
 */
using Spindle.Host.Mathematics;

namespace Spindle.Host.Tweening;

public sealed class ColorTweener : Tweener<Color>
{
    protected override Color Lerp(Color from, Color to, float t) => Color.LerpUnclamped(from, to, t);

    protected override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
}
