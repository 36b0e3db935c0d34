/*
 * Checks a room client that works without a server once OfflineMode is on. Offline builds a client
 * with a Recorder attached, which turns each callback into a short text, so a test can compare the
 * order of events as a list. Callbacks are expected before the call that causes them returns, so
 * no test waits or pumps messages.
 */
using System.Collections;
using Services.Rooms;

namespace Services.Tests.Rooms;

public sealed class RoomClientTests
{
    private sealed class Recorder : IRoomCallbacks
    {
        public readonly List<string> Events = [];
        /// <summary>
        /// Must be set before a room is joined, since OnJoinedRoom reads it.
        /// </summary>
        public RoomClient? Client;

        public void OnConnectedToMaster() => Events.Add("connected");
        public void OnJoinedRoom() => Events.Add($"joined master={Client!.IsMasterClient}");
        /// <summary>
        /// Keys are sorted because a Hashtable gives them in no fixed order.
        /// </summary>
        public void OnRoomPropertiesUpdate(Hashtable changed) => Events.Add("room " + string.Join(",", changed.Keys.Cast<string>().Order()));
        public void OnPlayerPropertiesUpdate(RoomPlayer player, Hashtable changed) => Events.Add("player " + string.Join(",", changed.Keys.Cast<string>().Order()));
        public void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms) => Events.Add($"rooms {rooms.Count}");
        public void OnJoinRoomFailed(short code, string message) => Events.Add("join failed");
    }

    private static (RoomClient, Recorder) Offline()
    {
        var client = new RoomClient();
        var recorder = new Recorder { Client = client };
        // The recorder is added before OfflineMode is set, because setting it is what raises
        // "connected".
        client.AddCallbackTarget(recorder);
        client.OfflineMode = true;
        return (client, recorder);
    }

    [Fact]
    public void ARoomMadeOfflineIsJoinedAtOnceWithTheLocalPlayerAsItsMaster()
    {
        var (client, recorder) = Offline();
        var options = new RoomOptions { MaxPlayers = 3, CustomRoomProperties = new Hashtable { ["SG"] = false } };
        Assert.True(client.CreateRoom(null, options));
        Assert.Equal(["connected", "joined master=True"], recorder.Events);
        // A null name is accepted, and the room receives a name of its own.
        Assert.False(string.IsNullOrEmpty(client.CurrentRoom!.Name));
        Assert.Equal(false, client.CurrentRoom.CustomProperties["SG"]);
        Assert.Single(client.CurrentRoom.Players);
    }

    [Fact]
    public void APropertyChangeIsReportedInsideTheSetCallWithTheTablePassed()
    {
        var (client, recorder) = Offline();
        client.CreateRoom(null, new RoomOptions());
        var seen = new List<object?>();
        // The probe reads the property from inside the callback, so seeing true proves that the
        // value was stored before the callback ran and that the callback ran within the call.
        client.AddCallbackTarget(new Probe(() => seen.Add(client.CurrentRoom!.CustomProperties["DA"])));
        client.CurrentRoom!.SetCustomProperties(new Hashtable { ["DA"] = true });
        Assert.Equal([true], seen);
        // A null value removes the key: PT is reported as changed but is absent from the player's
        // properties afterwards.
        client.LocalPlayer.SetCustomProperties(new Hashtable { ["PPL"] = 0.5f, ["PT"] = null });
        // Skips "connected" and "joined", which came from the setup.
        Assert.Equal(["room DA", "player PPL,PT"], recorder.Events.Skip(2));
        Assert.False(client.LocalPlayer.CustomProperties.ContainsKey("PT"));
    }

    /// <summary>
    /// Implements a single callback, which works because the interface supplies default bodies for
    /// the others.
    /// </summary>
    private sealed class Probe(Action onRoom) : IRoomCallbacks
    {
        public void OnRoomPropertiesUpdate(Hashtable changed) => onRoom();
    }

    [Fact]
    public void NothingIsSentOutsideTheOfflineMode()
    {
        // OfflineMode is left off here, so creating a room or joining a lobby returns false.
        var client = new RoomClient();
        Assert.False(client.CreateRoom(null, new RoomOptions()));
        Assert.False(client.JoinLobby(new TypedLobby("FMLobby", true)));
        Assert.False(client.InRoom);
    }

    [Fact]
    public void TheOfflineLobbyListsNoRoomAndANamedJoinFails()
    {
        var (client, recorder) = Offline();
        client.JoinLobby(new TypedLobby("FMLobby", true));
        client.JoinRoom("elsewhere");
        // Joining by name offline ends in the failure callback, not in an exception.
        Assert.Equal(["connected", "rooms 0", "join failed"], recorder.Events);
    }

    [Fact]
    public void ACustomTypeRoundTripsThroughItsCodeAndASecondRegistrationIsRefused()
    {
        var client = new RoomClient();
        // The writer keeps only the length and the reader builds that many x characters, so "abc"
        // becomes the byte 3 and comes back as "xxx". This shows that both delegates are used.
        Assert.True(client.RegisterType(typeof(string), 0x48, v => [(byte)((string)v).Length], b => new string('x', b[0])));
        // The code is new but the type is already registered, and that alone is enough for a
        // refusal.
        Assert.False(client.RegisterType(typeof(string), 0x49, _ => [], _ => ""));
        Assert.Equal("xxx", client.Deserialize(0x48, client.Serialize("abc")));
        Assert.Throws<InvalidOperationException>(() => client.Serialize(3));
    }

    [Fact]
    public void LeavingOfflineModeLeavesTheRoomAndDisconnects()
    {
        var (client, _) = Offline();
        client.CreateRoom(null, new RoomOptions());
        // Switching the mode off while in a room must end both the room and the connection, with
        // no separate leave call.
        client.OfflineMode = false;
        Assert.False(client.InRoom);
        Assert.False(client.IsConnected);
    }
}
