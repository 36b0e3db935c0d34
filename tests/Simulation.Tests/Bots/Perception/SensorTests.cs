/*
 * Pins what the in-range sensor writes into a bot's brain and into its records of enemies and
 * mates, along with the bush scan and the team requests that go with it. Each test sets up a star
 * scene, overwrites the fields it is about to check so that a stale value cannot pass for a
 * result, runs one detection step for bot 0 and reads the brain or record back. Some tests run a
 * second step first or afterwards, because the medium and ally checks work on values left by
 * earlier calls.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;

namespace Simulation.Tests.Bots.Perception;

public unsafe class SensorTests
{
    /// <summary>
    /// One instance serves all the tests that need a sensor; the results are read from the scene's
    /// brains and records, not from it.
    /// </summary>
    private static readonly QBotSensorData Sensor = new QBotInRangeSensor();

    /// <summary>Bot 0 at the centre and enemy 1 the raw distance away along x, every other hero far off.</summary>
    private static SightScene Apart(long rawDistance)
    {
        var scene = SightScene.Star();
        scene.Scatter();
        scene.Place(0, "0", "0");
        // Raw units are 65536 to 1, so 655360 is exactly 10 and 656015 is just under 10.01.
        // Setting them directly puts the hero right at the edge of the range without any rounding
        // from text.
        scene.Hero(1)->Transform2D.Position = new FPVector2(FP.FromRaw(rawDistance), FP.Zero);
        return scene;
    }

    [Theory]
    [InlineData(655360L, true)] // 10
    [InlineData(656015L, false)] // 10.01
    public void TheShortDetectionNotesACastingEnemyUpToTen(long rawDistance, bool noted)
    {
        using var scene = Apart(rawDistance);
        scene.Hero(1)->HeroAttr.CastingController.IsActive = true;
        // Cleared first, so a true flag afterwards must have been written by the detection.
        scene.Record(0, 1)->IsCastingSkill = false;

        Sensor.UpdateShortEnemyInformation(scene.Frame, scene.Hero(0), scene.Brain(0));

        Assert.Equal(noted, scene.Record(0, 1)->IsCastingSkill);
    }

    [Theory]
    [InlineData(655360L, true)]
    [InlineData(656015L, false)]
    public void TheMediumDetectionRefreshesAnEnemyUpToTenAndLeavesOneFartherAsItWas(long rawDistance, bool refreshed)
    {
        using var scene = Apart(rawDistance);
        Sensor.UpdateShortEnemyInformation(scene.Frame, scene.Hero(0), scene.Brain(0));
        var record = scene.Record(0, 1);
        // The two false values are planted after the short detection, so that call cannot be what
        // replaces them. A refresh clears the casting flag and overwrites the 99; beyond 10 both
        // must survive.
        record->IsCastingSkill = true;
        record->commonInfo.RangeCanAttk = FP.FromInt(99);

        Sensor.CheckEnemiesInformation(scene.Frame, scene.Hero(0), scene.Brain(0));

        Assert.Equal(!refreshed, record->IsCastingSkill);
        Assert.Equal(!refreshed, record->commonInfo.RangeCanAttk == FP.FromInt(99));
    }

    [Theory]
    [InlineData(false, true, true)] // a first sighting counts even while invisible
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)] // once seen, turning invisible hides the bot again
    public void ARealPlayerWithinEightSeesTheBotWhileItStaysVisible(bool seenBefore, bool invisible, bool seen)
    {
        // Raw 7 * 65536 is 7, inside the 8 at which a real player notices the bot.
        using var scene = Apart(7 * 65536L);
        scene.Hero(1)->Fields.IsBot = false;
        scene.Hero(0)->HeroStats.IsInvisible = invisible;
        // The earlier value is an input as well as the result: the outcome is false only when the
        // bot was already seen and is now invisible.
        scene.Brain(0)->BotWorldState.HasSeenByRealPlayer = seenBefore;
        Sensor.UpdateShortEnemyInformation(scene.Frame, scene.Hero(0), scene.Brain(0));

        Sensor.CheckEnemiesInformation(scene.Frame, scene.Hero(0), scene.Brain(0));

        Assert.Equal(seen, scene.Brain(0)->BotWorldState.HasSeenByRealPlayer);
    }

    [Theory]
    [InlineData("100", "0", false, "0", BotSoloKillStateType.AGENT_SOLO_KILL_ENEMY_IN_CUR_DISTANCE)]
    [InlineData("99", "0", false, "0", BotSoloKillStateType.None)]
    [InlineData("0", "100", true, "0", BotSoloKillStateType.AGENT_SOlO_KILL_WITH_SKILL_MOVE)]
    [InlineData("0", "100", false, "0", BotSoloKillStateType.None)] // the whole damage needs a movement skill to close in
    [InlineData("0", "0", false, "40", BotSoloKillStateType.ENEMY_SOLO_KILL_AGENT_IN_CUR_DISTANCE)] // 60 + 40 together
    [InlineData("0", "0", false, "39", BotSoloKillStateType.None)]
    public void TheShortDetectionNotesWhoCanKillWhomFromWhereTheyStand(string inDistance, string total, bool moveReady, string secondEnemy, BotSoloKillStateType expected)
    {
        using var scene = SightScene.Star();
        // With 100 health and no armour on the bot and all three enemies, the damage figures in
        // the rows can be held directly against 100.
        foreach (var hero in new[] { 0, 1, 3, 5 })
        {
            scene.SetHealth(hero, 100, 100);
            scene.Hero(hero)->HeroStats.Armor = FP.Zero;
        }
        var brain = scene.Brain(0);
        brain->Fields.enemyFocus = scene.Hero(1)->Ref;
        brain->Fields.tempFocusEnemy = default;
        ref var own = ref brain->BotWorldState.commonInfo;
        own.TotalDamagedCanDealInDistance = SightScene.Fp(inDistance);
        own.TotalDamageCanDeal = SightScene.Fp(total);
        own.SkillMoveState = moveReady ? BotSkillState.HasSkill_Slot0 : BotSkillState.DONT_HAVE;
        // Clears what the scene's start left in the enemy records, so only the figures written
        // below add up.
        foreach (var enemy in new[] { 1, 3, 5 })
            scene.Record(0, enemy)->commonInfo.TotalDamagedCanDealInDistance = FP.Zero;
        // The focus deals 60 in every row, which does not kill the bot alone. A second enemy with
        // 40 brings the sum to 100 and counts as a kill, while 39 leaves it at 99 and the state at
        // None.
        scene.Record(0, 1)->commonInfo.TotalDamagedCanDealInDistance = FP.FromInt(60);
        scene.Record(0, 3)->commonInfo.TotalDamagedCanDealInDistance = SightScene.Fp(secondEnemy);

        Sensor.UpdateShortAgentInformation(scene.Frame, scene.Hero(0), brain);

        Assert.Equal(expected, brain->BotWorldState.SoloStateType);
    }

    [Fact]
    public void TheBushScanKeepsTheFirstFourBushesWithinEightAndStopsOnceTheyAreFilled()
    {
        using var scene = SightScene.Star();
        scene.Place(0, "0", "0");
        ref var bots = ref scene.Frame.Global->botGlobalState;
        // Far off, then four within 8 (one skipped as marked, one lying outside the map), then a nearer one never reached.
        string[] xs = ["20", "3", "2", "1", "100", "5", "6", "1.5"];
        for (var i = 0; i < xs.Length; i++)
        {
            // The text 100 is a marker for the outside-map position, not a coordinate.
            bots.bushInMaps(i).pos = xs[i] == "100" ? Constant.OutsideMapPosition : new FPVector2(SightScene.Fp(xs[i]), FP.Zero);
            // Index 3 is the bush at 1, which would be the nearest if its mark were ignored.
            bots.bushInMaps(i).CantLoop = i == 3;
        }
        // Set to the number of entries written here, so that bushes of the map itself beyond them
        // are not scanned.
        bots.curBushInMapsLength = (byte)xs.Length;

        QBotSensorData.FindNearestBush(scene.Frame, scene.Brain(0), scene.Hero(0));

        var world = scene.Brain(0)->BotWorldState;
        FPVector2 At(string x) => new(SightScene.Fp(x), FP.Zero);
        // Slot 0 holds the nearest of the bushes kept and slots 1 to 4 hold them in list order: 3,
        // 2, 5, 6. The one at 1.5 is nearer than 2 but comes after the fourth slot is filled, so
        // it changes nothing.
        Assert.Equal([At("2"), At("3"), At("2"), At("5"), At("6")],
            [world.nearBushes(0), world.nearBushes(1), world.nearBushes(2), world.nearBushes(3), world.nearBushes(4)]);
    }

    [Fact]
    public void EnemiesStandingTogetherCountTheirSideAroundThemselvesToMatchTheBotsOwnCount()
    {
        using var scene = SightScene.Star();
        scene.Scatter();
        scene.Place(0, "0", "0");
        scene.Place(1, "0", "8");
        scene.Place(3, "1", "8");
        scene.Place(5, "30", "30");

        Sensor.PostCheckEnemiesInformation(scene.Frame, scene.Hero(0), scene.Brain(0));

        // Each count includes the enemy itself: heroes 1 and 3 stand 1 apart and get 2 each, while
        // hero 5, over 30 away from both, gets 1.
        Assert.Equal((2, 2, 1), (scene.Record(0, 1)->commonInfo.TeamAround, scene.Record(0, 3)->commonInfo.TeamAround, scene.Record(0, 5)->commonInfo.TeamAround));
    }

    [Fact]
    public void AMateWhoseHealthDroppedIsUnderAttackUntilItsNewHealthIsRemembered()
    {
        using var scene = SightScene.Star();
        scene.SetHealth(2, 80, 100);
        var ally = BotSensorOps.GetPlayerInfoAlly(scene.Brain(0), scene.Hero(2));
        ally->lastHP = FP._100;

        Sensor.CheckAlliesInformation(scene.Frame, scene.Hero(0), scene.Hero(1), scene.Brain(0));
        // Copies the values out, because ally points at the live record that the second call
        // writes again.
        var first = (ally->IsUnderAttk, ally->lastHP);
        // The first call saw 80 against a remembered 100 and stored 80, so this one compares 80
        // with 80 and clears the flag.
        Sensor.CheckAlliesInformation(scene.Frame, scene.Hero(0), scene.Hero(1), scene.Brain(0));

        Assert.Equal((true, FP.FromInt(80)), first);
        Assert.False(ally->IsUnderAttk);
    }

    [Theory]
    [InlineData(BotLevel.PRIVATE, true, false, true)]
    [InlineData(BotLevel.PLATINUM, true, false, true)]
    [InlineData((BotLevel)2, true, false, false)]
    [InlineData(BotLevel.BRONZE, true, true, false)] // a dead mate
    [InlineData(BotLevel.BRONZE, false, false, false)] // a real player
    public void ATeamRequestReachesOnlyLivingBotMatesOfLevelThreeOrMore(BotLevel level, bool isBot, bool dead, bool heard)
    {
        using var scene = SightScene.Star();
        var mate = scene.Hero(2);
        mate->Fields.botLevel = level;
        mate->Fields.IsBot = isBot;
        mate->HeroStats.IsDie = dead;
        // A second mate, held at level 2 in every row, shows that a request heard by hero 2 is not
        // simply sent to the whole team.
        scene.Hero(4)->Fields.botLevel = (BotLevel)2;

        TeamTalk.DoBroadcastTeamCommunicate(scene.Frame, scene.Hero(0), scene.Hero(1), scene.Brain(0), TeamActionType.COVER_ME, true);

        var talk = scene.Brain(2)->TeamBotCommuncation;
        // Hearing means that action, sender and enemy all arrived.
        Assert.Equal(heard, talk.actionType == TeamActionType.COVER_ME && talk.team_Source == scene.Hero(0)->Ref && talk.enemyFocus == scene.Hero(1)->Ref);
        Assert.Equal(TeamActionType.NONE, scene.Brain(4)->TeamBotCommuncation.actionType);
        Assert.Equal(TeamActionType.NONE, scene.Brain(0)->TeamBotCommuncation.actionType);
    }

    [Fact]
    public void ATeamRequestHashesItsFieldsByThirtyOnesAndTheFixedOffset()
    {
        var talk = new TeamBotCommuncation
        {
            actionType = TeamActionType.ATTACK_TOGETHER,
            team_Source = new EntityRefHero(3, 7),
            enemyFocus = new EntityRefHero(5, 2),
            IsHighPriority = true,
        };
        // The fields fold in order as h * 31 + next, starting from the action's 2, so 961 is 31
        // squared; the final 1 is the priority flag. The sum may pass the int range and must wrap,
        // hence unchecked.
        var expected = unchecked(((2 * 961 + talk.team_Source.GetHashCode() * 31 + talk.enemyFocus.GetHashCode()) * 31 + 1) + 104357873);

        Assert.Equal(expected, talk.GetHashCode());
    }
}
