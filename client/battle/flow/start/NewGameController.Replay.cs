using Client.Battle.Flow.Replay;
using Client.Config.Modes;
using Client.PlayerData.State;
using Engine;
using Lockstep;
using Services.Serialization;

namespace Client.Battle.Flow.Start;

/// <summary>How the battle's controller keeps a played battle as a replay.</summary>
public sealed partial class NewGameController
{
    /// <summary>
    /// Writes the game's recording, turned into bytes by <paramref name="serializer"/>, as "replay_{room}.bytes" in the
    /// data folder, and lists it in the replay history (whose oldest entry and file go past 20). None, logged, when the
    /// game recorded nothing, no room names the battle or the file cannot be written; the path of the file otherwise.
    /// </summary>
    public string? SaveReplayMatch(SimRunner game, Func<ReplayRecord, byte[]> serializer)
    {
        if (game.Recording is not { } record || Match is not { } match || !UserReplaysDataManager.IsAlive)
            return null;
        var history = UserReplaysDataManager.Instance;
        if (history.ReplayPathOf(match.RoomName) is not { } path)
        {
            Debug.Log("the battle is not kept as a replay: no room names it");
            return null;
        }
        var seats = ListPlayers.Where(p => p).Select(p => (p.heroIndex, p.playerName)).ToList();
        var local = match.LocalPlayerIndex >= 0 && match.LocalPlayerIndex < match.Players.Length ? match.Players[match.LocalPlayerIndex].index : -1;
        var arena = ApplicationUser.IsAlive ? (ArenaType)ApplicationUser.Instance.MainPlayer.arena : ArenaType.RECRUIT;
        // The entry goes first: a full history lets its oldest file go before the new one is written.
        if (!history.AddHistoryReplayMatch(match.RoomName, arena, localPlayer?.teamID ?? Simulation.Core.TeamId.NONE, seats, local))
            return null;
        try
        {
            var bytes = serializer(record);
            AtomicFile.Write(path, stream => stream.Write(bytes));
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"the battle's replay was not written to {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>A battle played here (not one watched) is kept as a replay, with the first-battle row it played on.</summary>
    private void KeepReplay()
    {
        if (gamePlayType != GameplayType.REALTIME_PLAYING || _battle?.Runner is not { } runner)
            return;
        var firstBattle = Match?.FirstBattle;
        SaveReplayMatch(runner, record => ReplayFile.ToBytes(record, firstBattle));
    }
}
