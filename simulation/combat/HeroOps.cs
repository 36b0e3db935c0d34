using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Hero operations that are not about one stat block: layers at spawn, bot hand-over, combat reset and the assist list.</summary>
public static class HeroOps
{
    /// <summary>A bot from the start; a player's idle hero that a bot drives does not count.</summary>
    public static bool IsSimBot(this in Hero hero) => hero.Fields.IsBot && !hero.Fields.WasControlledByBot;

    /// <summary>Layers and score at spawn.</summary>
    public static void InitHero(this ref Hero hero, Frame f)
    {
        hero.HeroScore.damageIndex = 0;
        hero.HeroScore.Score = 0;
        hero.HeroScore.totalStar = 0;
        hero.Fields.isBodyEnable = true;
        hero.HeroStats.CurentMoveSpeed = FP.Zero;
        var enemy = CombatLayers.Mask(TagManager.PLAYER);
        var trigger = enemy | CombatLayers.Mask(TagManager.OBTACLES) | CombatLayers.Mask(TagManager.WALL) | CombatLayers.Mask(TagManager.SKILL_PIECE);
        if (GameControllerOps.HasInteractiveObjectInMap(f))
        {
            var interactive = CombatLayers.Mask(TagManager.INTERACTIVE);
            enemy |= interactive;
            trigger |= interactive;
        }
        hero.Fields.layerEnemy = enemy;
        hero.Fields.layerBulletTrigger = trigger;
        hero.Fields.layerBulletEnvTrigger = trigger;
    }

    public static int GetLayerBulletTrigger(this in Hero hero, bool isEffENV)
        => isEffENV ? hero.Fields.layerBulletEnvTrigger : hero.Fields.layerBulletTrigger;

    public static void ResetAFKTime(this ref Hero hero)
    {
        hero.Fields.AfkTime = FP.Zero;
        hero.Fields.WasWarned = false;
        hero.Fields.WasWarned2ndTime = false;
    }

    /// <summary>A player takes its hero back from the bot that drove it while the player was away.</summary>
    public static void ResetControlByBot(this ref Hero hero, Frame f)
    {
        hero.Fields.WasControlledByBot = false;
        hero.ResetAFKTime();
        if (!hero.Fields.IsBot)
            return;
        hero.NavMeshAgent.SetTarget(hero.Transform2D.Position, f.Map?.GetNavMesh(Lockstep.Navigation.NavMesh.DefaultName), false);
        f.DestroyQHeroBrain(hero.Fields.BrainInControl);
        hero.Fields.IsBot = false;
    }

    /// <summary>Fighting restarts the regeneration wait and ends both kinds of invisibility.</summary>
    public static void ResetStatus(this ref Hero hero, Frame f)
    {
        hero.HeroStats.CurrentAutoRegen = Constant.TIME_AUTO_REGEN;
        if (!hero.HeroStats.IsInvisible)
            return;
        hero.RemoveInvisibleEffect(f);
        hero.SetInvisibleWhenHit();
    }

    /// <summary>
    /// Books a hero attacker for an assist. A second hit by the same attacker does not extend its window.
    /// </summary>
    public static void DamageForAssist(Frame f, EntityRefHero attackerRef, ref Hero heroTakeDamage)
    {
        ref var score = ref heroTakeDamage.HeroScore;
        for (var i = 0; i < score.damageIndex; i++)
        {
            if (score.listHeroDmgDealler(i).HeroA == attackerRef)
                return;
        }
        if (score.damageIndex >= HeroScoreOps.MaxDamageDealers)
            return;
        ref var entry = ref score.listHeroDmgDealler(score.damageIndex);
        entry.HeroA = attackerRef;
        entry.TimeRemain = f.GameData()?.timeForAssist ?? FP.Zero;
        score.damageIndex++;
    }

    /// <summary>
    /// Counts the assist windows down. An expired entry is replaced by the last one, which is then neither
    /// counted nor tested until the next tick.
    /// </summary>
    public static void UpdateTimeForAssist(this ref Hero hero, Frame f)
    {
        ref var score = ref hero.HeroScore;
        for (var i = 0; i < score.damageIndex; i++)
        {
            ref var entry = ref score.listHeroDmgDealler(i);
            if (entry.TimeRemain <= FP.Zero)
            {
                ref var last = ref score.listHeroDmgDealler(score.damageIndex - 1);
                entry = last;
                last.HeroA = EntityRefHero.None;
                score.damageIndex--;
                continue;
            }
            entry.TimeRemain -= f.DeltaTime;
        }
    }
}
