namespace Services.Video;

/// <summary>One stream of a video: its address, container ("mp4", "webm"…), picture height, and whether it carries sound.</summary>
public sealed record VideoStream(string Url, string Container, int Height, bool IsMuxed);

/// <summary>The video site's client: the streams of a video, and copying one into a file.</summary>
public interface IVideoSite
{
    Task<IReadOnlyList<VideoStream>> GetStreamsAsync(string videoId, CancellationToken cancel = default);

    Task CopyToAsync(VideoStream stream, Stream destination, CancellationToken cancel = default);
}

/// <summary>This edition reaches no video site: every video has no streams, so nothing is downloaded or resolved.</summary>
public sealed class NoVideoSite : IVideoSite
{
    public Task<IReadOnlyList<VideoStream>> GetStreamsAsync(string videoId, CancellationToken cancel = default) =>
        Task.FromResult<IReadOnlyList<VideoStream>>([]);

    public Task CopyToAsync(VideoStream stream, Stream destination, CancellationToken cancel = default) =>
        throw new InvalidOperationException("no video site is reachable");
}
