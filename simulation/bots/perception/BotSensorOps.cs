using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>A bot's memory: the records of every enemy and ally, set up once, and the danger zones enemy casts announce.</summary>
public static unsafe class BotSensorOps
{
    public const int MaxHeroes = 12;
    public const int NearBushSlots = 5;

    public static void Update(Frame f, Hero* agent, QHeroBrain* brain)
        => brain->BotWorldState.SuperstarHasFallen = f.Global->gameController.isSuperStarDrop;

    /// <summary>Builds the records by hero slot; a hero whose slot is outside 0 to 11 is logged and left out.</summary>
    public static void InitListInfo(Frame f, Hero* agent, QHeroBrain* brain)
    {
        ref var world = ref brain->BotWorldState;
        for (var i = 0; i < NearBushSlots; i++)
            world.nearBushes(i) = Constant.OutsideMapPosition;
        var team = agent->EntityHealthComponent.TeamId;
        var total = f.Global->botGlobalState.totalHerosInGame;
        var next = 0;
        var hasRealPlayer = false;
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            var index = hero->Fields.index;
            if ((uint)index >= MaxHeroes)
            {
                f.Log.Error("hero index " + index + " is outside 0 to 11; the bot keeps no record of it");
                continue;
            }
            if (hero->EntityHealthComponent.TeamId != team)
            {
                if (index < total)
                    InitEnemyInfo(f, agent, hero, ref brain->BotSensor.listInfoEnemies(index));
                continue;
            }
            brain->BotSensor.teamInMaps(next) = hero->Ref;
            next = (next + 1) & 3;
            InitAllyInfo(f, hero, ref brain->BotSensor.listInfoAllies(index));
            hasRealPlayer |= !hero->Fields.IsBot;
        }
        brain->Fields.IsTeamWithRealPlayer = hasRealPlayer;
        world.TeamHasRealPlayer = hasRealPlayer;
        InitOwnInfo(f, agent, brain);
    }

    private static void InitAllyInfo(Frame f, Hero* hero, ref AllyInformation info)
    {
        info.player = hero->Ref;
        info.lastHP = hero->EntityHealthComponent.CurrentHealth;
        var weapon = BotCombat.WeaponSkill(f, hero);
        info.commonInfo.WPRange = BotCombat.WeaponRange(f, hero);
        info.commonInfo.IsMoveWeapon = weapon?.BotSkillInfo.IsMoveSkill() ?? false;
        info.commonInfo.IsProjectileAttk = weapon is not null && !weapon.BotSkillInfo.isBlockByObstacle;
    }

    private static void InitOwnInfo(Frame f, Hero* agent, QHeroBrain* brain)
    {
        ref var world = ref brain->BotWorldState;
        var logic = AssetLookup.Brain(f, brain->Fields.botBrainLogic);
        var weapon = BotCombat.WeaponSkill(f, agent);
        world.LastHP = agent->EntityHealthComponent.CurrentHealth;
        world.commonInfo.WPRange = ReducedWeaponRange(BotCombat.WeaponRange(f, agent), logic?.substractWPRange ?? FP.Zero);
        world.typeFocus = EntityTypes.Hero;
        world.commonInfo.IsMoveWeapon = weapon?.BotSkillInfo.IsMoveSkill() ?? false;
        world.commonInfo.IsProjectileAttk = logic is not { IsForceNotProjectileWP: true } && weapon is not null && !weapon.BotSkillInfo.isBlockByObstacle;
    }

    /// <summary>A range above 2 is lowered by the brain's margin, but never below 2.</summary>
    public static FP ReducedWeaponRange(FP range, FP substractWPRange)
        => range > FP._2 ? FP.Max(FP._2, range - substractWPRange) : range;

    public static void InitEnemyInfo(Frame f, Hero* agent, Hero* enemy, ref EnemyInformation info)
    {
        EnemyInformationOps.Init(ref info);
        info.player = enemy->Ref;
        var weapon = BotCombat.WeaponSkill(f, enemy);
        info.commonInfo.IsProjectileAttk = weapon is not null && !weapon.BotSkillInfo.isBlockByObstacle;
        info.commonInfo.IsMoveWeapon = weapon?.BotSkillInfo.IsMoveSkill() ?? false;
        info.locationState = LocationState.NEAR_CENTER_TEAM_SIDE;
        info.commonInfo.WPRange = BotCombat.WeaponRange(f, enemy);
        info.commonInfo.squareDistance = FPVector2.DistanceSquared(agent->Transform2D.Position, enemy->Transform2D.Position);
    }

    public static void NotifyTakeBleedEffect(Frame f, Hero* hero, bool isTaken)
    {
        var brain = hero->Fields.IsBot ? f.GetQHeroBrain(hero->Fields.BrainInControl) : null;
        if (brain != null)
            brain->BotWorldState.IsBleeding = isTaken;
    }

    /// <summary>The first free slot takes the zone; with all five in use the zone is dropped.</summary>
    public static void AddDangerousSkill(QHeroBrain* brain, in Dangerous_Zone zone)
    {
        for (var i = 0; i < BotSensor.dangerousZoneSize; i++)
        {
            if (brain->BotSensor.dangerousZone(i).skillRef != default)
                continue;
            brain->BotSensor.dangerousZone(i) = zone;
            return;
        }
    }

    /// <summary>Frees the first slot of that skill; the slot's other fields keep their values.</summary>
    public static void RemoveDangerousSkill(QHeroBrain* brain, EntityRef skill)
    {
        for (var i = 0; i < BotSensor.dangerousZoneSize; i++)
        {
            if (brain->BotSensor.dangerousZone(i).skillRef != skill)
                continue;
            brain->BotSensor.dangerousZone(i).skillRef = default;
            return;
        }
    }

    /// <summary>The brain's record of a hero, or null for a missing brain, hero or a slot outside 0 to 11.</summary>
    public static EnemyInformation* GetPlayerInfoEnemy(QHeroBrain* brain, Hero* hero)
        => brain == null || hero == null || (uint)hero->Fields.index >= MaxHeroes ? null : EnemyRecordAt(brain, hero->Fields.index);

    public static AllyInformation* GetPlayerInfoAlly(QHeroBrain* brain, Hero* hero)
        => brain == null || hero == null || (uint)hero->Fields.index >= MaxHeroes ? null : (AllyInformation*)System.Runtime.CompilerServices.Unsafe.AsPointer(ref brain->BotSensor.listInfoAllies(hero->Fields.index));

    /// <summary>Enemy record i of the brain; the caller keeps i below the record count (a loop may index on from record 0).</summary>
    public static EnemyInformation* EnemyRecordAt(QHeroBrain* brain, int i)
        => (EnemyInformation*)System.Runtime.CompilerServices.Unsafe.AsPointer(ref brain->BotSensor.listInfoEnemies(i));
}
