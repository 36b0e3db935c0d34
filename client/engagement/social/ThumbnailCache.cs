using Client.Engagement.Videos;
using Engine;

namespace Client.Engagement.Social;

/// <summary>
/// The recommended videos' thumbnails, cached as "{folder}/{videoId}.jpg": only for a valid id, and only bytes that
/// came with a good status and decode as a picture are kept; anything else is not written.
/// </summary>
public sealed class ThumbnailCache(string folder, Func<string, Task<(int Status, byte[] Bytes)>> download, Func<byte[], bool> decodesAsImage)
{
    public string? PathOf(string videoId) => VideoIds.FileIn(folder, videoId, "jpg");

    /// <summary>The picture's bytes from the cache, else downloaded (and cached when good); null when there is none.</summary>
    public async Task<byte[]?> GetAsync(string videoId, string url)
    {
        if (PathOf(videoId) is not { } path || !SafeLinks.CanOpen(url))
            return null;
        if (File.Exists(path))
            return await File.ReadAllBytesAsync(path).ConfigureAwait(false);
        try
        {
            var (status, bytes) = await download(url).ConfigureAwait(false);
            if (status is < 200 or > 299 || bytes.Length == 0 || !decodesAsImage(bytes))
                return null;
            Directory.CreateDirectory(folder);
            await File.WriteAllBytesAsync(path, bytes).ConfigureAwait(false);
            return bytes;
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException or TaskCanceledException)
        {
            Debug.Log("thumbnail of " + videoId + " not loaded: " + e.Message);
            return null;
        }
    }
}
