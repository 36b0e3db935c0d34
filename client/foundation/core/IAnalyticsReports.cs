using Client.Foundation.Util;
using Simulation.Core;

namespace Client.Foundation.Core;

/// <summary>
/// The analytics events the battle, match-making, battle end and menu report. Each defaults to nothing, so a run
/// without the analytics service (or a test) loses only the report.
/// </summary>
public interface IAnalyticsReports
{
    void LogFindMatch(GameMode gameMode, InGameMode inGameMode, int countMemberOnParty, bool isPlayAgain, int subStep) { }

    void LogStartGame(bool isReconnect, bool isMulti, int countMember, int countRealMember, int subStep) { }

    void LogCancleMatch(int countMemberOnParty) { }

    void LogNoBattle() { }

    void LogMatchError(string reason) { }

    void LogOpenShop() { }

    void LogChangeName(string newName) { }

    /// <summary>A box or pinata opened into its content (coins, gems, tickets and card lines of hero or skill types).</summary>
    void LogOpenBox(string nameBox, int coin, int gem, int ticket, IReadOnlyList<(int Id, int Amount)> heroCards, IReadOnlyList<(int Id, int Amount)> skillCards, float cost, string unit, string source) { }

    /// <summary>The same with what the box's producer tracked: how many boxes made the content and its new cards' points by rarity.</summary>
    void LogOpenBox(string nameBox, int coin, int gem, int ticket, IReadOnlyList<(int Id, int Amount)> heroCards, IReadOnlyList<(int Id, int Amount)> skillCards, float cost, string unit, string source,
        int numBoxes, (float Common, float Epic, float Legendary) heroPoints, (float Common, float Epic, float Legendary) skillPoints) =>
        LogOpenBox(nameBox, coin, gem, ticket, heroCards, skillCards, cost, unit, source);

    /// <summary>The home screen shows its menu scene: connection warnings counted in battle are reported once.</summary>
    void CheckCountConnectionLostWhenHome() { }

    /// <summary>A weak connection's sign (a warning) or the connection-lost dialog, in the player's present status.</summary>
    void LogConnectionLost(bool isWarning, string source, int count) { }

    /// <summary>A caught failure or a debug note, with where it happened; this edition's service keeps none.</summary>
    void LogDebugAnalytic(LogDebugType logDebugType, string function, string className, string feature, string log, bool forLive) { }

    /// <summary>The prediction flags of the remote settings, at most once a run.</summary>
    void LogPredict() { }

    /// <summary>The name of the last event handed to the service.</summary>
    string PrevEvent => "NONE";
}

/// <summary>The reports of a run without analytics.</summary>
public sealed class NoAnalyticsReports : IAnalyticsReports;
