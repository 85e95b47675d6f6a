/*
 * Blends colour and opacity over time from two independent key lists, which may differ in length
 * and times. Every way of setting keys ends in the property setters, which store sorted copies and
 * take null as no keys. Evaluate searches each list separately, relying on that order, then joins
 * the two results into one colour.
 */
using System.Text.Json.Serialization;
using Spindle.Host.Mathematics;

namespace Spindle.Host.Animation;

/// <summary>
/// Colour over a 0..1 time from separate colour and alpha keys, blended linearly between keys and held
/// before the first and after the last. No keys means white, opaque.
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] colorKeys = [];
    private GradientAlphaKey[] alphaKeys = [];

    public Gradient()
    {
    }

    public Gradient(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        SetKeys(colorKeys, alphaKeys);
    }

    [JsonPropertyName("colorKeys")]
    public GradientColorKey[] ColorKeys
    {
        // Returns the stored array itself; editing times in place bypasses the sort.
        get => colorKeys;
        set => colorKeys = SortedColors(value ?? []);
    }

    [JsonPropertyName("alphaKeys")]
    public GradientAlphaKey[] AlphaKeys
    {
        get => alphaKeys;
        set => alphaKeys = SortedAlphas(value ?? []);
    }

    public void SetKeys(GradientColorKey[] colors, GradientAlphaKey[] alphas)
    {
        ColorKeys = colors;
        AlphaKeys = alphas;
    }

    /// <summary>From one colour to another, alpha included.</summary>
    public static Gradient Between(Color from, Color to) =>
        new([new GradientColorKey(from, 0f), new GradientColorKey(to, 1f)], [new GradientAlphaKey(from.A, 0f), new GradientAlphaKey(to.A, 1f)]);

    public Color Evaluate(float time)
    {
        var rgb = Color.White;
        var n = colorKeys.Length;
        if (n > 0)
        {
            var i = 0;
            // Stops at the first key at or after time; i is 0 before the first key (and for NaN),
            // n past the last.
            while (i < n && colorKeys[i].time < time)
                i++;
            if (i == 0)
                rgb = colorKeys[0].color;
            else if (i == n)
                rgb = colorKeys[n - 1].color;
            else
                rgb = Color.Lerp(colorKeys[i - 1].color, colorKeys[i].color, Fraction(colorKeys[i - 1].time, colorKeys[i].time, time));
        }
        var a = 1f;
        var m = alphaKeys.Length;
        if (m > 0)
        {
            var i = 0;
            while (i < m && alphaKeys[i].time < time)
                i++;
            // Same search as for colour. Alpha keys 1 at 0 and 0 at 1, read at 0.25, give 1 + (0 -
            // 1) * 0.25 = 0.75.
            if (i == 0)
                a = alphaKeys[0].alpha;
            else if (i == m)
                a = alphaKeys[m - 1].alpha;
            else
                a = alphaKeys[i - 1].alpha + (alphaKeys[i].alpha - alphaKeys[i - 1].alpha) * Fraction(alphaKeys[i - 1].time, alphaKeys[i].time, time);
        }
        // Opacity comes from the alpha keys alone; the A of a colour key is dropped.
        return new Color(rgb.R, rgb.G, rgb.B, a);
    }

    /// <summary>
    /// Keys without a gap between them yield 1, the later key, instead of dividing by zero.
    /// </summary>
    private static float Fraction(float t0, float t1, float t) => t1 > t0 ? (t - t0) / (t1 - t0) : 1f;

    private static GradientColorKey[] SortedColors(GradientColorKey[] keys)
    {
        // Sorting a clone leaves the caller's array in its own order.
        var copy = (GradientColorKey[])keys.Clone();
        Array.Sort(copy, static (a, b) => a.time.CompareTo(b.time));
        return copy;
    }

    private static GradientAlphaKey[] SortedAlphas(GradientAlphaKey[] keys)
    {
        var copy = (GradientAlphaKey[])keys.Clone();
        Array.Sort(copy, static (a, b) => a.time.CompareTo(b.time));
        return copy;
    }
}
