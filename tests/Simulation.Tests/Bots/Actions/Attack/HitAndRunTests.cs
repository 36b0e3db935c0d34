/*
 * Checks where a bot retreats or circles after an attack, and when its next attack may begin. The
 * tests set the damage it can deal, the reach of its enemies or the state of a weapon, call one
 * RunAfterWPAttack method, and mostly judge the destination it leaves in the brain. Each test
 * builds and disposes its own scene, because some need star mode or the planner vocabulary.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Actions.Attack;

public sealed unsafe class HitAndRunTests
{
    private static readonly FP R = FP._5;

    /// <summary>
    /// Measures from the chosen destination, not from where the bot stands, since no tick runs to
    /// move it there.
    /// </summary>
    private static FP DistanceToEnemy(AttackScene scene) => FPVector2.Distance(scene.Destination, scene.Enemy->Transform2D.Position);

    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 5)]
    public void ALevelTwoBotHoldsTwoBeyondItsWeaponRangeUntilItMayFire(bool mayFire, int expected)
    {
        using var scene = new AttackScene();
        scene.Agent->Fields.botLevel = BotLevel.RECRUIT;
        if (mayFire)
            scene.State = GOAPWorldState_ext.SetFlag(scene.State, GOAPWorldState.CAN_FIRE_STATE);

        new RunAfterWPAttack().OnUpdateInterval(scene.F, scene.Agent, scene.Brain, 0);

        // The weapon range is 5, so a bot that may not fire yet waits at 5 + 2 = 7 and one that
        // may comes in to 5.
        AttackScene.Near(FP.FromInt(expected), DistanceToEnemy(scene));
    }

    [Theory]
    [InlineData(true, "4")]
    [InlineData(false, "4.5")]
    public void AMarksmanKeepsJustInsideItsRangeAndCloserWhenItsVolleyKills(bool kills, string expected)
    {
        using var scene = new AttackScene();
        // Twice the enemy's full health is surely a kill, and zero surely is not. The bot then
        // keeps 5 - 1 = 4 or 5 - 0.5 = 4.5 away.
        scene.Brain->BotWorldState.commonInfo.TotalDamageCanDeal = kills ? scene.Enemy->EntityHealthComponent.MaxHealth * 2 : FP.Zero;

        RunAfterWPAttack.UpdateHitAndRunMarksmaAttack(scene.F, scene.Agent, scene.Brain, scene.Enemy);

        AttackScene.Near(AttackScene.Fp(expected), DistanceToEnemy(scene));
    }

    [Fact]
    public void TheEscapePointLeavesEachReachingEnemysReachInTurnWithTheLargestReachSoFar()
    {
        using var scene = new AttackScene();
        var second = scene.Hero(3);
        scene.Place(scene.Enemy, new FPVector2(FP.Zero, FP._2));
        scene.Place(second, new FPVector2(FP._2, FP.Zero));
        Reaches(scene, scene.Enemy, FP._4);
        Reaches(scene, second, FP._3);

        RunAfterWPAttack.MoveOutEnemyRangeAfterAttackMarksman(scene.F, scene.Agent, scene.Brain);

        // Leaving the first enemy at (0, 2) by its reach of 4, through the bot at the origin,
        // gives (0, -2).
        var first = new FPVector2(FP.Zero, -FP._2);
        // The second step starts from that point and uses 4, the largest reach so far, not the
        // second enemy's own 3. From (2, 0) toward (0, -2) this ends near (-0.83, -2.83); with 3
        // it would be about (-0.12, -2.12).
        var expected = second->Transform2D.Position + (first - second->Transform2D.Position).Normalized * FP._4;
        AttackScene.Near(expected.X, scene.Destination.X);
        AttackScene.Near(expected.Y, scene.Destination.Y);
    }

    /// <summary>
    /// Records the enemy as able to hit the bot and sets how far it reaches. The escape reads these
    /// records, so positions alone would not make an enemy count.
    /// </summary>
    private static void Reaches(AttackScene scene, Hero* enemy, FP reach)
    {
        var info = BotSensorOps.GetPlayerInfoEnemy(scene.Brain, enemy);
        info->AgentInRangeWPAttk = true;
        info->commonInfo.RangeCanAttk = reach;
    }

    [Fact]
    public void InStarModeARetreatTowardTheEnemyHalfTurnsOneRadianAsideAtTheSameLength()
    {
        using var scene = new AttackScene(FixtureContent.StarMode);
        var enemyBase = GameControllerOps.GetEnemyBasePosition(scene.F.Global->gameController, scene.Agent->EntityHealthComponent.TeamId);
        // The bot stands at the origin, so the normalised base position is also the direction from
        // the bot to the enemy base.
        var w = enemyBase.Normalized;

        RunAfterWPAttack.ClaimEndPosWhenAttackDestination(scene.F, scene.Agent, scene.Brain, w * FP._3);

        AttackScene.Near(FP._3, scene.Destination.Magnitude);
        // The dot product of two unit vectors is the cosine of the angle between them, here cos 1
        // ≈ 0.54. A turn to either side passes.
        AttackScene.Near(FPMath.Cos(FP._1), FPVector2.Dot(scene.Destination.Normalized, w));
    }

    [Fact]
    public void InStarModeARetreatTowardTheOwnHalfIsKept()
    {
        using var scene = new AttackScene(FixtureContent.StarMode);
        var enemyBase = GameControllerOps.GetEnemyBasePosition(scene.F.Global->gameController, scene.Agent->EntityHealthComponent.TeamId);
        var back = -enemyBase.Normalized * FP._3;

        RunAfterWPAttack.ClaimEndPosWhenAttackDestination(scene.F, scene.Agent, scene.Brain, back);

        // Compared exactly, because a point that is kept goes through no rotation that could round
        // it.
        Assert.Equal(back, scene.Destination);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OnceTheWeaponIsLoadedAgainTheTasksAttackStartsAnew(bool firing, bool startsAnew)
    {
        using var scene = new AttackScene(withPlanner: true);
        scene.Agent->Fields.botLevel = BotLevel.BRONZE;
        ref var goap = ref scene.Brain->SDKGOAPAgent.GOAPAgent;
        // Builds a plan of one task by hand, with that task current. The planner vocabulary
        // requested above has to be loaded, since the restart checks the task anew.
        goap.Plan(0) = new AssetRefGOAPTask(scene.F.Assets!.FindAssetByName<GOAPTask>("star_task_shoot")!.Id);
        goap.TaskCount = 1;
        goap.CurrentTaskIndex = 0;
        scene.Brain->SDKGOAPAgent.actionsData(0).IsWaitingDoneAction = true;
        ref var weapon = ref scene.Agent->Weapon;
        weapon.IsReloading = false;
        weapon.IsFiring = firing;
        weapon.CurrentTimeTrigger = weapon.WpTimeTrigger;

        // The run step sits in slot 1, while the attack it may restart waits in slot 0; the
        // assertion therefore looks at slot 0.
        new RunAfterWPAttack().OnUpdateInterval(scene.F, scene.Agent, scene.Brain, 1);

        Assert.Equal(startsAnew, !scene.Brain->SDKGOAPAgent.actionsData(0).IsWaitingDoneAction);
    }

    [Theory]
    [InlineData("1", false, true, true)] // within 1 of an enemy about to strike: behind it
    [InlineData("1.4", false, true, false)] // just beyond 1
    [InlineData("1.4", true, true, true)] // a held enemy may be 1.41 away
    [InlineData("1", false, false, false)] // an enemy that is reloading is no threat to step round
    public void ABotThatCanFinishAnEnemyAboutToStrikeStepsBehindIt(string enemyY, bool underControl, bool enemyReady, bool behind)
    {
        using var scene = new AttackScene();
        var at = new FPVector2(FP.Zero, AttackScene.Fp(enemyY));
        scene.Place(scene.Enemy, at);
        // With rotation zero the enemy faces up, so behind it is half a unit lower: for an enemy
        // at (0, 1) that is (0, 0.5).
        scene.Enemy->Transform2D.Rotation = FP.Zero;
        scene.Info->IsUnderCrowndControl = underControl;
        scene.Info->IsCastingSkill = false;
        ref var weapon = ref scene.Enemy->Weapon;
        // The timer is full and the weapon neither fires nor prepares, so enemyReady, through
        // IsReloading, alone decides whether a strike is near.
        weapon.CurrentTimeTrigger = weapon.WpTimeTrigger;
        weapon.IsFiring = false;
        weapon.IsPrepareFire = false;
        weapon.IsReloading = !enemyReady;
        // Twice the full health makes the enemy one the bot can finish, which every row needs.
        scene.Brain->BotWorldState.commonInfo.TotalDamageCanDeal = scene.Enemy->EntityHealthComponent.MaxHealth * 2;

        RunAfterWPAttack.UpdateHitAndRunOthersAfterAttack(scene.F, scene.Agent, scene.Brain, scene.Enemy);

        Assert.Equal(behind, scene.Destination == at - new FPVector2(FP.Zero, FP._0_50));
    }
}
