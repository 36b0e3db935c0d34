/*
 * Cuts a byte array into ordered pieces and rebuilds it by plain concatenation; chunks carry no
 * index or length, so the caller must preserve their order and count.
 */
namespace Lockstep;

/// <summary>Splits an encoded frame into chunks for transport and joins them back.</summary>
public static class SnapshotChunks
{
    public static byte[][] Split(byte[] data, int chunkSize)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentOutOfRangeException.ThrowIfLessThan(chunkSize, 1);
        // Rounds up: 10 bytes in chunks of 4 give 13 / 4 = 3 chunks of 4, 4 and 2 bytes. Empty
        // data still yields one empty chunk.
        int count = Math.Max(1, (data.Length + chunkSize - 1) / chunkSize);
        var chunks = new byte[count][];
        for (int i = 0; i < count; i++)
        {
            int start = i * chunkSize;
            chunks[i] = data.AsSpan(start, Math.Min(chunkSize, data.Length - start)).ToArray();
        }
        return chunks;
    }

    /// <summary>Joins chunks in order; a missing chunk is an error.</summary>
    public static byte[] Join(IReadOnlyList<byte[]?> chunks)
    {
        ArgumentNullException.ThrowIfNull(chunks);
        int total = 0;
        // This pass rejects null entries before anything is copied, so the copy loop can
        // dereference each chunk unchecked.
        for (int i = 0; i < chunks.Count; i++)
            total += (chunks[i] ?? throw new InvalidDataException($"snapshot chunk {i} is missing")).Length;
        var data = new byte[total];
        int at = 0;
        foreach (byte[]? c in chunks)
        {
            c!.CopyTo(data, at);
            at += c.Length;
        }
        return data;
    }
}
