using Services.Rooms;

namespace Client.MatchMaking;

/// <summary>The rooms of custom battles and practice, listed apart from the ranked search.</summary>
public sealed class CustomModeMMM(RoomClient client, MatchWorld world, ApplicationBot bots, Random random) : NewMatchMakingManager(client, world, bots, random)
{
    public override string GetMyLobby() => "CustomMode";

    /// <summary>The arena a custom room's screen shows.</summary>
    public override void SetMapId(int id) => mapId = id;
}
