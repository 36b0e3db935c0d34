using Lockstep;
using Lockstep.Navigation;
using Lockstep.Physics;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Starts the match, spawns a hero for every seat, hands each tick to the mode's rules, and switches the other
/// systems on when play begins and off at game over.
/// </summary>
public sealed unsafe class GameSystem : SystemBase<Frame>, ISignalOnGamePlaying, ISignalOnGameOver, ISignalOnPlayerDataSet
{
    public override void OnInit(Frame f)
    {
        GameControllerOps.OnInit(f);
        SpawnAllHeros(f);
        if (f.RuntimeConfig.countBot != 0)
            InitBotBush(f);
    }

    public override void Update(Frame f) => f.GameData()?.GameLogicUpdate(f);

    public void OnGamePlaying(Frame f)
    {
        EnableSystem(f);
        CheckToSpawnFakeModel(f);
    }

    public void OnGameOver(Frame f)
    {
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            if (hero->Fields.IsBot && f.GetQHeroBrain(hero->Fields.BrainInControl) != null)
                BotHooks.OnGameOver(f, hero->Fields.BrainInControl);
        }
        DisableSystem(f);
    }

    /// <summary>
    /// A player's data only announces that the player is here. Which seat the player holds, and every value of that
    /// seat, comes from the match set-up: a payload that names another seat or a bot seat is ignored.
    /// </summary>
    public void OnPlayerDataSet(Frame f, PlayerRef player)
    {
        var seat = SeatOfPlayer(f, player);
        if (seat is null)
            return;
        var hero = CheckPlayerExistByIndex(f, seat.index);
        if (hero != null)
        {
            RebindPlayer(f, hero, player, seat);
            return;
        }
        hero = f.CreateHero();
        if (hero == null)
            return;
        hero->Fields.Player = player;
        f.Global->gameController.ActivePlayer++;
        f.Events.OnPlayerSetData(hero->Ref, (byte)player.Index);
        SpawnPlayer(f, seat, hero);
    }

    /// <summary>The set-up seat of a player slot, when the data that arrived for the slot agrees with it.</summary>
    public static RuntimePlayer? SeatOfPlayer(Frame f, PlayerRef player)
    {
        var players = f.RuntimeConfig.players;
        var slot = player.Index;
        if (players is null || slot < 0 || slot >= players.Length)
            return null;
        var seat = players[slot];
        var received = f.GetPlayerData(slot);
        if (received is null || received.index != seat.index || received.isBot || seat.isBot)
            return null;
        return seat;
    }

    public static void SpawnAllHeros(Frame f)
    {
        var bots = f.RuntimeConfig.bots;
        if (bots is null)
            return;
        for (var i = 0; i < bots.Length; i++)
        {
            var hero = f.CreateHero();
            if (hero == null)
                return;
            hero->Fields.Player = PlayerRef.None;
            SpawnPlayer(f, bots[i], hero);
        }
    }

    /// <summary>Turns a freshly created hero into the hero of a seat, from the seat's record and the hero's assets.</summary>
    public static void SpawnPlayer(Frame f, RuntimePlayer runtimePlayer, Hero* hero)
    {
        var gameData = f.GameData();
        var config = f.RuntimeConfig.GetHeroConfig(f.Assets, runtimePlayer.heroType);
        var stats = config.GetStats(f.Assets);
        if (gameData is null || stats is null)
        {
            f.Log.Error($"hero of seat {runtimePlayer.index} has no mode or stats asset; it is not spawned");
            f.DestroyEntity(&hero->Entity);
            return;
        }
        hero->Fields.index = runtimePlayer.index;
        hero->EntityHealthComponent.TeamId = runtimePlayer.teamId;
        hero->Prefab = Prefab.FromName(gameData.heroPrefabName);
        var upgrade = config.heroUpgrade;
        var menuSteps = Math.Max(runtimePlayer.heroLevel, (byte)1) - 1;
        hero->InitStats(f, stats, upgrade, menuSteps);
        hero->Fields.IsBot = runtimePlayer.isBot;
        hero->HeroScore.isHoldingSuper = false;
        hero->HeroScore.currentStars = (short)(gameData.gameMode == InGameMode.KING ? 1 : 0);
        hero->HeroAttr.HeroRef = hero->Ref;
        hero->InitAttr(f);
        hero->Weapon.HeroRef = hero->Ref;
        hero->Weapon.WeaponDataRef = new AssetRefWeaponData(f.AssetIdOf(config.weaponData.Guid));
        WeaponHooks.Init(f, ref *hero);
        InitBody(f, hero, stats, config);
        hero->InitHero(f);
        hero->Fields._posKillConfig = new AssetRefHeroPosSkillData(f.AssetIdOf(config.heroPosSkillData.Guid));
        SkillButtonHooks.Init(f, ref *hero, runtimePlayer, config.furyInfo);
        SkillButtonHooks.InitFurry(f, ref *hero, config.furyInfo, runtimePlayer.heroLevel);
        hero->HeroUpgrade.InitUpgrade();
        hero->HeroUpgrade.HeroRef = hero->Ref;
        hero->ResetStats(f);
        hero->Fields.HeroType = (byte)runtimePlayer.heroType;
        hero->Fields.HeroRole = (byte)config.heroRole;
        hero->Fields.botLevel = runtimePlayer.BotLevel;
        hero->Fields.HeroRange = config.HeroRange;
        if (hero->IsSimBot())
        {
            hero->NavMeshAgent.ConfigId = f.AssetIdOfName(NavMeshAgentConfig.BotAgentName);
            hero->NavMeshAgent.IsActive = true;
            InitMineLogicBot(f, hero);
        }
        gameData.SetInitialHeroPosition(f, hero);
    }

    /// <summary>Gives a bot hero its brain.</summary>
    public static void InitMineLogicBot(Frame f, Hero* hero)
    {
        var brain = f.CreateQHeroBrain();
        if (brain == null)
            return;
        brain->Fields.playerInControl = hero->Ref;
        hero->Fields.BrainInControl = brain->Ref;
        if (hero->Fields.botLevel >= Constant.BOT_SELF_DECIDE_GOAL)
            f.Global->gameController.IsHasBotLevelInter = true;
        if (hero->NavMeshAgent.ConfigId == 0)
            f.Log.Error("AgentConfig is null");
        else if (hero->Fields.HeroRole == 0)
            hero->Fields.HeroRole = (byte)HeroRole.ASSASIN;
        BotHooks.SetEmptyGoal(brain);
    }

    /// <summary>The live hero of a seat, searched in pool order.</summary>
    public static Hero* CheckPlayerExistByIndex(Frame f, int index)
    {
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            if (heroes.Current->Fields.index == index)
                return heroes.Current;
        }
        return null;
    }

    /// <summary>
    /// Seats whose player has not sent data by the time play begins get a placeholder hero, which idles until its
    /// player arrives (or a bot takes it over).
    /// </summary>
    public static void CheckToSpawnFakeModel(Frame f)
    {
        var missing = f.RuntimeConfig.countPlayer - f.Global->gameController.ActivePlayer;
        var players = f.RuntimeConfig.players;
        if (missing < 1 || players is null)
            return;
        var cursor = 0;
        for (var pass = 0; pass < missing; pass++)
        {
            while (cursor < players.Length && CheckPlayerExistByIndex(f, players[cursor].index) != null)
                cursor++;
            if (cursor >= players.Length)
                continue;
            var hero = f.CreateHero();
            if (hero == null)
                continue;
            hero->Fields.Player = PlayerRef.None;
            SpawnPlayer(f, players[cursor], hero);
        }
    }

    /// <summary>Which matches a row of <see cref="Switched"/> applies to, and when it is switched.</summary>
    [Flags]
    private enum SwitchRule
    {
        Survival = 1,
        NotSurvival = 2,
        AnyMode = Survival | NotSurvival,

        /// <summary>Practice has no bots and takes no commands, so these are not switched on there.</summary>
        NotOnInPractice = 4,

        /// <summary>Switched on with the rest, but keeps running after game over.</summary>
        KeptAtGameOver = 8,

        /// <summary>Switched on in table order, but off after every other system at game over.</summary>
        OffLast = 16,
    }

    /// <summary>The systems play switches on and game over switches off, in switching order.</summary>
    private static readonly (Type System, SwitchRule Rule)[] Switched =
    [
        (typeof(SurvivalBoomSystems), SwitchRule.Survival),
        (typeof(BoxItemSystem), SwitchRule.Survival),
        (typeof(EnviromentSystem), SwitchRule.NotSurvival),
        (typeof(BotControlSystem), SwitchRule.AnyMode | SwitchRule.NotOnInPractice),
        (typeof(HandleCommandSystem), SwitchRule.AnyMode | SwitchRule.NotOnInPractice | SwitchRule.OffLast),
        (typeof(EntityAttrSystem), SwitchRule.AnyMode),
        (typeof(BulletSystem), SwitchRule.AnyMode),
        (typeof(HeroComponentSystem), SwitchRule.AnyMode),
        (typeof(BaseItemSystem), SwitchRule.AnyMode),
        (typeof(HeroSystem), SwitchRule.AnyMode),
        (typeof(SkillSystem), SwitchRule.AnyMode),
        (typeof(SkillButtonSystem), SwitchRule.AnyMode),
        (typeof(InvisibleSystem), SwitchRule.AnyMode),
        (typeof(GameSystem), SwitchRule.AnyMode | SwitchRule.KeptAtGameOver),
    ];

    public static void EnableSystem(Frame f) => SwitchSystems(f, true);

    /// <summary>Switches off combat, bots and commands; the physics and navigation steps, base zones and this system keep running.</summary>
    public static void DisableSystem(Frame f) => SwitchSystems(f, false);

    private static void SwitchSystems(Frame f, bool enable)
    {
        var mode = (InGameMode)f.Global->gameController.gameMode;
        var family = mode.IsSurvivalMode() ? SwitchRule.Survival : SwitchRule.NotSurvival;
        var skipped = enable
            ? (mode == InGameMode.TRY_HERO_SKILL_MODE ? SwitchRule.NotOnInPractice : 0)
            : SwitchRule.KeptAtGameOver;
        Switch(f, enable, family, skipped, lastOff: false);
        if (!enable)
            Switch(f, false, family, skipped, lastOff: true);
    }

    // Switching on keeps the table's order; switching off holds the OffLast systems back for a second pass.
    private static void Switch(Frame f, bool enable, SwitchRule family, SwitchRule skipped, bool lastOff)
    {
        foreach (var (system, rule) in Switched)
        {
            if ((rule & family) == 0 || (rule & skipped) != 0 || (!enable && ((rule & SwitchRule.OffLast) != 0) != lastOff))
                continue;
            f.SwitchSystem(system, enable);
        }
    }

    /// <summary>Records the map's bushes for the bots, in map order, up to the 80 slots of the bot state.</summary>
    public static void InitBotBush(Frame f)
    {
        ref var bots = ref f.Global->botGlobalState;
        Span<FPVector2> bushes = stackalloc FPVector2[BushSlots];
        var found = MapBushes.Positions(f, bushes);
        for (var i = 0; i < found && bots.curBushInMapsLength < BushSlots; i++)
        {
            ref var slot = ref bots.bushInMaps(bots.curBushInMapsLength);
            slot.pos = bushes[i];
            slot.CantLoop = false;
            bots.curBushInMapsLength++;
        }
    }

    public const int BushSlots = 80;

    private static void RebindPlayer(Frame f, Hero* hero, PlayerRef player, RuntimePlayer seat)
    {
        if (!hero->Fields.Player.IsValid)
        {
            var config = f.RuntimeConfig.GetHeroConfig(f.Assets, seat.heroType);
            var stats = config.GetStats(f.Assets);
            var menuSteps = Math.Max(seat.heroLevel, (byte)1) - 1;
            if (stats is not null)
            {
                hero->HeroStats.InitUpgradeEquipment(stats, config.heroUpgrade, menuSteps);
                hero->ApplyUpgradeForLate(config.heroUpgrade, menuSteps);
            }
            hero->Fields.Player = player;
        }
        if (hero->Fields.WasControlledByBot)
            hero->ResetControlByBot(f);
        else
            hero->ResetAFKTime();
        f.Events.OnPlayerSetData(hero->Ref, (byte)player.Index);
    }

    private static void InitBody(Frame f, Hero* hero, HeroStatsData stats, HeroConfig config)
    {
        ref var body = ref hero->DynamicBody;
        body.Shape = Shape2D.CreateCircle(stats.BodyRadius);
        body.Mass = FP.One;
        body.Enabled = true;
        body.Layer = CombatLayers.Index(TagManager.PLAYER);
        hero->Fields.heroRadius = stats.BodyRadius;
        hero->Fields.rotateDefault = config.HeroRotateDefault;
    }
}
