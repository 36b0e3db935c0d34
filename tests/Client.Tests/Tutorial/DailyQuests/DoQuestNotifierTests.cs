/*
 * Checks that the quest toast handles one report at a time, and that its bar caps at the target
 * and swaps its fill image there.
 */
using Client.Tests.Foundation;
using Client.Tutorial.DailyQuests;
using Engine;

namespace Client.Tests.Tutorial.DailyQuests;

/// <summary>The progress toast of daily quest reports.</summary>
public sealed class DoQuestNotifierTests : FoundationTest
{
    [Fact]
    public void ASecondReportDuringAToastShowsNothingAndTheBarEndsOnTheFirstReportsProgress()
    {
        var toast = new GameObject("Toast").AddComponent<DoQuestNotifier>();
        Host.Step();

        toast.DoQuest("Hunter", 2, 10, 3);
        toast.DoQuest("Hunter", 5, 10, 1);

        Assert.Equal((1, true), (toast.Shown, toast.isShowing));
        // The first report, 2 plus 3, gives the final 5/10. The second would have led to 6, but it
        // is dropped, not queued, so Shown grows again only with a call made after isShowing has
        // cleared.
        Assert.True(Host.RunUntil(() => !toast.isShowing, 600));
        Assert.Equal("5/10", toast.progressText!.text);
        toast.DoQuest("Hunter", 5, 10, 5);
        Assert.Equal(2, toast.Shown);
    }

    [Theory]
    [InlineData(4f, 10f, "4/10", true)]
    [InlineData(12f, 10f, "10/10", false)]
    public void TheToastsBarClampsToItsTargetAndShowsItsDoneFillAtTheTarget(float curr, float max, string caption, bool filling)
    {
        var toast = new GameObject("Toast").AddComponent<DoQuestNotifier>();
        Host.Step();

        // 12 of 10 is captioned 10/10, and reaching the target hides the filling image in favour
        // of the done one.
        toast.SetProgressBarValue(curr, max);

        Assert.Equal((caption, filling, !filling), (toast.progressText!.text, toast.progressImage!.gameObject.activeSelf, toast.progressImageDone!.gameObject.activeSelf));
    }
}
