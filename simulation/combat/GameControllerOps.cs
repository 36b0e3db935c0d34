/*
 * Drives a match from set-up to game over through state held in the frame. OnInit fills the
 * controller and leaves it in NONE; each ChangeNextState call then advances one state, and
 * entering WAIT_TO_PLAYING also prepares the bots and fury buttons. Scores are stored without the
 * super-star bonus, which the total and result queries add when read. The countdown field is
 * shared by the states, so its meaning depends on the current one.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// The match controller's rules: set-up at match start, the state machine, team scores and base positions.
/// Its state is the frame's <see cref="GameController"/>; nothing here keeps any of its own.
/// </summary>
public static unsafe class GameControllerOps
{
    public static void OnInit(Frame f)
    {
        // The ref matters: the writes below must land in the frame, and a local copy would lose
        // them.
        ref var c = ref f.Global->gameController;
        var gameData = f.FindAsset<BaseGameData>(f.RuntimeConfig.gameConfig.Guid);
        if (gameData is null)
        {
            // Returning here leaves the controller fields as they were, so no state or countdown
            // is set up.
            f.Log.Error("the match set-up names no game-mode asset; the match cannot start");
            return;
        }
        c._gameData = new AssetRefBaseGameData(gameData.Id);
        gameData.OnSpawnAllEnvirInMap(f, SpawnersData.Of(f) ?? SpawnersData.Empty);
        // This is the countdown for NONE; ChangeNextState loads the later ones.
        c.currentTimeStartGame = gameData.beforeLoadingDelay;
        c.wasSpawnedSuper = false;
        c.gameMode = (byte)gameData.gameMode;
        c.layerHero = CombatLayers.Mask(TagManager.PLAYER);
        c.layerBaseItem = CombatLayers.Mask(TagManager.ITEM);
        c.layerObstacle = CombatLayers.Mask(TagManager.OBTACLES);
        c.layerWall = CombatLayers.Mask(TagManager.WALL);
        c.layerGrass = CombatLayers.Mask(TagManager.GRASS);
        c.timeToUpdateBaseZone = Constant.TIME_UPDATE_BASE_ZONE;
        c.timeToUpdateEnv = Constant.TIME_UPDATE_ENV;
        c.timeToUpdateInvisible = Constant.TIME_CHECK_VISIBLE;
        c.timeToUpdateItem = Constant.TIME_UPDATE_ITEM;
        c.timeToUpdateNavMesh = Constant.TIME_UPDATE_BASE_ZONE;
        c.State = GameState.NONE;
        c.isStart = false;
        c.ActivePlayer = 0;
        f.Global->botGlobalState.curMapHalfSize = new FPVector2(gameData.MapHalfLeght, gameData.MapHalfHeight);
        PreloadEveryThing(f);
        // The mode's own set-up comes last, so it runs with the controller fields, layer masks and
        // bot map size already filled.
        gameData.OnInit(f);
    }

    /// <summary>Every human seat's skills (fury, weapon, both slots) resolve their assets before play; bots' skills do not.</summary>
    public static void PreloadEveryThing(Frame f)
    {
        var db = f.Assets;
        if (db is null || f.RuntimeConfig.players is not { } players)
            return;
        // Only seats in the players list are walked. A skill or weapon that does not resolve is
        // passed over and the remaining ones still load.
        foreach (var seat in players)
        {
            var config = f.RuntimeConfig.GetHeroConfig(db, seat.heroType);
            f.RuntimeConfig.GetSkillConfig(db, config.furyInfo.skillType)?.PreloadAsset(db);
            db.FindAsset<WeaponData>(config.weaponData.Guid)?.skillWeapon.Resolve(db)?.PreloadAsset(db);
            f.RuntimeConfig.GetSkillConfig(db, seat.skillType1)?.PreloadAsset(db);
            f.RuntimeConfig.GetSkillConfig(db, seat.skillType2)?.PreloadAsset(db);
        }
    }

    /// <summary>Moves the match exactly one state on and loads that state's countdown. <see cref="GameState.GameOver"/> is final.</summary>
    public static void ChangeNextState(Frame f)
    {
        ref var c = ref f.Global->gameController;
        var gameData = f.GameData();
        if (gameData is null)
            return;
        // Each case loads the time to spend in the state being entered. GameOver has no case, so
        // further calls change nothing and raise no event.
        switch (c.State)
        {
            case GameState.NONE:
                c.State = GameState.LOADING;
                c.currentTimeStartGame = gameData.beforeStartDelay;
                // OnGamePlaying fires on entering LOADING, not PLAYING, so its listeners run
                // before the match is in play.
                f.Signals.OnGamePlaying();
                f.Events.OnGameChangeState(GameState.LOADING);
                return;
            case GameState.LOADING:
                c.State = GameState.START;
                c.currentTimeStartGame = gameData.beforePlayingDelay;
                f.Events.OnGameChangeState(GameState.START);
                return;
            case GameState.START:
                EnterWaitToPlaying(f, gameData);
                return;
            case GameState.WAIT_TO_PLAYING:
                c.State = GameState.PLAYING;
                c.currentTimeStartGame = gameData.PlayingTime;
                f.Events.OnGameChangeState(GameState.PLAYING);
                return;
            case GameState.PLAYING:
                c.State = GameState.GameOver;
                f.Events.OnGameChangeState(GameState.GameOver);
                // The state is already GameOver when listeners run, and the event goes out before
                // the signal, the reverse of the NONE step. The countdown is left as it was.
                f.Signals.OnGameOver();
                return;
        }
    }

    /// <summary>
    /// Returns the stored score without the super-star bonus; a team other than BLUE reads the red
    /// score.
    /// </summary>
    public static FP GetTeamScore(in GameController c, TeamId team)
        => FP.FromInt(team == TeamId.BLUE ? c.gameScore.teamBlueScore : c.gameScore.teamRedScore);

    /// <summary>The score of <paramref name="team"/> with the super-star bonus when that team holds the super star.</summary>
    public static int GetTotalScore(Frame f, TeamId team, int score)
    {
        ref var c = ref f.Global->gameController;
        if (team != c.gameScore.teamHasSuperStar)
            return score;
        var bonus = f.GameData()?.GetBonusScore() ?? FP.One;
        // The bonus is a multiplier and the fraction is dropped: score 7 with bonus 1.5 gives
        // 10.5, returned as 10.
        return (FP.FromInt(score) * bonus).AsInt;
    }

    public static int GetCurrentScore(Frame f, TeamId team)
    {
        ref var score = ref f.Global->gameController.gameScore;
        return GetTotalScore(f, team, team == TeamId.BLUE ? score.teamBlueScore : score.teamRedScore);
    }

    public static int GetCurrentScoreEnemyScore(Frame f, TeamId team)
    {
        ref var score = ref f.Global->gameController.gameScore;
        // The opposing team's id goes along with its score, so the bonus depends on whether the
        // opponent holds the star.
        return team == TeamId.BLUE
            ? GetTotalScore(f, TeamId.RED, score.teamRedScore)
            : GetTotalScore(f, TeamId.BLUE, score.teamBlueScore);
    }

    /// <summary>The margin of <paramref name="team"/> over the other team, after giving the other team the bonuses asked for; 0 for a tie before them.</summary>
    public static FP GetCurrentResult(Frame f, TeamId team, int bonousScore, FP percentBonousScore)
    {
        ref var score = ref f.Global->gameController.gameScore;
        var blue = GetTotalScore(f, TeamId.BLUE, score.teamBlueScore);
        var red = GetTotalScore(f, TeamId.RED, score.teamRedScore);
        // The tie test uses totals with the star bonus but without the requested ones: 5 against 5
        // with bonousScore 3 gives 0, not -3.
        if (blue == red)
            return FP.Zero;
        var own = team == TeamId.RED ? red : blue;
        var opponent = (team == TeamId.BLUE ? red : blue) + bonousScore;
        // The percentage applies after the flat bonus. For BLUE at 10 against 6, with bonousScore
        // 2 and percentage 0.5, the opponent goes 6, 8, 12 and the result is -2.
        opponent += (percentBonousScore * FP.FromInt(opponent)).AsInt;
        return FP.FromInt(own - opponent);
    }

    /// <summary>
    /// Adds to the stored score only; a team other than BLUE credits red.
    /// </summary>
    public static void OnAddScore(Frame f, TeamId team, int score)
    {
        ref var s = ref f.Global->gameController.gameScore;
        if (team == TeamId.BLUE)
            s.teamBlueScore += score;
        else
            s.teamRedScore += score;
    }

    public static void OnDropSuperStar(Frame f)
    {
        ref var c = ref f.Global->gameController;
        // With the holder cleared, the former holder's total loses the bonus at once; stored
        // scores need no correction because the bonus was never written into them.
        c.gameScore.teamHasSuperStar = TeamId.NONE;
        c.isSuperStarDrop = true;
    }

    /// <summary>Whole seconds of play so far; meaningful only while <see cref="GameState.PLAYING"/>.</summary>
    public static int GetCurrentSecond(Frame f)
    {
        var gameData = f.GameData();
        if (gameData is null)
            return 0;
        // The countdown holds the time left: with PlayingTime 120 and 90.5 remaining, 29.5 seconds
        // have passed and 29 is returned. In other states the field holds a different delay.
        return (gameData.PlayingTime - f.Global->gameController.currentTimeStartGame).AsInt;
    }

    public static bool HasInteractiveObjectInMap(Frame f)
    {
        // OnInit stored the mode as a byte, so it is cast back before the comparison.
        var mode = (InGameMode)f.Global->gameController.gameMode;
        return mode is InGameMode.SOLO_SURVIVAL or InGameMode.DUAL_SURVIVAL or InGameMode.TRY_HERO_SKILL_MODE;
    }

    /// <summary>
    /// A team other than RED gets the blue base here and the red base from GetEnemyBasePosition, so
    /// the two methods must keep mirroring each other.
    /// </summary>
    public static FPVector2 GetMyTeamBasePosition(in GameController c, TeamId team)
        => team == TeamId.RED ? c.baseRedPosition : c.baseBluePosition;

    public static FPVector2 GetEnemyBasePosition(in GameController c, TeamId team)
        => team == TeamId.RED ? c.baseBluePosition : c.baseRedPosition;

    private static void EnterWaitToPlaying(Frame f, BaseGameData gameData)
    {
        ref var c = ref f.Global->gameController;
        c.State = GameState.WAIT_TO_PLAYING;
        ref var bots = ref f.Global->botGlobalState;
        // The total must fit a byte; an unchecked cast would wrap 256 to 0.
        bots.totalHerosInGame = (byte)(f.RuntimeConfig.countBot + f.PlayerCount);
        InitBotPlan(f);
        InitBotListInfo(f);
        c.currentTimeStartGame = gameData.WaitToPlayingDelayTime;
        SkillButton(f);
        // Raised last, so the bots, countdown and fury buttons are ready when the state change is
        // announced.
        f.Events.OnGameChangeState(GameState.WAIT_TO_PLAYING);
    }

    /// <summary>Starts the plans of the bots that sit in bot seats; a player's hero driven by a bot keeps its brain as it is.</summary>
    public static void InitBotPlan(Frame f)
    {
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            if (!hero->IsSimBot())
                continue;
            BotHooks.InitBrain(f, hero, hero->Fields.BrainInControl);
        }
    }

    /// <summary>Lists the heroes that players own (up to 12) and lets each bot seat's brain build its lists.</summary>
    public static void InitBotListInfo(Frame f)
    {
        ref var bots = ref f.Global->botGlobalState;
        var count = 0;
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            if (!hero->IsSimBot())
            {
                // Heroes past the twelfth are skipped without raising count, which keeps the index
                // within 0 to 11. The walk goes on because later heroes may be bots that still
                // need their lists.
                if (count < 12)
                    bots.realPlayerInMaps(count++) = hero->Ref;
                continue;
            }
            BotHooks.InitSensorLists(f, hero, hero->Fields.BrainInControl);
        }
        // Written after the walk, so InitSensorLists calls made during it do not see the new
        // count. Entries at or beyond this count are not cleared and must not be read as current.
        bots.realPlayerCount = (byte)count;
    }

    /// <summary>Every hero's fury button is readied for play.</summary>
    public static void SkillButton(Frame f)
    {
        var heroes = f.GetAllHeroes();
        // The hero is passed by reference, so the hook works on the hero in the frame and not on a
        // copy.
        while (heroes.Next())
            SkillButtonHooks.OnGameStartFurySkill(f, ref *heroes.Current);
    }
}
