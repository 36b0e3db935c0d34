/*
 * Follows players through the lists of the shared registry: friends, clan members, recent players,
 * friend requests and the ids of those online. A change in one relation has to show in the others,
 * so the tests build a few players with Online(), change one relation and compare the lists it
 * touches.
 */
using Client.PlayerData.Profiles;
using Client.PlayerData.Status;

namespace Client.Tests.PlayerData.Profiles;

public class OtherPlayerRelationTests : PlayerDataTest
{
    private static OtherPlayerManager Registry => OtherPlayerManager.Instance;

    private OtherPlayer Online(string id) => new(id) { Tables = Tables, statusPlaying = (int)PlayerStatus.ONLINE };

    [Fact]
    public void AnOnlineFriendWhoIsARecentPlayerGoesToTheFrontOfTheOnlineListOnce()
    {
        Registry.AddFriend(Online("a"));
        Registry.AddRecentPlayersOnClient([Online("r")]);

        // Added twice to show that the id is listed once. "r" was already a recent player and
        // still goes ahead of "a".
        Registry.AddFriend(Online("r"));
        Registry.AddFriend(Online("r"));

        Assert.Equal(["r", "a"], Registry.AllPlayersOnlineIds);
    }

    [Fact]
    public void TiesInOnlineCountsGoToFriends()
    {
        Registry.AddFriend(Online("f1"));
        Registry.AddFriend(Online("f2"));
        Registry.AddGuildPlayer(Online("c1"));
        Registry.AddGuildPlayer(Online("c2"));

        // Two against two, so the tie falls to friends; the third clan member below tips it.
        Assert.Equal(OtherPlayerType.FRIEND, Registry.GetMostOnlinePlayersCount());
        Registry.AddGuildPlayer(Online("c3"));
        Assert.Equal(OtherPlayerType.CLAN, Registry.GetMostOnlinePlayersCount());
    }

    [Fact]
    public void AStatusChangeReachesEveryRelationButTheListenerOnlyInTheMenuScene()
    {
        Registry.AddFriend(Online("f"));
        var heard = 0;
        Registry.onOtherChangeStatusCallback = (_, _) => heard++;

        Registry.UpdateOtherPlayerStatus("f", PlayerStatus.IN_BATTLE);

        Assert.Equal(PlayerStatus.IN_BATTLE, Registry.Friends["f"].status);
        Assert.Equal(PlayerStatus.IN_BATTLE, Registry.OtherPlayers["f"].status);
        // The test enters no menu scene, so the counter stays at 0 although the status has changed
        // in both maps.
        Assert.Equal(0, heard);
    }

    [Fact]
    public void AClanResetForgetsTheMembersButKeepsTheirOnlineIds()
    {
        Registry.AddGuildPlayer(Online("c"));

        Registry.ResetClanPlayersData();

        Assert.Empty(Registry.PlayerInGuild);
        Assert.False(Registry.OtherPlayers.ContainsKey("c"));
        // The id list is not cleared with the members, so an id in it may have no entry in
        // OtherPlayers.
        Assert.Equal(["c"], Registry.AllPlayersOnlineIds);
    }

    [Fact]
    public void AFriendRequestAcceptedBecomesAFriend()
    {
        Registry.AddRequest(Online("q"));

        Registry.AddFriend(Online("q"));

        // Accepting is just AddFriend with the same id; the pending request must go with it.
        Assert.Empty(Registry.FriendRequests);
        Assert.Single(Registry.AllFriends);
    }
}
