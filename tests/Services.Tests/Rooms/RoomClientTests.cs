using System.Collections;
using Services.Rooms;

namespace Services.Tests.Rooms;

public sealed class RoomClientTests
{
    private sealed class Recorder : IRoomCallbacks
    {
        public readonly List<string> Events = [];
        public RoomClient? Client;

        public void OnConnectedToMaster() => Events.Add("connected");
        public void OnJoinedRoom() => Events.Add($"joined master={Client!.IsMasterClient}");
        public void OnRoomPropertiesUpdate(Hashtable changed) => Events.Add("room " + string.Join(",", changed.Keys.Cast<string>().Order()));
        public void OnPlayerPropertiesUpdate(RoomPlayer player, Hashtable changed) => Events.Add("player " + string.Join(",", changed.Keys.Cast<string>().Order()));
        public void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms) => Events.Add($"rooms {rooms.Count}");
        public void OnJoinRoomFailed(short code, string message) => Events.Add("join failed");
    }

    private static (RoomClient, Recorder) Offline()
    {
        var client = new RoomClient();
        var recorder = new Recorder { Client = client };
        client.AddCallbackTarget(recorder);
        client.OfflineMode = true;
        return (client, recorder);
    }

    [Fact]
    public void A_room_made_offline_is_joined_at_once_with_the_local_player_as_its_master()
    {
        var (client, recorder) = Offline();
        var options = new RoomOptions { MaxPlayers = 3, CustomRoomProperties = new Hashtable { ["SG"] = false } };
        Assert.True(client.CreateRoom(null, options));
        Assert.Equal(["connected", "joined master=True"], recorder.Events);
        Assert.False(string.IsNullOrEmpty(client.CurrentRoom!.Name));
        Assert.Equal(false, client.CurrentRoom.CustomProperties["SG"]);
        Assert.Single(client.CurrentRoom.Players);
    }

    [Fact]
    public void A_property_change_is_reported_inside_the_set_call_with_the_table_passed()
    {
        var (client, recorder) = Offline();
        client.CreateRoom(null, new RoomOptions());
        var seen = new List<object?>();
        client.AddCallbackTarget(new Probe(() => seen.Add(client.CurrentRoom!.CustomProperties["DA"])));
        client.CurrentRoom!.SetCustomProperties(new Hashtable { ["DA"] = true });
        Assert.Equal([true], seen);
        client.LocalPlayer.SetCustomProperties(new Hashtable { ["PPL"] = 0.5f, ["PT"] = null });
        Assert.Equal(["room DA", "player PPL,PT"], recorder.Events.Skip(2));
        Assert.False(client.LocalPlayer.CustomProperties.ContainsKey("PT"));
    }

    private sealed class Probe(Action onRoom) : IRoomCallbacks
    {
        public void OnRoomPropertiesUpdate(Hashtable changed) => onRoom();
    }

    [Fact]
    public void Nothing_is_sent_outside_the_offline_mode()
    {
        var client = new RoomClient();
        Assert.False(client.CreateRoom(null, new RoomOptions()));
        Assert.False(client.JoinLobby(new TypedLobby("FMLobby", true)));
        Assert.False(client.InRoom);
    }

    [Fact]
    public void The_offline_lobby_lists_no_room_and_a_named_join_fails()
    {
        var (client, recorder) = Offline();
        client.JoinLobby(new TypedLobby("FMLobby", true));
        client.JoinRoom("elsewhere");
        Assert.Equal(["connected", "rooms 0", "join failed"], recorder.Events);
    }

    [Fact]
    public void A_custom_type_round_trips_through_its_code_and_a_second_registration_is_refused()
    {
        var client = new RoomClient();
        Assert.True(client.RegisterType(typeof(string), 0x48, v => [(byte)((string)v).Length], b => new string('x', b[0])));
        Assert.False(client.RegisterType(typeof(string), 0x49, _ => [], _ => ""));
        Assert.Equal("xxx", client.Deserialize(0x48, client.Serialize("abc")));
        Assert.Throws<InvalidOperationException>(() => client.Serialize(3));
    }

    [Fact]
    public void Leaving_offline_mode_leaves_the_room_and_disconnects()
    {
        var (client, _) = Offline();
        client.CreateRoom(null, new RoomOptions());
        client.OfflineMode = false;
        Assert.False(client.InRoom);
        Assert.False(client.IsConnected);
    }
}
