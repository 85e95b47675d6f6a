namespace Spindle.SoundForge.Synthesis;

/// <summary>A mono sample buffer at the house rate, with mixing, gain and edge shaping.</summary>
public sealed class Signal
{
    public const int RATE = 44100;

    public Signal(int length) => Samples = new float[length];

    public static Signal Seconds(double seconds) => new((int)Math.Round(seconds * RATE));

    public float[] Samples { get; }

    public int Length => Samples.Length;

    public double Duration => Length / (double)RATE;

    /// <summary>Adds another signal at a time offset; with <paramref name="wrap"/> the overflow folds to the start (seamless loops).</summary>
    public void Mix(Signal other, double atSeconds, float gain = 1f, bool wrap = false)
    {
        int offset = (int)Math.Round(atSeconds * RATE);
        for (int i = 0; i < other.Length; i++)
        {
            int j = offset + i;
            if (j >= Length)
            {
                if (!wrap)
                    break;
                j %= Length;
            }
            if (j >= 0)
                Samples[j] += other.Samples[i] * gain;
        }
    }

    public float Peak()
    {
        float peak = 0;
        foreach (float s in Samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="dbfs"/>.</summary>
    public Signal Normalise(double dbfs = -3.0)
    {
        float peak = Peak();
        if (peak <= 0)
            return this;
        float gain = (float)(Math.Pow(10, dbfs / 20) / peak);
        for (int i = 0; i < Length; i++)
            Samples[i] *= gain;
        return this;
    }

    /// <summary>Short raised-cosine fades at both ends so a one-shot never clicks.</summary>
    public Signal FadeEdges(double inSeconds = 0.003, double outSeconds = 0.01)
    {
        int a = Math.Min(Length, (int)(inSeconds * RATE)), b = Math.Min(Length, (int)(outSeconds * RATE));
        for (int i = 0; i < a; i++)
            Samples[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / a));
        for (int i = 0; i < b; i++)
            Samples[Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / b));
        return this;
    }

    /// <summary>Gentle soft clip, keeps mixes from harsh peaks before normalising.</summary>
    public Signal Soften(float drive = 1.2f)
    {
        float norm = MathF.Tanh(drive);
        for (int i = 0; i < Length; i++)
            Samples[i] = MathF.Tanh(Samples[i] * drive) / norm;
        return this;
    }
}
