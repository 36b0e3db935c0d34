using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>The bots' rules as the match flow calls them; one such asset in the content drives every brain.</summary>
public sealed unsafe class BotRules : BotBrainRules
{
    public override void InitBrain(Frame f, Hero* hero, QHeroBrain* brain) => QHeroBrainOps.Init(f, hero, brain);

    public override void OnProtectedChanged(Frame f, Hero* hero, bool isProtected) =>
        EnemyInformationOps.NotifyEnemyIsUsingProtectSkillState(f, hero, isProtected);

    public override void OnMovingChanged(Frame f, Hero* mover, bool isMoving, bool canHurt, FPVector2 predictPos) =>
        EnemyInformationOps.NotifyEnemyInMovingState(f, mover, isMoving, canHurt, predictPos);

    public override void AddDangerousZone(QHeroBrain* brain, in Dangerous_Zone zone) => BotSensorOps.AddDangerousSkill(brain, zone);

    public override void RemoveDangerousZone(QHeroBrain* brain, EntityRef skill) => BotSensorOps.RemoveDangerousSkill(brain, skill);

    public override void OnBleedingChanged(Frame f, Hero* hero, bool isBleeding) => BotSensorOps.NotifyTakeBleedEffect(f, hero, isBleeding);

    public override void InitSensorLists(Frame f, Hero* hero, QHeroBrain* brain) => BotSensorOps.InitListInfo(f, hero, brain);

    public override void OnPlayerSpawn(Frame f, Hero* hero, QHeroBrain* brain) => QHeroBrainOps.OnPlayerSpawn(f, hero, brain);

    public override void OnGameOver(Frame f, Hero* hero, QHeroBrain* brain) => QHeroBrainOps.OnGameOver(f, hero, brain);

    public override void UpdateBots(Frame f)
    {
        // One planner serves every brain of the mode: found once a tick, not once a bot.
        var updater = (f.GameData()?.GoapRootIn(f.Assets) as GOAPRoot)?.Updater;
        // Bots of one level and role share a behaviour: the one found last serves the next brain that names it too
        // (id 0 names none, as the look-up answers).
        var lastId = 0;
        QBotBrainLogic? last = null;
        var brains = f.GetAllQHeroBrains();
        while (brains.Next())
        {
            var brain = brains.Current;
            var hero = f.GetHero(brain->Fields.playerInControl);
            if (hero == null || hero->HeroStats.IsDie)
                continue;
            var logic = brain->Fields.botBrainLogic;
            if (logic.Id != lastId)
            {
                last = AssetLookup.Brain(f, logic);
                lastId = logic.Id;
            }
            QHeroBrainOps.UpdateBot(f, brain, hero, last, updater);
        }
    }
}
