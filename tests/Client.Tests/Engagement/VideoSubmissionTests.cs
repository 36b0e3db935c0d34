/*
 * Checks video submission, the thumbnail cache and the share list against the test's own
 * preferences and files. The clock, the sender and the downloader are passed in as delegates, so
 * the tests set time and answers by changing captured variables. The steps build on each other: a
 * submission's result depends on the last successful one, and a cache read on what earlier
 * downloads stored.
 */
using Client.Engagement.Social;
using Client.Tests.PlayerData;
using Engine;

namespace Client.Tests.Engagement;

public sealed class VideoSubmissionTests : PlayerDataTest
{
    [Fact]
    public void AFailedSendLeavesTheNextTryOpenAndASuccessBlocksTheNextDay()
    {
        // The delegates read now and code at each call, so changing these variables later changes
        // the next submission.
        long now = 2_000_000;
        var code = -1;
        var sent = 0;
        var submission = new VideoSubmission(() => now, link => link.Contains("video.kestrivane.example", StringComparison.Ordinal), (_, answer) => { sent++; answer(code); });

        Assert.Equal(VideoSubmission.Outcome.InvalidLink, submission.Submit("https://elsewhere.example/v=abc"));
        Assert.Equal(VideoSubmission.Outcome.Sent, submission.Submit("https://video.kestrivane.example/watch?v=abc"));
        // The send with -1 left no time behind, so this retry at the same second is allowed. Its
        // success stores 2,000,000, from which the next day is counted.
        code = 0;
        Assert.Equal(VideoSubmission.Outcome.Sent, submission.Submit("https://video.kestrivane.example/watch?v=abc"));
        now += 86399;
        Assert.Equal(VideoSubmission.Outcome.TooSoon, submission.Submit("https://video.kestrivane.example/watch?v=abd"));
        now += 1;
        Assert.Equal(VideoSubmission.Outcome.Sent, submission.Submit("https://video.kestrivane.example/watch?v=abd"));
        // The invalid link and the early try never reached the sender, leaving three of five
        // submissions.
        Assert.Equal(3, sent);
        Assert.Equal(2_086_400, PlayerPrefs.GetInt(StreamerRules.PREF_KEY_TIME_SUBMIT_VIDEO_LINK));
    }

    [Fact]
    public void AThumbnailIsCachedOnlyWhenItCameWithAGoodStatusAndDecodesAsAPicture() => OnThisThread.Run(async () =>
    {
        var folder = Path.Combine(Application.persistentDataPath, "thumbs");
        // One answer for each of the first three reads: a bad status, a good status with bytes
        // that do not decode, and a good picture. The fourth read has to come from the cache.
        var answers = new Queue<(int, byte[])>([(404, [1, 2, 3]), (200, [9, 9]), (200, [0x89, 0x50, 0x4E, 0x47])]);
        var downloads = 0;
        var cache = new ThumbnailCache(folder, _ => { downloads++; return Task.FromResult(answers.Dequeue()); }, b => b.Length > 2 && b[0] == 0x89);

        Assert.Null(await cache.GetAsync("vid_1", "https://img.kestrivane.example/1.jpg"));
        Assert.Null(await cache.GetAsync("vid_1", "https://img.kestrivane.example/1.jpg"));
        Assert.False(File.Exists(cache.PathOf("vid_1")));
        Assert.NotNull(await cache.GetAsync("vid_1", "https://img.kestrivane.example/1.jpg"));
        Assert.NotNull(await cache.GetAsync("vid_1", "https://img.kestrivane.example/1.jpg"));
        Assert.Equal(3, downloads);
        // The id would lead out of the folder, so it is refused before a download, and the count
        // stays at 3.
        Assert.Null(await cache.GetAsync("../escape", "https://img.kestrivane.example/1.jpg"));
        Assert.Equal(3, downloads);
    });
}

/// <summary>
/// Shares are appended to one list in order; a tab or line break inside a text becomes a space, so
/// "Join\tme" is stored as "Join me".
/// </summary>
public sealed class SocialShareTests : PlayerDataTest
{
    // a tab or a line break in a shared text must not split or shift the list's columns
    [Fact]
    public void EachShareIsOneLineOfSubjectAndTextWithAnEmptyFileColumn()
    {
        Assert.True(SocialShare.Share("Join\tme", "https://kestrivane.example/a\nb"));
        Assert.True(SocialShare.Share("Second", "https://kestrivane.example/c"));

        Assert.Equal(["\tJoin me\thttps://kestrivane.example/a b", "\tSecond\thttps://kestrivane.example/c"], File.ReadAllLines(SocialShare.ListPath));
    }
}
