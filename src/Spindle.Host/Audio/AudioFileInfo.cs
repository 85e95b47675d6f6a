using System.Buffers.Binary;
using System.Text;

namespace Spindle.Host.Audio;

/// <summary>What the header of a WAV or Ogg Vorbis file says about its sound.</summary>
public readonly record struct AudioFileInfo(int Channels, int Frequency, long Samples)
{
    public float Length => Frequency > 0 ? (float)((double)Samples / Frequency) : 0f;

    /// <summary>
    /// Reads a WAV or Ogg Vorbis header; null when the bytes are neither. <paramref name="fileLength"/> is the
    /// whole file's length when <paramref name="data"/> is only its beginning (enough for a WAV's header).
    /// </summary>
    public static AudioFileInfo? Read(ReadOnlySpan<byte> data, long fileLength = -1)
    {
        if (data.Length >= 12 && data[..4].SequenceEqual("RIFF"u8) && data.Slice(8, 4).SequenceEqual("WAVE"u8))
            return ReadWav(data, fileLength < 0 ? data.Length : fileLength);
        if (data.Length >= 4 && data[..4].SequenceEqual("OggS"u8))
            return ReadOgg(data);
        return null;
    }

    private static AudioFileInfo? ReadWav(ReadOnlySpan<byte> data, long fileLength)
    {
        int channels = 0, frequency = 0, bits = 0;
        var offset = 12;
        while (offset + 8 <= data.Length)
        {
            var id = data.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(offset + 4, 4));
            var body = offset + 8;
            if (id.SequenceEqual("fmt "u8) && body + 16 <= data.Length)
            {
                channels = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 2, 2));
                frequency = (int)BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 14, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                var frameBytes = channels * bits / 8;
                if (frameBytes <= 0 || frequency <= 0)
                    return null;
                // A streamed WAV may leave the size unset; the bytes present are the sound then.
                var dataBytes = Math.Min((long)size, fileLength - body);
                return new AudioFileInfo(channels, frequency, dataBytes / frameBytes);
            }
            offset = body + (int)Math.Min(size + (size & 1), int.MaxValue - body);
        }
        return null;
    }

    private static AudioFileInfo? ReadOgg(ReadOnlySpan<byte> data)
    {
        // The first page carries the Vorbis identification header; the last page's granule
        // position is the total number of samples.
        var ident = data.IndexOf("\u0001vorbis"u8);
        if (ident < 0 || ident + 16 > data.Length)
            return null;
        int channels = data[ident + 11];
        var frequency = (int)BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(ident + 12, 4));
        var last = data.LastIndexOf("OggS"u8);
        if (last < 0 || last + 14 > data.Length || channels <= 0 || frequency <= 0)
            return null;
        var granule = BinaryPrimitives.ReadInt64LittleEndian(data.Slice(last + 6, 8));
        return new AudioFileInfo(channels, frequency, Math.Max(granule, 0));
    }

    /// <summary>Writes a silent 16-bit PCM WAV (sounds made in code have no file).</summary>
    public static byte[] SilentWav(int channels, int frequency, long samples)
    {
        channels = Math.Max(channels, 1);
        frequency = Math.Max(frequency, 1);
        var dataBytes = (int)Math.Min(samples * channels * 2, int.MaxValue - 64);
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", span);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(36 + dataBytes));
        Encoding.ASCII.GetBytes("WAVEfmt ", span[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], (uint)frequency);
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], (uint)(frequency * channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data", span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)dataBytes);
        return bytes;
    }
}
