using Client.Battle.Flow.Controls;
using Client.MatchBuilding;
using Simulation.Core;

namespace Client.Battle.Flow.Start;

/// <summary>Who plays the local seat of a battle.</summary>
public enum LocalPlay
{
    /// <summary>The person at the machine, with the battle's controls.</summary>
    Person,

    /// <summary>A bot, the camera following it (a watched run).</summary>
    Bot,

    /// <summary>Nobody: a replay's recorded input plays every seat.</summary>
    Replay,
}

/// <summary>
/// A battle asked for and not yet handed to the battle scene: the room's plan, its mode and who plays the local seat.
/// </summary>
public sealed record BattleOrder(MatchPlan Plan, InGameMode Mode, LocalPlay Play)
{
    /// <summary>The local seat: the person's when the person plays, else the one the camera follows.</summary>
    public int LocalSeat { get; init; }

    /// <summary>A scripted player standing in for the keyboard and mouse (development and tests).</summary>
    public InputScript? Script { get; init; }

    /// <summary>Starts the runner on the built scene's root in place of the battle start (a replay).</summary>
    public Action<Engine.GameObject>? Starter { get; init; }

    /// <summary>The stored frame an interrupted battle goes on from; none starts it afresh.</summary>
    public Resume.GameStateWrapper? ResumeFrom { get; init; }

    /// <summary>The room's unique name; empty when no room made the battle.</summary>
    public string RoomName { get; init; } = "";

    /// <summary>The arena match-making found the battle in; the first arena when no room made it.</summary>
    public int Arena { get; init; } = 1;

    /// <summary>Publishes this machine's loading progress to the room that made the battle; none without a room.</summary>
    public Action<float>? PublishLoadProgress { get; init; }
}

/// <summary>
/// The one way a match reaches the battle scene, whichever road asked for it (the lobby, practice, a try, an event,
/// the tutorial, the command line, a replay): the local seat given to the person unless a bot or a replay plays it,
/// and the match made the one the run's battle scene plays next.
/// </summary>
public static class BattleRoad
{
    public static BattleMatch Enter(BattleOrder order, BattleSlot? battles, Action<string>? report = null)
    {
        var person = order.Play == LocalPlay.Person;
        if (person)
            Controls.LocalSeat.SeatPerson(order.Plan.Config, order.LocalSeat);
        var match = new BattleMatch(order.Plan, order.Mode, order.LocalSeat)
        {
            PlayedByPerson = person,
            InputScript = person ? order.Script : null,
            Starter = order.Starter,
            ResumeFrom = order.ResumeFrom,
            IsStartGameByRejoin = order.ResumeFrom is not null,
            RoomName = order.RoomName,
            Arena = order.Arena,
            PublishLoadProgress = order.PublishLoadProgress,
        };
        if (order.Play == LocalPlay.Replay)
            match.LocalPlayerIndex = -1;
        if (report is not null)
            match.Report = report;
        if (battles is not null)
            battles.Pending = match;
        return match;
    }
}
