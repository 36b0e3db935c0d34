/*
 * Plain data whose list and texts start empty, not null, and whose two numbers start at 0.
 */
namespace Client.Config.Content;

/// <summary>The authored list of community videos.</summary>
public sealed class VideoLinkDataDriven
{
    public List<VideoItem> listVideo = [];

    public sealed class VideoItem
    {
        public string link = "";
        public string language = "";
        public int interestPoint;
        public int hasFaceCam;
    }
}
