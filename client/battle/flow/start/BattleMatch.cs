using Client.MatchBuilding;
using Simulation.Core;

namespace Client.Battle.Flow.Start;

/// <summary>
/// The match handed to the battle scene, as match-making hands it over: the set-up, the real players, which record is
/// the local player's, the party's mode and, when the local seat is played by a bot, the seat the camera follows.
/// </summary>
public sealed class BattleMatch
{
    public BattleMatch(MatchPlan plan, InGameMode partyMode, int watchedSeat)
    {
        Plan = plan;
        PartyMode = partyMode;
        WatchedSeat = watchedSeat;
        Players = plan.Config.players ?? [];
        LocalPlayerIndex = Players.Length > 0 && !Players[0].isBot ? 0 : -1;
    }

    public MatchPlan Plan { get; }
    public RuntimeConfig Config => Plan.Config;

    /// <summary>The real players of the match (bots are in the set-up's bot list).</summary>
    public RuntimePlayer[] Players { get; }

    /// <summary>Which entry of <see cref="Players"/> match-making marked as this machine's player; -1 when none is.</summary>
    public int LocalPlayerIndex { get; set; }

    /// <summary>The seat whose hero this machine follows when the local seat is played by a bot.</summary>
    public int WatchedSeat { get; }

    public InGameMode PartyMode { get; }

    public string LocalUserId { get; set; } = "local";

    /// <summary>The local networking player's name.</summary>
    public string LocalName { get; set; } = "";

    public bool IsStartGameByRejoin { get; set; }

    /// <summary>The stored frame this battle goes on from (a battle the app stopped in); none starts it afresh.</summary>
    public Resume.GameStateWrapper? ResumeFrom { get; init; }

    /// <summary>Starts the runner on the built scene's root in place of the battle start (a replay); none for a battle.</summary>
    public Action<Engine.GameObject>? Starter { get; internal init; }

    public bool IsReplay => Starter is not null;

    /// <summary>The person at the machine plays the local seat (without it a bot plays it and the camera watches).</summary>
    public bool PlayedByPerson { get; internal init; }

    /// <summary>The input of the local seat when the person plays it (the battle's controls); none means the scripted stick.</summary>
    public Lockstep.IInputProvider? LocalInput { get; set; }

    /// <summary>A scripted player standing in for the keyboard and mouse (development and tests).</summary>
    public Client.Battle.Flow.Controls.InputScript? InputScript { get; internal init; }

    /// <summary>The simulation's final checksum is written here when the battle ends (for comparing runs).</summary>
    public Action<string>? Report { get; internal set; }

    /// <summary>The room's unique name, which names the battle's replay; empty for a battle no room made.</summary>
    public string RoomName { get; init; } = "";

    /// <summary>The arena of the match, as match-making found it.</summary>
    public int Arena { get; init; } = 1;

    /// <summary>Publishes this machine's loading progress to the match's room; none without a room.</summary>
    public Action<float>? PublishLoadProgress { get; init; }

    /// <summary>The first-battle row the battle plays on, set by the battle start; none for a battle on the authored game data.</summary>
    public Client.Config.Hub.GameDataRemoteConfig? FirstBattle { get; set; }
}
