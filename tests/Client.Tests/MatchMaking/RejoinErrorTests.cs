namespace Client.Tests.MatchMaking;

/// <summary>A join that fails for good: a resume hands over to the device status, any other join shows its dialog.</summary>
public class RejoinErrorTests : MatchMakingTest
{
    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void AFailedJoinDuringAResumeStartsOverInsteadOfShowingTheJoinDialog(bool resuming, int reconnectErrors, int dialogs)
    {
        var shown = 0;
        World.WaitingReconnect = resuming;
        var manager = Net.FindMatchManager;
        manager.ShowDialog = (_, _) => shown++;

        manager.JoinRoomError();
        for (var t = 0f; t < 2.1f; t += Frame)
            manager.SelfUpdate(Frame);

        Assert.Equal((reconnectErrors, dialogs), (World.ReconnectErrors, shown));
    }
}
