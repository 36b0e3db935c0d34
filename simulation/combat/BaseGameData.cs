using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// The rules and settings of one game mode. Immutable during a match: every bit of match state lives in the frame,
/// and the operations below read and write only the frame they are given.
/// </summary>
public abstract unsafe partial class BaseGameData : AssetObject, ICheckedAsset
{
    /// <summary>Seconds before the respawn at which a dead hero is put back on its spawn point.</summary>
    public static readonly FP RespawnRepositionLead = FP._2;

    public bool X;
    public InGameMode gameMode = InGameMode.TEAM_COLLECT_STAR;
    public FP beforeLoadingDelay;
    public FP beforeStartDelay;
    public FP beforePlayingDelay;
    public FP PlayingTime;
    public FP WaitToPlayingDelayTime = FP._5;
    public FP TimeRespawn;
    public FP percentBonusDmg;
    public FP percentBonusMaxHealth;
    public FP percentUpgradeArmor;
    public FP percentUpgradeMoveSpeed;
    public FP percentUpgradeAttSpeed;
    public FP percentReloadByAtk = FP.FromString("0.436");
    public FP percentTriggerByAtk = FP.FromString("0.436");
    public FP timeForAssist;
    public FP TimeToBotTakeControlPlayer = FP.FromInt(20);
    public FP TimeToWarningFirstTime = FP._10;

    /// <summary>The effect every respawning hero is given; none when its type is NONE.</summary>
    public AttrSkillEffectData attrEffectDataForHeroRespawn;
    public FP HeroMaxLevel;
    public FP[] ExpLevel = [];
    public FP AngleTiltedHero = FP.FromInt(20);
    public FP MapHalfHeight = FP._7;
    public FP MapHalfLeght = FP.FromInt(11);
    public int ExpValuePerMap = 50;
    public AttrEffectLink[] arrCastingEffect = [];
    public AttrEffectLink[] arrSkillEffect = [];
    public ItemSpecLink[] itemsInMaps = [];
    public BaseZoneSpecLink baseZoneInMap;
    public GOAPRootLink goapRootLink;
    public string heroPrefabName = "HeroClone/Robot_Shadow";

    /// <summary>Experience a hero of <paramref name="level"/> needs for the next level; false when the table has no entry for it.</summary>
    public bool TryGetExpNeeded(int level, out FP need)
    {
        var index = level - 1;
        var known = index >= 0 && index < ExpLevel.Length;
        need = known ? ExpLevel[index] : FP.Zero;
        return known;
    }

    /// <inheritdoc />
    public virtual string Problems()
    {
        var levelsWithNeed = FP.CeilToInt(HeroMaxLevel) - 1;
        if (ExpLevel.Length < levelsWithNeed)
            return $"ExpLevel lists {ExpLevel.Length} levels, but HeroMaxLevel {HeroMaxLevel} needs {levelsWithNeed}";
        return "";
    }

    /// <summary>Multiplier of the score of the team that holds the super star.</summary>
    public virtual FP GetBonusScore() => FP.One;

    public abstract void SetInitialHeroPosition(Frame f, Hero* hero);

    /// <summary>Counts the state countdown below <see cref="GameState.PLAYING"/>; with this rule alone play never ends.</summary>
    public virtual void GameLogicUpdate(Frame f)
    {
        ref var controller = ref f.Global->gameController;
        if (controller.State > GameState.WAIT_TO_PLAYING)
            return;
        CountDownState(f);
    }

    /// <param name="killer">The dead hero itself when whatever killed it was not a hero.</param>
    public abstract void OnHeroDeathGameModeLogic(Frame f, Hero* hero, Hero* killer);

    public virtual FPVector2 GetSpawnPos(Frame f, Hero* hero) => hero->Fields.posSpawm;

    /// <summary>The respawn countdown of a dead hero: it reappears on its spawn point 2 s before it comes back.</summary>
    public virtual void OnWaitToRespawnLogic(Frame f, Hero* hero)
    {
        ref var stats = ref hero->HeroStats;
        stats.TimeRespawm -= f.DeltaTime;
        if (!stats.IsResetPosRespawm && stats.TimeRespawm <= RespawnRepositionLead)
        {
            hero->Transform2D.Position = GetSpawnPos(f, hero);
            stats.IsResetPosRespawm = true;
        }
        if (stats.TimeRespawm > FP.Zero)
            return;
        try
        {
            f.Signals.OnHeroRespawn(hero->Ref);
        }
        catch (Exception)
        {
            // A failing respawn handler must not end the tick; the hero simply tries again next tick.
        }
    }

    public abstract void OnUpdateBasezoneLogic(Frame f);

    public abstract void ClaimPositionWhenCantMoveOutBase(Frame f);

    /// <summary>A base zone was created at a spawn point; the mode gives it its team and size.</summary>
    public abstract void OnCreateBasezone(Frame f, BaseZone* zone, in Spawner spawner);

    public virtual void OnInit(Frame f)
    {
    }

    public virtual void OnCollectKeyItem(Frame f, Hero* hero)
    {
    }

    public virtual void OnRespawnLogic(Frame f, Hero* hero)
    {
    }

    /// <summary>The countdown of the timed modes: it runs in every state but the last, so play ends after <see cref="PlayingTime"/>.</summary>
    protected static void CountDownEveryState(Frame f)
    {
        if (f.Global->gameController.State != GameState.GameOver)
            CountDownState(f);
    }

    /// <summary>
    /// The death steps the kill modes share: a respawn delay that grows by 1 s every <paramref name="timeIncreaseTimeRespawn"/>
    /// seconds of play, the death flags, and an assist for every recent damage dealer but the killer.
    /// </summary>
    protected void MarkDead(Frame f, Hero* heroDead, Hero* killer, FP timeIncreaseTimeRespawn)
    {
        ref var stats = ref heroDead->HeroStats;
        var played = PlayingTime - f.Global->gameController.currentTimeStartGame;
        var increase = timeIncreaseTimeRespawn == FP.Zero ? 0 : (played / timeIncreaseTimeRespawn).AsInt;
        stats.TimeRespawm = TimeRespawn + increase;
        stats.IsResetPosRespawm = false;
        stats.IsCanFire = false;
        stats.IsDie = true;
        HeroScoreOps.CreditAssists(f, ref *heroDead, killer->EntityRef);
        if (heroDead->Fields.IsBot)
            BotHooks.ResetBrain(f, heroDead->Fields.BrainInControl);
    }

    /// <summary>The killer and every hero of its team (when it has one) gain <paramref name="exp"/>, not counted as map experience.</summary>
    protected static void ShareKillExp(Frame f, Hero* killer, int exp)
    {
        var team = killer->EntityHealthComponent.TeamId;
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            var sameTeam = team != TeamId.NONE && hero->EntityHealthComponent.TeamId == team;
            if (hero == killer || sameTeam)
                hero->AddExp(f, exp, false);
        }
    }

    /// <summary>One tick of the state countdown: when it runs out the match moves one state on.</summary>
    protected static void CountDownState(Frame f)
    {
        ref var controller = ref f.Global->gameController;
        controller.currentTimeStartGame -= f.DeltaTime;
        if (controller.currentTimeStartGame <= FP.Zero)
            GameControllerOps.ChangeNextState(f);
    }
}
