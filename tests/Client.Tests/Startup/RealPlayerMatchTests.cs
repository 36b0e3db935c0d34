using Client.MatchMaking;
using Client.PlayerData.Status;
using Client.Startup;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Startup;

/// <summary>Whether the running match has real players, after the real start: the match-making's flag, which only a resume sets.</summary>
public sealed class RealPlayerMatchTests : StartupTest
{
    [Fact]
    public void ABotMatchRoomIsSavedWithoutRealPlayersAndAResumeOfARealPlayerRoomKeepsItsFlagUntilTheNextSearch()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var status = UserStatusDataManager.Instance;
        var manager = NetManager.Instance.matchMakingManager;

        status.SaveRoomStatus("bots-1", 100, false, -1);
        Assert.False(status.DataModel!.roomStatus!.isMatchingRealPlayer);

        status.DataModel.roomStatus.isMatchingRealPlayer = true;
        LoadingScene.Instance.Context.Resume.PrepareStartupResume();
        Assert.True(manager.isMatchingRealPlayer);
        status.SaveRoomStatus("people-1", 200, false, -1);
        Assert.True(status.DataModel.roomStatus.isMatchingRealPlayer);

        manager.ResetData();
        status.SaveRoomStatus("bots-2", 300, false, -1);
        Assert.False(status.DataModel.roomStatus.isMatchingRealPlayer);
    }
}
