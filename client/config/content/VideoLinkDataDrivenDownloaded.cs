/*
 * Stores only link and language per video, in a VideoItem separate from VideoLinkDataDriven's
 * type.
 */
namespace Client.Config.Content;

/// <summary>The community videos already downloaded.</summary>
public sealed class VideoLinkDataDrivenDownloaded
{
    public List<VideoItem> listVideo = [];

    public sealed class VideoItem
    {
        public string link = "";
        public string language = "";
    }
}
