using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Tutorial.Battle;

/// <summary>
/// What the battle tutorial writes into the match: weaker enemies, enemies placed where the lesson wants them, a trail
/// of experience items, and a match clock that never runs out. Writes go to the verified frame, reads to the current one.
/// </summary>
public static unsafe class TutorialScripting
{
    public static readonly FP EnemyHealth = FP.FromInt(100);
    public static readonly FP EnemyHealthCheck = FP.FromInt(200);
    public const int StarValue = 40;

    /// <summary>What the freeze adds to the match countdowns: a million seconds (raw 65,536,000,000).</summary>
    public static readonly FP FreezeSeconds = FP.FromRaw(65_536_000_000L);

    /// <summary>Armour 0 and health 100 of 100 for every enemy.</summary>
    public static void EnemySetup(Frame verified, IEnumerable<EntityRef> enemies)
    {
        foreach (var e in enemies)
        {
            var hero = verified.GetHero((EntityRefHero)e);
            if (hero == null)
                continue;
            hero->HeroStats.Armor = hero->HeroStats.ArmorStart = FP.Zero;
            hero->EntityHealthComponent.CurrentHealth = hero->EntityHealthComponent.MaxHealth = hero->HeroStats.MaxHealthStart = EnemyHealth;
        }
    }

    /// <summary>Every enemy has at most 200 health and no armour in the current frame.</summary>
    public static bool CheckEnemySetUp(Frame? current, IEnumerable<EntityRef> enemies)
    {
        if (current is null)
            return false;
        foreach (var e in enemies)
        {
            var hero = current.GetHero((EntityRefHero)e);
            if (hero == null)
                continue;
            if (hero->EntityHealthComponent.CurrentHealth > EnemyHealthCheck || hero->HeroStats.Armor != FP.Zero)
                return false;
        }
        return true;
    }

    /// <summary>Brings a hero back to life at a point, facing <paramref name="degrees"/>, with its stats and weapon reset.</summary>
    public static bool SpawnEnemy(Frame verified, EntityRef e, float x, float z, float degrees)
    {
        var hero = verified.GetHero((EntityRefHero)e);
        if (hero == null)
            return false;
        hero->ResetStats(verified);
        WeaponOps.Reset(verified, &hero->Weapon);
        hero->DynamicBody.Enabled = true;
        hero->Transform2D.Position = new FPVector2(FP.FromFloat(x), FP.FromFloat(z));
        hero->Transform2D.Rotation = FP.FromFloat(degrees * MathF.PI / 180f);
        return true;
    }

    /// <summary>
    /// One experience item on each star position, collectable after the configuration's delay and gone once taken;
    /// stops at the first item the pool refuses. The item configuration keeps "destroy after collect" for the run.
    /// </summary>
    public static List<EntityRef> SpawnItemOnmap(Frame verified, ItemType type, IEnumerable<(float X, float Z)> stars)
    {
        var made = new List<EntityRef>();
        if (verified.GameData()?.GetItemConfig(verified, type) is not { } config)
            return made;
        config.isDestroyAfterCollect = true;
        foreach (var (x, z) in stars)
        {
            var item = verified.CreateBaseItemDynamic();
            if (item == null)
                break;
            made.Add(item->EntityRef);
            var at = new FPVector2(FP.FromFloat(x), FP.FromFloat(z));
            ref var info = ref item->ItemInfo;
            info._itemSpec = new AssetRefItemSpec(config.Id);
            item->Transform2D.Position = at;
            item->Fields.originalPos = at;
            item->Prefab = Prefab.FromName(config.prefabName);
            info.canTakeItem = false;
            info.isInMiddle = true;
            info.teamIDBelong = TeamId.RED;
            info.currentTime = config.delayStartTime;
            info.Value = StarValue;
            item->Fields.sqrRadius = config.Radius * config.Radius;
        }
        return made;
    }

    /// <summary>The current frame holds an experience item.</summary>
    public static bool CheckStar(Frame? current)
    {
        if (current is null)
            return false;
        var items = current.GetAllBaseItemDynamics();
        while (items.Next())
        {
            if (current.FindAsset<ItemSpec>(items.Current->ItemInfo._itemSpec.Id) is { ItemType: ItemType.EXP })
                return true;
        }
        return false;
    }

    /// <summary>Where a collected item lay, looked up in the frames given in order; null when none holds it.</summary>
    public static (float X, float Z)? ItemPosition(EntityRef item, params Frame?[] frames)
    {
        foreach (var f in frames)
        {
            if (f is null)
                continue;
            var e = f.GetBaseItemDynamic((EntityRefBaseItemDynamic)item);
            if (e != null)
                return (e->Transform2D.Position.X.AsFloat, e->Transform2D.Position.Y.AsFloat);
        }
        return null;
    }

    /// <summary>Pushes the match countdowns a million seconds away; the super-star one stays when <paramref name="superSpawn"/> is set.</summary>
    public static void SetTime(Frame verified, bool superSpawn)
    {
        ref var c = ref verified.Global->gameController;
        c.currentTimeStartGame += FreezeSeconds;
        c.currentTimeSpawnMidleItem += FreezeSeconds;
        if (!superSpawn)
            c.currentTimeSpawnSuperStar += FreezeSeconds;
    }

    public static bool CheckTime(Frame? current)
    {
        if (current is null)
            return false;
        ref var c = ref current.Global->gameController;
        return c.currentTimeStartGame >= FreezeSeconds && c.currentTimeSpawnMidleItem >= FreezeSeconds;
    }

    /// <summary>The match countdown is at most a second (raw 65536), or there is no match.</summary>
    public static bool CheckEndGame(Frame? current) => current is null || current.Global->gameController.currentTimeStartGame.RawValue <= 65536;

    /// <summary>Forces a skill slot of a hero to ready (the tutorial's fury and first skill come back at once).</summary>
    public static void SetSlotReady(Frame? f, EntityRef heroRef, int slot)
    {
        if (f is null)
            return;
        var hero = f.GetHero((EntityRefHero)heroRef);
        if (hero == null)
            return;
        ref var s = ref hero->SkillButtonController.Skills(slot);
        if (s.SkillState is SkillState.COOL_DOWN)
            s.SkillState = SkillState.READY;
    }
}
