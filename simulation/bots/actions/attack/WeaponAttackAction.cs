/*
 * Fires one weapon shot per run at whatever typeFocus names, a box or a hero. OnWaitingToDoAction
 * holds back until CAN_FIRE_STATE is set, then prepares the weapon, works out the aim and shoots.
 * There is no cast to wait for, so OnWaitingDoneAction passes at once, and OnDoneAction may
 * withdraw the firing permission and informs the brain asset.
 */
using Lockstep;
using Simulation.Core;
using static Simulation.Bots.GOAPWorldState_ext;

namespace Simulation.Bots;

/// <summary>Fires the weapon at the focused enemy or box once the bot may fire.</summary>
public sealed unsafe class WeaponAttackAction : AttackAction
{
    private static readonly FP ExpectRange = FP._6;

    public override bool OnWaitingToDoAction(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        if (!HasFlag(heroBrain->SDKGOAPAgent.GOAPAgent.CurrentState, GOAPWorldState.CAN_FIRE_STATE))
            return false;
        switch (heroBrain->BotWorldState.typeFocus)
        {
            case EntityTypes.BoxItem:
                var box = Entity.GetTransform2D(f.GetEntity(heroBrain->BotWorldState.survivalInfo.nearestBoxFocus));
                // A box that is gone ends the step without a shot instead of holding the action
                // up.
                if (box == null)
                    return true;
                BotCombat.PrepareFire(f, agent);
                var aim = box->Position;
                // Only this hero type needs a computed aim against a standing target; others, or a
                // weapon without data, shoot at the box's position.
                if (IsDestroid(agent) && BotCombat.WeaponDataOf(f, agent->Weapon) is { } weapon)
                    aim = GetBotFireStaticTargetForDestroid(f, agent, heroBrain, indexAction, aim, weapon.Range, ExpectRange);
                BotCombat.BotFireBullet(f, agent, aim);
                return true;
            case EntityTypes.Hero:
                var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
                // Unlike a missing box, a missing hero returns false, so no shot is reported.
                if (enemy == null)
                    return false;
                BotCombat.PrepareFire(f, agent);
                var skillData = BotCombat.WeaponSkill(f, agent);
                var target = IsDestroid(agent)
                    ? GetBotFireTargetForDestroid(f, agent, heroBrain, enemy, skillData, ExpectRange)
                    : GetBotFirePos(f, agent, heroBrain, BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemy), enemy, skillData);
                BotCombat.BotFireBullet(f, agent, target);
                return true;
            default:
                return true;
        }
    }

    private static bool IsDestroid(Hero* agent) => agent->Fields.HeroType == (byte)HeroType.DESTROID_1c;

    public override bool OnWaitingDoneAction(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction) => true;

    public override bool OnDoneAction(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        ref var goap = ref heroBrain->SDKGOAPAgent.GOAPAgent;
        // Bots below this level lose the permission after each shot and must be granted it again;
        // higher levels keep it and can go on firing.
        if (agent->Fields.botLevel < Constant.BOT_SELF_DECIDE_GOAL)
            goap.CurrentState = ClearFlag(goap.CurrentState, GOAPWorldState.CAN_FIRE_STATE);
        AssetLookup.Brain(f, heroBrain->Fields.botBrainLogic)?.OnDoneWeaponAttack(f, heroBrain, agent);
        return true;
    }
}
