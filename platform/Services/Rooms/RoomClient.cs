using System.Collections;

namespace Services.Rooms;

/// <summary>What a room is made with.</summary>
public sealed class RoomOptions
{
    public int MaxPlayers;
    public bool IsVisible = true;
    public bool IsOpen = true;
    public bool PublishUserId;
    public int PlayerTtl;
    public int EmptyRoomTtl;
    public string[] Plugins = [];
    public Hashtable CustomRoomProperties = new();
    public string[] CustomRoomPropertiesForLobby = [];
}

/// <summary>A lobby rooms are listed in; an SQL lobby filters them by an expression over the lobby-listed properties.</summary>
public sealed record TypedLobby(string Name, bool IsSqlLobby);

/// <summary>One member of a room, with the properties it set on itself.</summary>
public sealed class RoomPlayer
{
    internal RoomPlayer(RoomClient client, int actorNumber, string nickName, string userId)
    {
        Client = client;
        ActorNumber = actorNumber;
        NickName = nickName;
        UserId = userId;
    }

    internal RoomClient Client { get; }

    public int ActorNumber { get; }

    public string NickName { get; internal set; }

    public string UserId { get; internal set; }

    public bool IsLocal => ReferenceEquals(Client.LocalPlayer, this);

    public bool IsMasterClient => Client.CurrentRoom?.MasterClientId == ActorNumber;

    public Hashtable CustomProperties { get; } = new();

    /// <summary>Merges the table into the player's properties; a null value removes its key. The change is reported before the call returns.</summary>
    public bool SetCustomProperties(Hashtable changed) => Client.SetPlayerProperties(this, changed);
}

/// <summary>The room the client is in.</summary>
public sealed class Room
{
    internal Room(RoomClient client, string name, RoomOptions options, TypedLobby? lobby)
    {
        Client = client;
        Name = name;
        MaxPlayers = options.MaxPlayers;
        IsVisible = options.IsVisible;
        IsOpen = options.IsOpen;
        PlayerTtl = options.PlayerTtl;
        EmptyRoomTtl = options.EmptyRoomTtl;
        Plugins = options.Plugins;
        PropertiesListedInLobby = options.CustomRoomPropertiesForLobby;
        Lobby = lobby;
        foreach (DictionaryEntry entry in options.CustomRoomProperties)
            if (entry.Value is not null)
                CustomProperties[entry.Key] = entry.Value;
    }

    internal RoomClient Client { get; }

    public string Name { get; }

    public int MaxPlayers { get; }

    public bool IsVisible { get; set; }

    public bool IsOpen { get; set; }

    public int PlayerTtl { get; }

    public int EmptyRoomTtl { get; }

    public string[] Plugins { get; }

    public string[] PropertiesListedInLobby { get; }

    public TypedLobby? Lobby { get; }

    public int MasterClientId { get; internal set; }

    public List<RoomPlayer> Players { get; } = [];

    public Hashtable CustomProperties { get; } = new();

    public int PlayerCount => Players.Count;

    /// <summary>Merges the table into the room's properties; a null value removes its key. The change is reported before the call returns.</summary>
    public bool SetCustomProperties(Hashtable changed) => Client.SetRoomProperties(this, changed);
}

/// <summary>A room as the lobby lists it.</summary>
public sealed record RoomInfo(string Name, int PlayerCount, int MaxPlayers, bool IsOpen, IReadOnlyDictionary<object, object> LobbyProperties);

/// <summary>The callbacks of the room client, raised on the caller's thread.</summary>
public interface IRoomCallbacks
{
    void OnConnectedToMaster() { }
    void OnDisconnected(string cause) { }
    void OnJoinedRoom() { }
    void OnLeftRoom() { }
    void OnCreateRoomFailed(short code, string message) { }
    void OnJoinRoomFailed(short code, string message) { }
    void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms) { }
    void OnRoomPropertiesUpdate(Hashtable changed) { }
    void OnPlayerPropertiesUpdate(RoomPlayer player, Hashtable changed) { }
    void OnMasterClientSwitched(RoomPlayer newMaster) { }
}

