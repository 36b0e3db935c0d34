using Services.Rooms;

namespace Client.MatchMaking;

/// <summary>The search of ranked play, special events and the tutorial: rooms of its app version and mode, filled with bots.</summary>
public sealed class NewFindMatchMMM(RoomClient client, MatchWorld world, ApplicationBot bots, Random random) : NewMatchMakingManager(client, world, bots, random)
{
    public override string GetMyLobby() => "FMLobby" + AppVersion + "_" + currentInGameMode;
}
