using Client.Config.Hub;
using Engine;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Flow.Start;

/// <summary>How the battle start completes the match set-up before the runner starts.</summary>
public static class BattleStartRules
{
    /// <summary>The map id the king mode plays on.</summary>
    public const string KingMapId = "mking";

    /// <summary>The asset key the content gives the king map's file.</summary>
    public const string KingMapKey = "map:" + KingMapId + ".map";

    /// <summary>
    /// Completes a match's set-up as the battle start does before its local run: the configurations, the king map and
    /// the first-battle game data for a player with <paramref name="played"/> battles. Gives the database to play on:
    /// the shared one, or, for a first battle, a view holding the battle's own tuned copy of its game-mode asset, so
    /// the shared asset stays as authored for every later battle of the run.
    /// </summary>
    public static AssetDB CompleteForLocalRun(BattleMatch match, BattlesGameDataConfig table, int played)
    {
        var config = match.Config;
        var db = match.Plan.Database;
        config.countPlayer = (byte)match.Players.Length;
        CompleteConfigs(config, db, match.Players);
        ApplyKingMap(config, db, match.PartyMode);
        if (!PlaysFirstBattle(table, played, match.PartyMode))
            return db;
        var row = table.battles[played];
        if (WithFirstBattle(db, config, row) is not { } own)
            return db;
        match.FirstBattle = row;
        return own;
    }

    /// <summary>
    /// A view of <paramref name="db"/> whose copy of the set-up's game-mode asset plays <paramref name="row"/>; none
    /// when the set-up's game data is not star collection's.
    /// </summary>
    public static AssetDB? WithFirstBattle(AssetDB db, RuntimeConfig config, GameDataRemoteConfig row) =>
        db.WithOwnCopy<TeamSuperStarGameData>(config.gameConfig.Guid, copy => ApplyFirstBattleRow(row, copy));

    /// <summary>True when the table has a row for <paramref name="played"/> battles and the party collects stars.</summary>
    public static bool PlaysFirstBattle(BattlesGameDataConfig table, int played, InGameMode partyMode)
        => played >= 0 && played < table.battles.Length
            && partyMode is InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4;

    /// <summary>
    /// The hero configurations (each with its fury skill) and then the chosen skills, each listed once, in the order
    /// they first appear over the players and then the bots.
    /// </summary>
    public static void CompleteConfigs(RuntimeConfig config, AssetDB db, IReadOnlyList<RuntimePlayer> players)
    {
        var seats = players.Concat(config.bots ?? []).ToList();
        var heroes = new List<HeroConfigLink>();
        var skills = new List<SkillDataLink>();
        foreach (var seat in seats)
        {
            var hero = config.GetHeroConfigLink(db, seat.heroType);
            AddOnce(heroes, hero);
            if (hero.Resolve(db) is { } heroConfig)
                AddOnce(skills, config.GetSkillConfigLink(db, heroConfig.furyInfo.skillType));
        }
        foreach (var seat in seats)
        {
            AddOnce(skills, config.GetSkillConfigLink(db, seat.skillType1));
            AddOnce(skills, config.GetSkillConfigLink(db, seat.skillType2));
        }
        config.heroConfigs = [.. heroes];
        config.skillConfigs = [.. skills];
    }

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }

    /// <summary>
    /// The king map in a king party. The content may not carry a map under the king's id: then the set-up keeps the
    /// king map its tables chose, and that is logged.
    /// </summary>
    public static void ApplyKingMap(RuntimeConfig config, AssetDB db, InGameMode partyMode)
    {
        if (partyMode != InGameMode.KING)
            return;
        var king = new MapLink(AssetGuid.FromName(KingMapKey));
        if (db.FindAsset<Lockstep.Maps.Map>(king.Guid) is not null)
        {
            config.Map = king;
            return;
        }
        Debug.Log($"battle start: no map has the id \"{KingMapId}\"; the king battle plays on the set-up's map");
    }

    /// <summary>
    /// A new player's first battles of star collection play on the first-battle game data, tuned by the table's row
    /// for the number of battles played: its play time and super-star time, long idle and take-over times and a 3 s
    /// wait, written into <paramref name="firstBattleData"/>. True when the row applied.
    /// </summary>
    public static bool ApplyFirstBattle(BattlesGameDataConfig table, int played, InGameMode partyMode, TeamSuperStarGameData? firstBattleData)
    {
        if (firstBattleData is null || !PlaysFirstBattle(table, played, partyMode))
            return false;
        ApplyFirstBattleRow(table.battles[played], firstBattleData);
        return true;
    }

    private static void ApplyFirstBattleRow(GameDataRemoteConfig row, TeamSuperStarGameData firstBattleData)
    {
        firstBattleData.PlayingTime = FP.FromInt(row.battleLengths);
        firstBattleData.TimeToBotTakeControlPlayer = FP.FromInt(100000);
        firstBattleData.TimeToWarningFirstTime = FP.FromInt(100000);
        firstBattleData.WaitToPlayingDelayTime = FP.FromInt(3);
        if (firstBattleData.gameMode is InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4)
            firstBattleData.TimeSpawnSuperStar = FP.FromInt(row.timeSpawnSuperStars);
    }

    /// <summary>
    /// The local player's record: the one match-making marked as local, never a bot. Names are not compared (a name
    /// may hold characters the networking name changes). None, logged, when no record is marked.
    /// </summary>
    public static RuntimePlayer? FindLocalPlayer(IReadOnlyList<RuntimePlayer> players, int localIndex)
    {
        if (localIndex >= 0 && localIndex < players.Count && !players[localIndex].isBot)
            return players[localIndex];
        Debug.Log(players.Count == 0
            ? "battle start: the match has no real player; the local seat is played by a bot"
            : $"battle start: no real player record is marked as this machine's (index {localIndex}); no player data is sent");
        return null;
    }
}
