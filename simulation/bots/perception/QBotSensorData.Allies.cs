/*
 * Refreshes what a bot remembers of its own side by walking the team slots that
 * BotSensorOps.InitListInfo filled, the bot itself among them. UpdateAllyRecord writes a mate's
 * figures into its ally record, but the bot's own into BotWorldState.commonInfo.
 * UpdateOwnSkillPicture then reads those own figures, so they must be fresh before it runs. Hits
 * are noticed by comparing health with the value stored on the previous pass, which makes the
 * result depend on how often the pass runs.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

// The medium detection of the bot's own team: each mate's figures and state, the team's crowd control, and the bot's own skill picture.
public abstract unsafe partial class QBotSensorData
{
    /// <summary>
    /// Measured along X only, so a bot far up or down from its base still counts as inside the
    /// zone.
    /// </summary>
    public static readonly FP AllyBaseHalfWidth = FP._3;
    public static readonly FP ChargeRangeStep = FP._0_20;

    public void CheckAlliesInformation(Frame f, Hero* agent, Hero* enemyFocus, QHeroBrain* heroBrain)
    {
        // Cleared before the loop because each mate can only raise the flag; without this, a skill
        // spent since the last pass would still count.
        heroBrain->BotWorldState.TeamHasCCSkill = BotSkillState.DONT_HAVE;
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            var t = BotQueries.TeamHero(f, heroBrain, i);
            // A team slot that yields no hero gives a null record and is skipped.
            var record = BotSensorOps.GetPlayerInfoAlly(heroBrain, t);
            if (record == null)
                continue;
            UpdateAllyInfomation(f, agent, heroBrain, t, enemyFocus, record);
            if (t == agent)
                UpdateLongAgentInformation(f, agent, heroBrain);
        }
    }

    private static void UpdateAllyRecord(Frame f, Hero* agent, QHeroBrain* brain, Hero* t, Hero* focus, AllyInformation* record)
    {
        record->IsUnderAttk = false;
        var casting = t->HeroAttr.CastingController.IsActive;
        // The bot's own figures bypass its ally record, whose commonInfo is therefore not
        // refreshed here.
        ref var figures = ref t == agent ? ref brain->BotWorldState.commonInfo : ref record->commonInfo;
        UpdateCommonInfo(f, t, focus, ref figures);
        record->IsUsingSkill = HasSkillInUse(f, t);
        var health = t->EntityHealthComponent.CurrentHealth;
        // Compare before storing: once lastHP takes the new health, the loss can't be seen.
        // Falling from 100 to 80 marks a hit; healing or no change doesn't.
        record->IsUnderAttk = record->lastHP > health;
        record->lastHP = health;
        ref var team = ref brain->BotWorldState.TeamHasCCSkill;
        var cc = BotExtension.GetBotSkillIndexAvaiable(figures.SkillCrowdControlState);
        // A ready skill overrides any earlier state, while a waiting one (-2) counts only if no
        // mate was found ready, so the order of mates doesn't matter. Slot0 here only says that
        // somebody has one; the real slot number is not kept.
        if (cc >= 0)
            team = BotSkillState.HasSkill_Slot0;
        else if (cc == -2 && BotExtension.GetBotSkillIndexAvaiable(team) < 0)
            team = BotSkillState.IS_WATIING_COUNTODOWN;
        record->IsCastingSkill = casting;
    }

    private static bool HasSkillInUse(Frame f, Hero* hero)
    {
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            var skill = f.GetSkill(hero->SkillButtonController.Skills(i).SkillUsing);
            if (skill != null && !skill->Fields.IsDoneSkill)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Which of the bot's skills silence, protect, heal, hide or open a fight, and whether it is being hit. Runs
    /// right after the ally pass has worked out the bot's own figures, its total damage among them, from the same
    /// hero and reach: that total is not worked out again here.
    /// </summary>
    private static void UpdateOwnSkillPicture(Frame f, Hero* agent, QHeroBrain* brain)
    {
        ref var world = ref brain->BotWorldState;
        ref var own = ref world.commonInfo;
        world.IsWaitingCDSkillOpenCombat = false;
        var slots = ScanOwnSlots(f, agent);
        // Waiting is reported only when no movement, hook or crowd-control skill is ready, since a
        // ready one can open the fight now.
        if (slots.Waiting && BotExtension.GetBotSkillIndexAvaiable(own.SkillMoveState) < 0
            && BotExtension.GetBotSkillIndexAvaiable(own.SkillHookState) < 0 && BotExtension.GetBotSkillIndexAvaiable(own.SkillCrowdControlState) < 0)
            world.IsWaitingCDSkillOpenCombat = true;
        world.NextSkillOpenCombat = (byte)slots.Open;
        world.HasSkillHigherDamageWhenInCCState = BotExtension.SetBotSkillState(slots.CcBest);
        world.HasSkillInvisibleState = BotExtension.SetBotSkillState(slots.Invisible);
        world.SkillHealState = BotExtension.SetBotSkillState(slots.Heal);
        world.SkillProtectState = BotExtension.SetBotSkillState(slots.Protect);
        world.SilentSkillState = BotExtension.SetBotSkillState(slots.Silent);
        ref var c = ref f.Global->gameController;
        // In other modes the flag is left as it was.
        if ((InGameMode)c.gameMode == InGameMode.TEAM_COLLECT_STAR)
            world.IsInAllyBasezone = FP.Abs(GameControllerOps.GetMyTeamBasePosition(c, agent->EntityHealthComponent.TeamId).X - agent->Transform2D.Position.X) <= AllyBaseHalfWidth;
        var health = agent->EntityHealthComponent.CurrentHealth;
        world.IsInAttack = world.LastHP > health;
        world.LastHP = health;
        // Comes last, so this pass's damage figures used the earlier reach; the stretched one
        // serves later readers.
        StretchChargedReach(f, agent, ref own);
    }

    /// <summary>
    /// A charging weapon's reach follows the weapon's range field, which a charge rewrites while it is held; the
    /// weapon's own range caps it, and a fifth is added on top.
    /// </summary>
    private static void StretchChargedReach(Frame f, Hero* agent, ref CommonInformation own)
    {
        if ((HeroType)agent->Fields.HeroType != HeroType.EL_DRAGON_4b || BotCombat.WeaponSkill(f, agent) is not { } skill
            || skill.BotSkillInfo.MiniumChargeTime <= FP.Epsilon || BotCombat.WeaponDataOf(f, agent->Weapon) is not { } weapon)
            return;
        // With a weapon range of 6, a held reach of 5 gives 5.2 and one of 7 gives 6.2.
        own.WPRange = FP.Min(agent->Weapon.WPRange, weapon.Range) + ChargeRangeStep;
    }

    private struct OwnSlots
    {
        /// <summary>
        /// Open holds the slot plus one, with 0 for none; the others hold the slot itself, with -1
        /// for none.
        /// </summary>
        public int Silent, Protect, Heal, Invisible, CcBest, Open;
        public bool Waiting;
    }

    private static OwnSlots ScanOwnSlots(Frame f, Hero* agent)
    {
        var slots = new OwnSlots { Silent = -1, Protect = -1, Heal = -1, Invisible = -1, CcBest = -1 };
        for (var e = 0; e < SkillButtonController.SkillsSize; e++)
        {
            ref var button = ref agent->SkillButtonController.Skills(e);
            if (AssetLookup.SlotSkill(f, button) is not { } skill)
                continue;
            var info = skill.BotSkillInfo;
            if (!button.CanUseSkill())
            {
                // A healing skill that can't be cast is still reported: slot 2 gives 102 while in
                // use, otherwise 13.
                if (info.IsHealingSkill())
                    slots.Heal = button.SkillState == SkillState.USING_SKILL ? e + 100 : e + 11;
                if (button.SkillState == SkillState.COOL_DOWN && (info.IsHookSkill() || info.IsMoveSkill() || info.IsCCSkill()))
                    slots.Waiting = true;
                continue;
            }
            if ((info.SkillCategory & BotSkillCategory.CAN_CANCLE_OTHER_SKILL) != 0)
                slots.Silent = e;
            if (skill.skillType == SkillType.SHIELD)
                slots.Protect = e;
            if (info.IsHealingSkill())
                slots.Heal = e;
            if (skill.skillType == SkillType.INVISIBLE)
                slots.Invisible = e;
            if ((info.BestSkillUseWith & BotBestWithSkill.CC_SKILL) != 0)
                slots.CcBest = e;
            // The longest range wins, and the later slot on a tie: slots 0 and 2 both at range 4
            // leave Open at 3.
            if (info.IsOpenCombatSkill() && (slots.Open == 0 || skill.Range >= (SkillButtonControllerOps.SkillAt(f, agent, slots.Open - 1)?.Range ?? FP.Zero)))
                slots.Open = e + 1;
        }
        return slots;
    }
}
