/*
 * Walks the chunks of a WAV file held in memory and turns its first usable 16-bit data chunk into
 * an AudioClip. The fmt chunk must come before the data, because the sample layout is taken from
 * it. A wrong header, a chunk running past the end or no usable data gives null.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>Reads 16-bit PCM WAV into a clip.</summary>
internal static class WavReader
{
    public static AudioClip? Read(string name, byte[] data)
    {
        if (data.Length < 44 || data[0] != 'R' || data[1] != 'I' || data[8] != 'W')
            return null;
        int channels = 0, rate = 0, bits = 0;
        for (var pos = 12; pos + 8 <= data.Length;)
        {
            var id = System.Text.Encoding.ASCII.GetString(data, pos, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(pos + 4));
            if (size < 0 || pos + 8 + size > data.Length)
                return null;
            if (id == "fmt ")
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(data.AsSpan(pos + 10));
                rate = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(pos + 12));
                bits = BinaryPrimitives.ReadInt16LittleEndian(data.AsSpan(pos + 22));
            }
            else if (id == "data" && bits == 16 && channels > 0 && rate > 0)
            {
                // Only whole frames are kept: 10 bytes of stereo give 10 / 2 / 2 = 2 frames, and
                // the last 2 bytes are dropped.
                var frames = size / 2 / channels;
                var samples = new float[frames * channels];
                for (var i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data.AsSpan(pos + 8 + i * 2)) / 32768f;
                var clip = AudioClip.Create(name, frames, channels, rate);
                clip.SetData(samples, 0);
                return clip;
            }
            // Chunks are padded to an even length, so a 5-byte chunk moves on by 8 + 5 + 1 = 14.
            pos += 8 + size + (size & 1);
        }
        return null;
    }
}