/// <summary>
/// The room client. Only its offline mode exists: the room lives on the device, the local player is its only member
/// and its master client, and every change this client makes is reported to it inside the call that made it.
/// </summary>
public sealed class RoomClient
{
    public const short ErrorNotOffline = 32766;
    public const short ErrorGameDoesNotExist = 32758;

    private readonly List<IRoomCallbacks> _callbacks = [];
    private readonly Dictionary<byte, CustomType> _types = [];
    private readonly List<RoomInfo> _roomList = [];
    private int _roomNumber;

    public RoomClient() => LocalPlayer = new RoomPlayer(this, 1, "", "");

    /// <summary>The offline mode: on connects at once and raises the connected callback; off leaves any room and disconnects quietly, as the client chose it.</summary>
    public bool OfflineMode
    {
        get => _offline;
        set
        {
            if (_offline == value)
                return;
            if (!value)
            {
                LeaveRoom(becomeInactive: false);
                _offline = false;
                IsConnected = false;
                return;
            }
            _offline = true;
            IsConnected = true;
            Raise(c => c.OnConnectedToMaster());
        }
    }

    private bool _offline;

    public bool IsConnected { get; private set; }

    public bool IsConnectedAndReady => IsConnected;

    public bool InRoom => CurrentRoom is not null;

    public Room? CurrentRoom { get; private set; }

    public RoomPlayer LocalPlayer { get; }

    public bool IsMasterClient => CurrentRoom is not null && CurrentRoom.MasterClientId == LocalPlayer.ActorNumber;

    public string NickName
    {
        get => LocalPlayer.NickName;
        set => LocalPlayer.NickName = value ?? "";
    }

    public string UserId
    {
        get => LocalPlayer.UserId;
        set => LocalPlayer.UserId = value ?? "";
    }

    /// <summary>The region the client is connected to; none in the offline mode.</summary>
    public string CloudRegion => "";

    public int CountOfRooms => InRoom ? 1 : 0;

    public int CountOfPlayers => InRoom ? 1 : 0;

    /// <summary>Players in rooms, as the master server counts them: offline, the local player while it is in its room.</summary>
    public int CountOfPlayersInRooms => InRoom ? 1 : 0;

    /// <summary>Players on the master server outside rooms: offline, the local player while it is in none.</summary>
    public int CountOfPlayersOnMaster => InRoom ? 0 : 1;

    /// <summary>The rooms the lobby listed last; the offline mode lists none.</summary>
    public IReadOnlyList<RoomInfo> RoomList => _roomList;

    public void AddCallbackTarget(IRoomCallbacks target)
    {
        if (!_callbacks.Contains(target))
            _callbacks.Add(target);
    }

    public void RemoveCallbackTarget(IRoomCallbacks target) => _callbacks.Remove(target);

    /// <summary>Registers a type's wire form under a one-byte code; a code or a type already registered is refused.</summary>
    public bool RegisterType(Type type, byte code, Func<object, byte[]> serialize, Func<byte[], object> deserialize)
    {
        if (_types.ContainsKey(code) || _types.Values.Any(t => t.Type == type))
            return false;
        _types[code] = new CustomType(type, code, serialize, deserialize);
        return true;
    }

    /// <summary>The wire body of a registered type's value.</summary>
    /// <exception cref="InvalidOperationException">No type is registered for the value.</exception>
    public byte[] Serialize(object value)
    {
        var type = _types.Values.FirstOrDefault(t => t.Type == value.GetType())
            ?? throw new InvalidOperationException($"no wire form is registered for {value.GetType().Name}");
        return type.Serialize(value);
    }

    /// <exception cref="InvalidOperationException">No type is registered under the code.</exception>
    public object Deserialize(byte code, byte[] body) =>
        _types.TryGetValue(code, out var type) ? type.Deserialize(body) : throw new InvalidOperationException($"no wire form is registered under code {code}");

