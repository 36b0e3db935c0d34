using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// The bots' rules as the match flow reaches them: one asset of this kind in the match's database drives every
/// brain. Without one the brains exist, bound to their heroes, and stay idle.
/// </summary>
public abstract unsafe class BotBrainRules : AssetObject
{
    /// <summary>Chooses the brain's assets and starts its staggered timers.</summary>
    public abstract void InitBrain(Frame f, Hero* hero, QHeroBrain* brain);

    /// <summary>Builds the brain's enemy and ally records; after every brain's <see cref="InitBrain"/>.</summary>
    public abstract void InitSensorLists(Frame f, Hero* hero, QHeroBrain* brain);

    /// <summary>A bot hero came back to life.</summary>
    public abstract void OnPlayerSpawn(Frame f, Hero* hero, QHeroBrain* brain);

    /// <summary>The match is over: the bot stops where it stands.</summary>
    public abstract void OnGameOver(Frame f, Hero* hero, QHeroBrain* brain);

    /// <summary>
    /// Every living bot's turn of a tick, in brain pool order (so the timer draws match on every peer): sensor,
    /// brain timers and state updates, goal choice, planner and actions.
    /// </summary>
    public abstract void UpdateBots(Frame f);

    /// <summary>A hero's armour effect began or ended; brains weigh fights by it.</summary>
    public abstract void OnProtectedChanged(Frame f, Hero* hero, bool isProtected);

    /// <summary>A hero began or stopped bleeding; brains weigh cover by it.</summary>
    public abstract void OnBleedingChanged(Frame f, Hero* hero, bool isBleeding);

    /// <summary>A movement skill started or ended: bots of other teams learn whether the mover can be hurt and where it ends.</summary>
    public abstract void OnMovingChanged(Frame f, Hero* mover, bool isMoving, bool canHurt, FPVector2 predictPos);

    /// <summary>A cast warns the brain of the zone it is about to hit.</summary>
    public abstract void AddDangerousZone(QHeroBrain* brain, in Dangerous_Zone zone);

    /// <summary>A cast withdraws its warning from the brain.</summary>
    public abstract void RemoveDangerousZone(QHeroBrain* brain, EntityRef skill);

    /// <summary>The rules of that database, or null when it has none.</summary>
    public static BotBrainRules? Of(AssetDB? db)
    {
        if (db is null)
            return null;
        foreach (var rules in db.FindAssets<BotBrainRules>())
            return rules;
        return null;
    }
}
