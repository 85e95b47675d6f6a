/*
 * Converts between a Signal and WAV bytes in memory. Encode writes a fixed 44-byte header and then
 * the samples, and Decode relies on exactly that layout, so a change to the header must be made in
 * both.
 */
using System.Text;

namespace Spindle.SoundForge.Synthesis;

/// <summary>Writes a signal as 16-bit PCM mono WAV.</summary>
public static class WavWriter
{
    public static byte[] Encode(Signal signal)
    {
        int dataBytes = signal.Length * 2;
        using var ms = new MemoryStream(44 + dataBytes);
        using var w = new BinaryWriter(ms, Encoding.ASCII);
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the data.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(Signal.RATE);
        w.Write(Signal.RATE * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        // Clamping before the cast makes samples beyond full scale stick at the limit instead of
        // wrapping to the opposite sign.
        foreach (float s in signal.Samples)
            w.Write((short)Math.Clamp((int)Math.Round(s * 32767f), -32768, 32767));
        w.Flush();
        return ms.ToArray();
    }

    /// <summary>Reads the sample frames back (for the self-check's loop and edge tests).</summary>
    public static float[] Decode(byte[] wav)
    {
        int frames = (wav.Length - 44) / 2;
        var samples = new float[frames];
        for (int i = 0; i < frames; i++)
            samples[i] = BitConverter.ToInt16(wav, 44 + 2 * i) / 32768f;
        return samples;
    }
}
