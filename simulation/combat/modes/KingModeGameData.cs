using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// King mode: every hero starts with one star and a kill takes the victim's stars, up to a cap. The super star lies on
/// the map from the start; its holder is the king, with multiplied stats, until it dies and drops it.
/// </summary>
public sealed unsafe class KingModeGameData : BaseStarGameData
{
    public short BonusKingKillPoint = 10;
    public int PercentBonusExpKillKing = 3;
    public FP PercentBonusMoveSpeed = FP._2;
    public FP PercentBonusStats = FP.FromInt(3);

    /// <summary>Spawn points nearer than this to another hero are taken.</summary>
    private static readonly FP TakenDistance = FP._1;

    public override void OnInit(Frame f)
    {
        base.OnInit(f);
        ref var s = ref f.Global->SuperStarSpawner0;
        if (!s.IsActive || f.GetEntity(s.SpawnedEntity) != null || GetItemConfig(f, ItemType.SUPER_STAR) is not { } asset)
            return;
        SpawnDynamicStarOnMap(f, asset, s.position, FPVector2.Zero, TeamId.NONE);
        f.Global->gameController.isSuperStarDrop = true;
    }

    /// <summary>Each seat starts on the player point of its own index, facing the map centre.</summary>
    public override void SetInitialHeroPosition(Frame f, Hero* hero)
    {
        var points = (SpawnersData.Of(f) ?? SpawnersData.Empty).PlayerSpawners;
        var i = hero->Fields.index;
        if (i < 0 || i >= points.Length)
        {
            f.Log.Error("mapdata player spanwer lesser than index:" + i);
            return;
        }
        PlayerSpawnPoints.Place(hero, points[i].position);
    }

    /// <summary>A spawn point no other hero stands on, each hero ruling out the point of its own sector; (0, 0) when all are taken.</summary>
    public override FPVector2 GetSpawnPos(Frame f, Hero* hero)
    {
        var points = (SpawnersData.Of(f) ?? SpawnersData.Empty).PlayerSpawners;
        var n = points.Length;
        if (n == 0)
            return FPVector2.Zero;
        Span<FPVector2> candidates = stackalloc FPVector2[n];
        for (var i = 0; i < n; i++)
            candidates[i] = points[i].position;
        var sector = FP.PiTimes2 / FP.FromInt(n);
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var other = heroes.Current;
            if (other == hero)
                continue;
            var a = MyMathUtility.AngleFromDirEngine(other->Transform2D.Position);
            if (a < FP.Zero)
                a += FP.PiTimes2;
            var g = FP.RoundToInt(a / sector);
            if (g >= n)
                g = 0;
            if (candidates[g] != FPVector2.Zero && (other->Transform2D.Position - candidates[g]).SqrMagnitude < TakenDistance)
                candidates[g] = FPVector2.Zero;
        }
        var m = 0;
        for (var i = 0; i < n; i++)
        {
            if (candidates[i] != FPVector2.Zero)
                candidates[m++] = candidates[i];
        }
        // Every free point can be drawn, the last one included.
        return m >= 2 ? candidates[f.RNG.Next(0, m)] : candidates[0];
    }

    /// <summary>Before play a hero stays within 1 unit of its spawn point.</summary>
    public override void ClaimPositionWhenCantMoveOutBase(Frame f)
    {
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            var home = hero->Fields.posSpawm;
            var offset = hero->Transform2D.Position - home;
            if (offset.SqrMagnitude > FP._1)
                hero->Transform2D.Position = home + offset.Normalized;
        }
    }

    public override void OnHeroDeathGameModeLogic(Frame f, Hero* heroDead, Hero* killer)
    {
        ref var won = ref killer->HeroScore;
        var sum = won.currentStars + heroDead->HeroScore.currentStars;
        won.currentStars = (short)sum;
        won.totalStar += heroDead->HeroScore.currentStars;
        if (sum > BonusKingKillPoint)
            won.currentStars = BonusKingKillPoint;
        heroDead->HeroScore.currentStars = 1;
        base.OnHeroDeathGameModeLogic(f, heroDead, killer);
    }

    /// <summary>Every kill gives the killer's team six times the victim's bounty with the default factors.</summary>
    public override void AddExpForKiller(Frame f, Hero* killer, Hero* heroDead)
    {
        var bounty = heroDead->HeroUpgrade.takenFromMap;
        var half = bounty / percentEXPDeduct;
        heroDead->HeroUpgrade.takenFromMap = half > HeroUpgradeOps.DefaultTakenExp ? half : HeroUpgradeOps.DefaultTakenExp;
        killer->HeroUpgrade.takenFromMap += half;
        ShareKillExp(f, killer, bounty * percentEXPDeduct * PercentBonusExpKillKing);
    }

    /// <summary>Only the king drops anything: the super star, where it fell, with its bonuses gone.</summary>
    public override void SpawnStarWhenDead(Frame f, Hero* heroDead)
    {
        if (!heroDead->HeroScore.isHoldingSuper)
            return;
        f.Global->gameController.isSuperStarDrop = true;
        heroDead->HeroScore.isHoldingSuper = false;
        heroDead->ResetAllTempBonus(f);
        if (GetItemConfig(f, ItemType.SUPER_STAR) is { } asset)
            DropSuperStar(f, asset, heroDead->Transform2D.Position);
    }

    public override void OnSpawnStarWhenDead(Frame f, Hero* heroDead)
    {
    }

    /// <summary>The hero that takes the super star becomes king.</summary>
    public override void OnCollectKeyItem(Frame f, Hero* hero)
    {
        hero->HeroScore.isHoldingSuper = true;
        hero->HeroScore.currentStars = BonusKingKillPoint;
        ref var bonus = ref hero->HeroStats.tempBonus;
        bonus.TempBonusMaxHealth = bonus.TempBonusDamage = bonus.TempBonusAtkSpeed = PercentBonusStats;
        bonus.TempBonusMoveSpeed = PercentBonusMoveSpeed;
        hero->UpdateMaxHealth();
        hero->UpdateDamage();
        hero->UpdateMoveSpeed();
        hero->UpdateAttackSpeed(f);
    }
}
