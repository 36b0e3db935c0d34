/*
 * Pins how the role sights score enemies and mates, set their radii and choose a focus. Most tests
 * build a SightScene, write the few hero, brain or record fields that matter, call one sight
 * method for bot 0 and read the returned score or the changed brain. Duel and FocusOutOfReach
 * prepare the two shared layouts, while Sight turns a test's role name into the class. Even
 * indices are bot 0's side and odd ones its enemies in the star scenes.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;

namespace Simulation.Tests.Bots.Perception;

public unsafe class RoleSightTests
{
    private static QBotSightHero Sight(string role) => role switch
    {
        "assassin" => new QBotSightAssasin(),
        "novice" => new QBotSightHeroNovice(),
        "marksman" => new QBotSightMarkman(),
        "tanker" => new QBotSightTanker(),
        _ => new QBotSightHero(),
    };

    /// <summary>Bot 0 against hero 1, which plays as a real player, the two alone on the board at the distance.</summary>
    private static SightScene Duel(string distance, BotLevel agentLevel, bool enemyIsBot = false)
    {
        // Scatter moves every hero, so it must come before the two Place calls or it would undo
        // them.
        var scene = SightScene.Star();
        scene.Scatter();
        scene.Place(0, "0", "0");
        scene.Place(1, distance, "0");
        scene.Hero(0)->Fields.botLevel = agentLevel;
        scene.Hero(1)->Fields.IsBot = enemyIsBot;
        return scene;
    }

    /// <summary>
    /// The call also writes to the record of enemy 1, so a test may run it for that effect alone.
    /// </summary>
    private static FP Score(SightScene scene, QBotSightHero sight)
        => sight.CaculateEnemyPoint(scene.Frame, scene.Hero(0), scene.Hero(1), scene.Brain(0), scene.Record(0, 1));

    [Theory]
    [InlineData("assassin", "1.5", BotLevel.BRONZE, true)]
    [InlineData("tanker", "1.5", BotLevel.BRONZE, true)]
    [InlineData("marksman", "1.5", BotLevel.GOLD, true)]
    [InlineData("novice", "1.5", BotLevel.BRONZE, false)]
    [InlineData("assassin", "2.5", BotLevel.BRONZE, false)]
    [InlineData("tanker", "2.5", BotLevel.BRONZE, false)]
    [InlineData("marksman", "2.5", BotLevel.GOLD, false)]
    [InlineData("marksman", "2.5", BotLevel.PLATINUM, true)]
    public void AnInvisibleRealPlayerCloseByScoresThirtyLessOrIsIgnored(string role, string distance, BotLevel level, bool scored)
    {
        using var scene = Duel(distance, level);
        var sight = Sight(role);
        // Scored first on the same scene, so that invisibility is the one thing that differs
        // between the two scores.
        var visible = Score(scene, sight);
        scene.Hero(1)->HeroStats.IsInvisible = true;

        var hidden = Score(scene, sight);

        // An ignored player scores exactly 0, not 30 less. At 2.5 the marksman ignores it at GOLD
        // but still scores it at PLATINUM, while at 1.5 GOLD is enough.
        Assert.Equal(scored ? visible - 30 : FP.Zero, hidden);
    }

    [Theory]
    [InlineData("assassin")]
    [InlineData("novice")]
    [InlineData("marksman")]
    [InlineData("tanker")]
    public void AnInvisibleBotIsIgnoredByEveryRoleSight(string role)
    {
        // Distance 1 and PLATINUM are at least as favourable as the rows above that do score a
        // hidden real player, so the zero comes from the enemy being a bot.
        using var scene = Duel("1", BotLevel.PLATINUM, enemyIsBot: true);
        scene.Hero(1)->HeroStats.IsInvisible = true;

        Assert.Equal(FP.Zero, Score(scene, Sight(role)));
    }

    [Theory]
    [InlineData("0", "-1", "1")]
    [InlineData("2.5", "1.5", "3.5")]
    [InlineData("6", "2", "4")]
    public void TheNoviceSeesOneLessThanItsWeaponUpToTwoAndTwoMoreUpToSix(string weaponRange, string close, string far)
    {
        // A brain on the stack with a null first argument is enough only while the novice's set-up
        // works from the brain alone.
        var brain = default(QHeroBrain);
        brain.BotWorldState.commonInfo.WPRange = SightScene.Fp(weaponRange);

        new QBotSightHeroNovice().InitBotSight(null, &brain);

        // The close radius is the weapon range less 1, capped at 2, and the far one here lies 2
        // above the close result: 2.5 gives 1.5 and 3.5, and 6 gives 2 and 4. Range 0 gives -1, so
        // the close radius has no floor at zero.
        Assert.Equal((SightScene.Fp(close), SightScene.Fp(far)), (brain.Fields.CloseSightRadius, brain.Fields.FarSightRadius));
    }

    [Fact]
    public void ATankerScoresAMateTenAwayAboveOneTwoAway()
    {
        using var scene = SightScene.Star();
        scene.Scatter();
        scene.Place(0, "0", "0");
        scene.Place(2, "2", "0");
        scene.Place(4, "10", "0");
        var sight = new QBotSightTanker();

        var near = sight.CaculateAlliesPoint(scene.Frame, scene.Hero(0), scene.Hero(2), scene.Brain(0));
        var far = sight.CaculateAlliesPoint(scene.Frame, scene.Hero(0), scene.Hero(4), scene.Brain(0));

        // Only the order of the two scores is pinned, so the weights may change as long as the
        // distant mate stays ahead.
        Assert.True(far > near, $"the mate 10 away scored {far}, the one 2 away {near}");
    }

    [Fact]
    public void InSurvivalTheMarksmanScoresEveryCarriedStarFiveLower()
    {
        using var scene = SightScene.Survival(3);
        scene.Place(0, "0", "0");
        scene.Place(1, "3", "0");
        scene.Place(2, "40", "40");
        var sight = new QBotSightMarkman();
        // Taken before any star is handed out, as the base for the comparison: three stars at 5
        // each must lower it by 15.
        var none = sight.CaculateEnemyPoint(scene.Frame, scene.Hero(0), scene.Hero(1), scene.Brain(0), scene.Record(0, 1));
        scene.Hero(1)->HeroScore.currentStars = 3;

        var three = sight.CaculateEnemyPoint(scene.Frame, scene.Hero(0), scene.Hero(1), scene.Brain(0), scene.Record(0, 1));

        Assert.Equal(none - 15, three);
    }

    /// <summary>The focus 8 away, the nearest enemy 2 away: out of and within the close sight of 3.</summary>
    private static SightScene FocusOutOfReach()
    {
        var scene = SightScene.Star();
        scene.Scatter();
        scene.Place(0, "0", "0");
        var brain = scene.Brain(0);
        brain->Fields.CloseSightRadius = FP._3;
        brain->BotWorldState.commonInfo.SkillMoveState = BotSkillState.DONT_HAVE;
        brain->Fields.enemyFocus = scene.Hero(3)->Ref;
        brain->BotWorldState.nearestEnemy = scene.Hero(1)->Ref;
        // Cleared so that a temporary focus found afterwards can only come from the call under
        // test.
        brain->Fields.tempFocusEnemy = default;
        // Distances are given as squares in the records, while the heroes stay in their corners.
        // Against a close sight of 3, whose square is 9, the focus at 64 is out of reach and the
        // nearest enemy at 4 is within it.
        scene.Record(0, 3)->commonInfo.squareDistance = FP.FromInt(64);
        scene.Record(0, 1)->commonInfo.squareDistance = FP._4;
        return scene;
    }

    [Fact]
    public void AnAssassinSwitchesItsFocusToTheNearestEnemyWithinReach()
    {
        using var scene = FocusOutOfReach();

        new QBotSightAssasin().PostUpdateHighestEnemy(scene.Frame, scene.Hero(0), scene.Brain(0), scene.Record(0, 3));

        Assert.Equal(scene.Hero(1)->Ref, scene.Brain(0)->Fields.enemyFocus);
    }

    [Fact]
    public void ATankerKeepsItsFocusAndMarksTheNearestEnemyWithinReachForNow()
    {
        using var scene = FocusOutOfReach();

        new QBotSightTanker().PostUpdateHighestEnemy(scene.Frame, scene.Hero(0), scene.Brain(0), scene.Record(0, 3));

        // Both fields are compared: unlike the assassin, which overwrites enemyFocus, the tanker
        // leaves hero 3 there and puts hero 1 in tempFocusEnemy.
        Assert.Equal((scene.Hero(3)->Ref, scene.Hero(1)->Ref), (scene.Brain(0)->Fields.enemyFocus, scene.Brain(0)->Fields.tempFocusEnemy));
    }

    [Fact]
    public void AnEnemyScoredZeroDoesNotTakeTheFocusFromADeadEnemyScoredBefore()
    {
        using var scene = SightScene.Star();
        scene.Scatter();
        // Heroes 1, 3 and 5 are the whole enemy side. The dead hero 1 must hold the focus against
        // both the zero score of hero 3 and the other dead enemy, hero 5.
        scene.Hero(1)->HeroStats.IsDie = true;
        scene.Hero(3)->HeroStats.IsInvisible = true; // an invisible bot: every role sight scores it 0
        scene.Hero(5)->HeroStats.IsDie = true;

        new QBotSightAssasin().OnUpdateSight(scene.Frame, scene.Hero(0), scene.Brain(0));

        Assert.Equal(scene.Hero(1)->Ref, scene.Brain(0)->Fields.enemyFocus);
    }

    [Fact]
    public void TheRoleSightClearsABlockThatIsNoLongerOnTheFireLine()
    {
        using var scene = Duel("3", BotLevel.BRONZE);
        var record = scene.Record(0, 1);
        // Plants a stale block, so the scoring has to reset both the flag and the normal; its
        // return value is not needed here.
        record->WasBlockByObstacle = true;
        record->ObstacleVectorNormal = FPVector2.One;

        Score(scene, new QBotSightAssasin());

        Assert.False(record->WasBlockByObstacle);
        Assert.Equal(FPVector2.Zero, record->ObstacleVectorNormal);
    }
}