    /// <summary>Makes a room and joins it as master client; false when the request cannot be sent (not in the offline mode).</summary>
    public bool CreateRoom(string? name, RoomOptions options, TypedLobby? lobby = null, string[]? expectedUsers = null)
    {
        if (!_offline)
            return false;
        if (InRoom)
        {
            Raise(c => c.OnCreateRoomFailed(ErrorGameDoesNotExist, "already in a room"));
            return true;
        }
        var roomName = string.IsNullOrEmpty(name) ? $"OfflineRoom{++_roomNumber}" : name;
        var room = new Room(this, roomName, options, lobby) { MasterClientId = LocalPlayer.ActorNumber };
        room.Players.Add(LocalPlayer);
        CurrentRoom = room;
        Raise(c => c.OnJoinedRoom());
        return true;
    }

    /// <summary>Joining a named room makes it on the device, as nothing else exists offline.</summary>
    public bool JoinOrCreateRoom(string name, RoomOptions options, TypedLobby? lobby = null, string[]? expectedUsers = null) =>
        CreateRoom(name, options, lobby, expectedUsers);

    /// <summary>Offline there is no room to join by name: the failure is reported.</summary>
    public bool JoinRoom(string name, string[]? expectedUsers = null)
    {
        if (!_offline)
            return false;
        Raise(c => c.OnJoinRoomFailed(ErrorGameDoesNotExist, $"no room {name}"));
        return true;
    }

    /// <summary>Offline there is no lobby to find a room in: the failure is reported.</summary>
    public bool JoinRandomRoom(Hashtable? expected, int maxPlayers, TypedLobby? lobby, string? sqlFilter)
    {
        if (!_offline)
            return false;
        Raise(c => c.OnJoinRoomFailed(ErrorGameDoesNotExist, "no match found"));
        return true;
    }

    /// <summary>Joins a lobby; offline its room list arrives at once and is empty.</summary>
    public bool JoinLobby(TypedLobby lobby)
    {
        if (!_offline)
            return false;
        _roomList.Clear();
        Raise(c => c.OnRoomListUpdate(_roomList));
        return true;
    }

    /// <summary>Asks for the rooms of a filtered lobby that match <paramref name="sqlFilter"/>; offline the list arrives at once and is empty.</summary>
    public bool GetCustomRoomList(TypedLobby lobby, string sqlFilter)
    {
        if (!_offline)
            return false;
        _roomList.Clear();
        Raise(c => c.OnRoomListUpdate(_roomList));
        return true;
    }

    public bool LeaveRoom(bool becomeInactive = true)
    {
        if (CurrentRoom is null)
            return false;
        CurrentRoom = null;
        LocalPlayer.CustomProperties.Clear();
        Raise(c => c.OnLeftRoom());
        return true;
    }

    public void Disconnect()
    {
        LeaveRoom(false);
        _offline = false;
        IsConnected = false;
        Raise(c => c.OnDisconnected("DisconnectByClientLogic"));
    }

    internal bool SetRoomProperties(Room room, Hashtable changed)
    {
        if (!ReferenceEquals(room, CurrentRoom))
            return false;
        Merge(room.CustomProperties, changed);
        Raise(c => c.OnRoomPropertiesUpdate(changed));
        return true;
    }

    internal bool SetPlayerProperties(RoomPlayer player, Hashtable changed)
    {
        Merge(player.CustomProperties, changed);
        if (InRoom)
            Raise(c => c.OnPlayerPropertiesUpdate(player, changed));
        return true;
    }

    private static void Merge(Hashtable into, Hashtable changed)
    {
        foreach (DictionaryEntry entry in changed)
        {
            if (entry.Value is null)
                into.Remove(entry.Key);
            else
                into[entry.Key] = entry.Value;
        }
    }

    private void Raise(Action<IRoomCallbacks> call)
    {
        foreach (var target in _callbacks.ToArray())
            call(target);
    }

    private sealed record CustomType(Type Type, byte Code, Func<object, byte[]> Serialize, Func<byte[], object> Deserialize);
}
