using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

// A fallen hero takes the place of the teams still in; when one team is left the match ends and the survivors are first.
public abstract unsafe partial class BasicSurvivalGameData
{
    public override void OnHeroDeathGameModeLogic(Frame f, Hero* hero, Hero* killer)
    {
        if (hero->HeroStats.IsDie)
            return;
        ref var stats = ref hero->HeroStats;
        stats.TimeRespawm = OutForGood;
        stats.IsResetPosRespawm = false;
        stats.IsCanFire = false;
        stats.IsDie = true;
        hero->SurvivalInfor.CurrentPlace = f.Global->SurvivalGameController.TeamLeftInMaps;
        if (hero->Fields.IsBot)
            BotHooks.ResetBrain(f, hero->Fields.BrainInControl);
        CheckTeamLeftWhenDead(f, hero);
        if (f.Global->SurvivalGameController.TeamLeftInMaps == 1)
            FindTheWinnerSurvival(f);
    }

    /// <summary>The first hero still standing is first; none when every hero is down.</summary>
    public virtual Hero* FindTheWinnerSurvival(Frame f)
    {
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            if (heroes.Current->HeroStats.IsDie)
                continue;
            heroes.Current->SurvivalInfor.CurrentPlace = 1;
            return heroes.Current;
        }
        return null;
    }

    public abstract void CheckTeamLeftWhenDead(Frame f, Hero* heroDead);

    public abstract void OnHeroSpawnItem(Frame f, Hero* heroDead);

    /// <summary>A fallen hero's drops: maybe a level boost, a health pack, and by chance the boosts it had picked up.</summary>
    public void SpawnItemsWhenHeroDead(Frame f, Hero* hero)
    {
        if (!hero->Fields.IsBot && f.Global->botGlobalState.realPlayerCount > 0)
            f.Global->botGlobalState.realPlayerCount--;
        var p = hero->Transform2D.Position;
        ref var picked = ref hero->SurvivalInfor;
        SpawnBaseItemWhenDead(f, p, ItemType.BONUS_SKILL_UPGRADE, 50, 1);
        SpawnBaseItemWhenDead(f, p, ItemType.NORMAL_HP, 100, 1);
        SpawnBaseItemWhenDead(f, p, ItemType.INCREASE_ATK_SPEED_ITEM, 50, picked.atkSpeedItemsPicked);
        SpawnBaseItemWhenDead(f, p, ItemType.INCREASE_DMG_ITEM, 50, picked.dmgItemsPicked);
        SpawnBaseItemWhenDead(f, p, ItemType.INCREASE_MAX_HP_ITEM, 50, picked.hpItemsPicked == 0 ? 1 : picked.hpItemsPicked);
    }

    /// <summary>On a roll below the chance, each item falls at the roll's hundredths from the point, in a random direction.</summary>
    public void SpawnBaseItemWhenDead(Frame f, FPVector2 position, ItemType itemType, int chance, int count)
    {
        var roll = f.RNG.Next(0, 100);
        if (roll >= chance)
            return;
        var distance = FP.FromInt(roll) / 100;
        for (var i = 0; i < count; i++)
        {
            var a = FP.FromInt(f.RNG.Next(0, 360)) * FP.Deg2Rad;
            var asset = GetItemConfig(f, itemType);
            if (asset is null)
            {
                f.Log.Error("Cant find itemspec type" + itemType);
                return;
            }
            SpawnDynamicItem(f, position + new FPVector2(FPMath.Sin(a) * distance, FPMath.Cos(a) * distance), asset);
        }
    }
}
