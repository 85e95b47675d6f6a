/*
 * Converts a row-by-row pixel mask into signed distances in pixels. Signed runs Unsigned once
 * towards inside pixels and once towards outside ones, then joins the two results. Unsigned
 * applies Pass to each column and then to each row of squared distances, taking the root only at
 * the end.
 */
namespace Spindle.ArtForge.Painting;

/// <summary>Exact Euclidean signed distance of a pixel mask (negative inside), by separable squared-distance passes.</summary>
public static class DistanceField
{
    public static float[] Signed(bool[] inside, int w, int h)
    {
        var outside = Unsigned(inside, w, h, true);
        var inner = Unsigned(inside, w, h, false);
        var d = new float[w * h];
        // The half pixel puts zero on the edge between pixels: neighbours on either side of it get
        // -0.5 and 0.5.
        for (int i = 0; i < d.Length; i++)
            d[i] = inside[i] ? 0.5f - inner[i] : outside[i] - 0.5f;
        return d;
    }

    /// <summary>Distance from each pixel to the nearest pixel whose mask equals <paramref name="target"/>.</summary>
    private static float[] Unsigned(bool[] mask, int w, int h, bool target)
    {
        // Large but finite, because real infinities would make Meet subtract infinity from
        // infinity and yield NaN. With no target pixel in the mask, distances come out near 1e6.
        const float inf = 1e12f;
        var g = new float[w * h];
        for (int i = 0; i < g.Length; i++)
            g[i] = mask[i] == target ? 0f : inf;
        var f = new float[Math.Max(w, h)];
        var o = new float[Math.Max(w, h)];
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++) f[y] = g[y * w + x];
            Pass(f, o, h);
            for (int y = 0; y < h; y++) g[y * w + x] = o[y];
        }
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++) f[x] = g[y * w + x];
            Pass(f, o, w);
            for (int x = 0; x < w; x++) g[y * w + x] = MathF.Sqrt(o[x]);
        }
        return g;
    }

    // Lower envelope of parabolas (Felzenszwalb and Huttenlocher).
    private static void Pass(float[] f, float[] d, int n)
    {
        // v holds the parabolas on the envelope, and v[k] is lowest from z[k] to z[k + 1]. The
        // minus infinity in z[0] stops k from falling below zero. n must be at least 1.
        var v = new int[n];
        var z = new float[n + 1];
        int k = 0;
        v[0] = 0;
        z[0] = float.NegativeInfinity;
        z[1] = float.PositiveInfinity;
        for (int q = 1; q < n; q++)
        {
            float s = Meet(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Meet(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = float.PositiveInfinity;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            float dq = q - v[k];
            d[q] = dq * dq + f[v[k]];
        }
    }

    /// <summary>
    /// Position where the parabolas rooted at q and p cross; q must differ from p. With equal
    /// heights it is the midpoint: q = 4 and p = 2 give 12 / 4 = 3.
    /// </summary>
    private static float Meet(float[] f, int q, int p) => (f[q] + q * q - (f[p] + p * p)) / (2f * (q - p));
}
