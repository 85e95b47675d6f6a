/*
 * Derives highlights, shadows and translucent tints from base colours by pure calculation; nothing
 * is stored between calls.
 */
using SkiaSharp;

namespace Spindle.ArtForge.Painting;

/// <summary>Colour arithmetic for shading: mixes, lighter and darker tones, alpha.</summary>
public static class Tone
{
    /// <summary>
    /// Takes 0xRRGGBB; the casts drop higher bits, and the result is opaque.
    /// </summary>
    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Clamping t keeps each channel within a byte; alpha is blended too.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
            (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
            (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>
    /// White borrows c's alpha, so transparency survives the mix.
    /// </summary>
    public static SKColor Light(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    /// <summary>Darker and a little more saturated, as shadows on soft material look.</summary>
    public static SKColor Dark(SKColor c, float t)
    {
        // Saturation and value run 0 to 100: t = 0.5 adds 6 points of saturation and halves value.
        c.ToHsv(out float h, out float s, out float v);
        return SKColor.FromHsv(h, Math.Min(100f, s + 12f * t), v * (1f - t)).WithAlpha(c.Alpha);
    }

    /// <summary>
    /// Replaces the old alpha instead of scaling it.
    /// </summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)MathF.Round(Math.Clamp(a, 0f, 1f) * 255f));

    public static float Luma(SKColor c) => (0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue) / 255f;
}
