/*
 * Draws random numbers by inverting a curve: Random picks a height and finds the x where the curve
 * reaches it, using a table that EnsureSamples builds on first use. FastRandom skips the table and
 * evaluates the curve directly.
 */
using Spindle.Host.Animation;
using Spindle.Game.Core.RunState;

namespace Spindle.Game.Core.GameUtilities;

/// <summary>Random values in 0..1 shaped by an authored curve used as a cumulative distribution.</summary>
public sealed class CurveRandom
{
    public AnimationCurve curve = new();
    public int sampleCount = 128;

    private float[]? xSamples;
    private float[]? ySamples;
    private float max;

    internal System.Random random = GameState.Current.Random;

    /// <summary>The curve must rise monotonically for the result to follow it.</summary>
    public float Random()
    {
        EnsureSamples();
        var xs = xSamples!;
        var ys = ySamples!;
        var r = random.NextSingle() * max;

        // Finds the first sample at or above r, which needs ys in rising order. With samples 0,
        // 0.25, 1 at x 0, 0.5, 1 and r = 0.5, it ends at index 2, and interpolation gives about
        // 0.667.
        var lo = 0;
        var hi = ys.Length - 1;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (ys[mid] >= r)
                hi = mid;
            else
                lo = mid + 1;
        }
        // Kept at 1 or more so that a left neighbour exists.
        var end = Math.Clamp(lo, 1, ys.Length - 1);
        var y0 = ys[end - 1];
        var y1 = ys[end];
        // A flat segment would divide by zero, so its left end is used.
        var t = MathF.Abs(y1 - y0) <= float.Epsilon ? 0f : Math.Clamp((r - y0) / (y1 - y0), 0f, 1f);
        return xs[end - 1] + (xs[end] - xs[end - 1]) * t;
    }

    /// <summary>The best of <paramref name="fastCount"/> uniform draws by curve value; 0 when none is above 0.</summary>
    public float FastRandom(int fastCount)
    {
        var best = 0f;
        var bestValue = 0f;
        for (var i = 0; i < fastCount; i++)
        {
            var t = random.NextSingle();
            var value = curve.Evaluate(t);
            // The strict comparison keeps the earlier draw on a tie.
            if (value > bestValue)
            {
                bestValue = value;
                best = t;
            }
        }
        return best;
    }

    private void EnsureSamples()
    {
        // The table is kept until sampleCount changes, so the curve should be set before the first
        // draw.
        if (xSamples is not null && xSamples.Length == Math.Max(2, sampleCount))
            return;
        // At least two samples, since count - 1 is a divisor below.
        var count = Math.Max(2, sampleCount);
        xSamples = new float[count];
        ySamples = new float[count];
        max = float.MinValue;
        for (var i = 0; i < count; i++)
        {
            var x = i / (float)(count - 1);
            var y = curve.Evaluate(x);
            xSamples[i] = x;
            ySamples[i] = y;
            if (y > max)
                max = y;
        }
    }
}
