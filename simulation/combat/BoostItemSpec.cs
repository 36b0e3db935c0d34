/*
 * Runs a survival pick-up from its appearance on the map to its effect on heroes. OnInit adds the
 * item to a count in the shared survival controller and collecting it takes it off again, so the
 * two must stay paired. A solo match rewards the collector alone; other modes walk the slots of
 * the collector's team. Either way a receiver goes through Give, which adds a star and then the
 * bonus that ItemType selects.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>A survival boost: more health, damage or attack speed, or a level with a skill point; shared by the living team.</summary>
public sealed unsafe class BoostItemSpec : ItemSpec
{
    public FP bonus_Value;

    public override void OnInit(Frame f, ItemInfo* item)
    {
        base.OnInit(f, item);
        // Keeps the bonus as whole hundredths, so 0.15 becomes 15; the stat changes below use
        // bonus_Value itself, not this number.
        item->Value = FP.RoundToInt(bonus_Value * 100);
        f.Global->SurvivalGameController.curDynamicItemsInMap++;
    }

    public override void OnHeroCollectItem(Frame f, ItemInfo* item, Hero* heroCollect, EntityRef itemRef)
    {
        if ((InGameMode)f.Global->gameController.gameMode == InGameMode.SOLO_SURVIVAL)
            Give(f, heroCollect);
        else
            ShareWithTeam(f, heroCollect);
        f.Events.OnCollectItem(heroCollect->Ref, (byte)ItemType, itemRef);
        MarkCollected(item);
        f.Global->SurvivalGameController.curDynamicItemsInMap--;
    }

    private void ShareWithTeam(Frame f, Hero* collector)
    {
        // Without a survival mode asset the size is 0, so the loop does not run and nobody gets
        // the boost.
        var n = (f.GameData() as BasicSurvivalGameData)?.playerPerTeam ?? 0;
        var team = collector->EntityHealthComponent.TeamId;
        ref var controller = ref f.Global->SurvivalGameController;
        // Team ids count from 1 and a team owns n consecutive slots: with n = 3, team 2 starts at
        // (2 - 1) * 3 = 3 and covers slots 3 to 5.
        var first = ((int)team - 1) * n;
        for (var i = 0; i < n; i++)
        {
            var slot = first + i;
            if (slot < 0 || slot >= SurvivalGameController.playerInTeamSize)
                continue;
            var mate = f.GetHero((EntityRefHero)controller.playerInTeam(slot));
            if (mate != null && !mate->HeroStats.IsDie && mate->EntityHealthComponent.TeamId == team)
                Give(f, mate);
        }
    }

    private void Give(Frame f, Hero* hero)
    {
        hero->HeroScore.currentStars++;
        increaseBonusStatsWhenCollectItem(f, hero);
    }

    public void increaseBonusStatsWhenCollectItem(Frame f, Hero* hero)
    {
        ref var bonus = ref hero->HeroStats.tempBonus;
        ref var picked = ref hero->SurvivalInfor;
        switch (ItemType)
        {
            case ItemType.INCREASE_MAX_HP_ITEM:
                picked.hpItemsPicked++;
                bonus.TempBonusMaxHealth += bonus_Value;
                hero->UpdateMaxHealth();
                return;
            case ItemType.INCREASE_DMG_ITEM:
                picked.dmgItemsPicked++;
                bonus.TempBonusDamage += bonus_Value;
                hero->UpdateDamage();
                return;
            case ItemType.INCREASE_ATK_SPEED_ITEM:
                picked.atkSpeedItemsPicked++;
                bonus.TempBonusAtkSpeed += bonus_Value;
                hero->UpdateAttackSpeed(f);
                return;
            case ItemType.BONUS_SKILL_UPGRADE:
                picked.skillUpgradeItemsPicked++;
                hero->HeroUpgrade.Level++;
                hero->HeroUpgrade.UpgradeSkillPoint++;
                if (hero->Fields.IsBot)
                    hero->DoBotUpgradeSkill(f);
                ref var health = ref hero->EntityHealthComponent;
                // Both values round up, so 0.3 health is announced as 1, not 0.
                f.Events.OnLevelUp(hero->Ref, FP.CeilToInt(health.MaxHealth), FP.CeilToInt(health.CurrentHealth));
                return;
        }
    }
}
