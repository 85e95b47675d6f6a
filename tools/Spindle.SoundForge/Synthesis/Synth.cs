/*
 * Generates the raw voices that the recipes layer. Each voice method returns a new Signal,
 * computing it sample by sample from the time t in seconds and shaping it with Envelope; Kick and
 * Pad do so through Tone. Frequencies are in hertz, and Note converts note numbers to them.
 * Nothing is kept between calls, and noise depends only on its arguments, so equal calls give
 * equal samples.
 */
namespace Spindle.SoundForge.Synthesis;

/// <summary>Voices: tones with pitch glides, bells, plucks, noise bursts, all shaped by attack/decay envelopes.</summary>
public static class Synth
{
    public enum Wave { Sine, Triangle, Soft }

    /// <summary>
    /// Note 69 is 440 Hz and 12 steps double the frequency: 81 gives 880 Hz, 60 about 261.6 Hz.
    /// </summary>
    public static double Note(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    private static double Osc(Wave wave, double phase)
    {
        // Phase counts cycles, not radians, and may grow without limit; only its fraction is used.
        // The triangle starts at -1, passes 0 at a quarter cycle and peaks at 1 at the half.
        double p = phase - Math.Floor(phase);
        return wave switch
        {
            Wave.Triangle => 1 - 4 * Math.Abs(p - 0.5),
            // Few odd harmonics: a rounded square, warm rather than buzzy.
            Wave.Soft => Math.Sin(2 * Math.PI * p) + Math.Sin(6 * Math.PI * p) / 5 + Math.Sin(10 * Math.PI * p) / 14,
            _ => Math.Sin(2 * Math.PI * p),
        };
    }

    /// <summary>Attack, exponential-ish decay to sustain, release at the end; zero at both ends.</summary>
    public static double Envelope(double t, double length, double attack, double decay, double sustain, double release)
    {
        if (t < 0 || t >= length)
            return 0;
        // Smoothstep makes the attack leave 0 and reach 1 with no corner. An attack of 0 skips it
        // and starts at full level.
        double a = attack > 0 ? Math.Min(1, t / attack) : 1;
        a = a * a * (3 - 2 * a);
        // Decay is a time constant, not a duration: with sustain 0, the level is down to about
        // 0.37 one decay after the attack. The floor of 1e-4 avoids dividing by zero.
        double d = t < attack ? 1 : sustain + (1 - sustain) * Math.Exp(-(t - attack) / Math.Max(decay, 1e-4));
        // Release scales whatever level is left, linearly to zero at length. A release of 0 never
        // divides, since t is below length here.
        double r = length - t < release ? (length - t) / release : 1;
        return a * d * r;
    }

    /// <summary>A tone gliding from f0 to f1 (exponentially), with optional vibrato.</summary>
    public static Signal Tone(double seconds, double f0, double f1, Wave wave, double attack, double decay, double sustain, double release, double vibratoHz = 0, double vibratoDepth = 0)
    {
        var s = Signal.Seconds(seconds);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)Signal.RATE;
            double k = t / seconds;
            // Equal times give equal pitch ratios: 520 to 880 Hz passes about 676 Hz halfway. The
            // ratio needs both frequencies above zero.
            double f = f0 * Math.Pow(f1 / f0, k);
            if (vibratoDepth > 0)
                f *= 1 + vibratoDepth * Math.Sin(2 * Math.PI * vibratoHz * t);
            // Summing the phase keeps the wave continuous while f changes; computing it as f * t
            // would bend the pitch wrongly during a glide.
            phase += f / Signal.RATE;
            s.Samples[i] = (float)(Osc(wave, phase) * Envelope(t, seconds, attack, decay, sustain, release));
        }
        return s;
    }

    /// <summary>A soft FM bell: bright strike mellowing as it rings.</summary>
    public static Signal Bell(double seconds, double freq, double ratio = 3.5, double index = 2.2, double decay = 0.35)
    {
        var s = Signal.Seconds(seconds);
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)Signal.RATE;
            // The release is capped at 30 percent of the length so that it doesn't swallow short
            // bells: 0.12 s gets 0.036 s.
            double env = Envelope(t, seconds, 0.002, decay, 0, Math.Min(0.05, seconds * 0.3));
            // The modulation fades with half the envelope's time constant, so the overtones go
            // before the note does. Whole-number ratios keep them harmonic; 1.41 sounds metallic.
            double mod = index * Math.Exp(-t / (decay * 0.5)) * Math.Sin(2 * Math.PI * freq * ratio * t);
            s.Samples[i] = (float)(env * (Math.Sin(2 * Math.PI * freq * t + mod) * 0.8 + Math.Sin(4 * Math.PI * freq * t) * 0.12));
        }
        return s;
    }

    /// <summary>A marimba-like pluck: sine with a quick second partial that dies first.</summary>
    public static Signal Pluck(double seconds, double freq, double decay = 0.18)
    {
        var s = Signal.Seconds(seconds);
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)Signal.RATE;
            double env = Envelope(t, seconds, 0.003, decay, 0, Math.Min(0.04, seconds * 0.3));
            // The partial at four times the pitch fades four times as fast as the note, leaving
            // the sine and a faint octave.
            double v = Math.Sin(2 * Math.PI * freq * t) + 0.35 * Math.Exp(-t / (decay * 0.25)) * Math.Sin(2 * Math.PI * freq * 4 * t)
                + 0.15 * Math.Sin(2 * Math.PI * freq * 2 * t);
            s.Samples[i] = (float)(env * v * 0.75);
        }
        return s;
    }

    /// <summary>Seeded noise through a swept band-pass (state-variable filter).</summary>
    public static Signal Noise(double seconds, int seed, double f0, double f1, double q, double attack, double decay, double sustain, double release)
    {
        var s = Signal.Seconds(seconds);
        // Relies on 32-bit wraparound. The added 1 gives seed 0 a nonzero state, since the
        // xorshift below would stay at zero forever.
        uint state = (uint)seed * 2654435761u + 1u;
        double low = 0, band = 0;
        double damp = 1 / Math.Max(q, 0.5);
        for (int i = 0; i < s.Length; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            double white = state / (double)uint.MaxValue * 2 - 1;
            double t = i / (double)Signal.RATE;
            double f = f0 * Math.Pow(f1 / f0, t / seconds);
            // The cap at a sixth of the rate, 7350 Hz, holds g at 1 or less, because this filter
            // turns unstable as g grows. Sweeps aimed at 9000 Hz therefore stop rising there.
            double g = 2 * Math.Sin(Math.PI * Math.Min(f, Signal.RATE / 6.0) / Signal.RATE);
            // low, high and band must update in this order, each using the values just computed.
            low += g * band;
            double high = white - low - damp * band;
            band += g * high;
            s.Samples[i] = (float)(band * Envelope(t, seconds, attack, decay, sustain, release));
        }
        return s;
    }

    /// <summary>A soft kick: a sine dropping fast in pitch.</summary>
    public static Signal Kick(double seconds = 0.28) => Tone(seconds, 140, 45, Wave.Sine, 0.002, 0.09, 0, 0.04);

    /// <summary>A pad chord: detuned triangles with a slow swell.</summary>
    public static Signal Pad(double seconds, int[] notes, double attack = 0.25)
    {
        var s = Signal.Seconds(seconds);
        foreach (int n in notes)
        {
            foreach (double detune in new[] { -0.004, 0.004 })
            {
                double f = Note(n) * (1 + detune);
                // Two detuned tones per note at 0.5 / count keep the chord's sum within 1. The
                // detuning makes a slow beat, about 1.8 Hz at 220 Hz.
                s.Mix(Tone(seconds, f, f, Wave.Triangle, attack, 1.5, 0.7, Math.Min(0.3, seconds * 0.3)), 0, 0.5f / notes.Length);
            }
        }
        return s;
    }
}
