/*
 * Checks the single terms that make up a bot's attack, retreat and item scores in the death, star
 * and survival modes. The constructor fixes the focused enemy, and each test then writes the few
 * values its term reads, such as health, positions, score or sensor records, straight into the
 * frame before calling it. Attack and retreat weights are often asked about the same situation,
 * since they score it differently. Helpers set the score and the team list, which the sensor
 * arrays must hold in a known order.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Skills;

namespace Simulation.Tests.Bots.Weights;

/// <summary>Seat 0 (blue) weighs seat 1 (red), its focused enemy, in a playing death match.</summary>
[Trait("Category", "BotFuzzy")]
public sealed unsafe class WeightTermTests : IDisposable
{
    private readonly SkillWorld _world = new();

    public WeightTermTests()
    {
        // The terms look at the brain's focus, so it is pointed at seat 1 and the temporary focus
        // is emptied to leave one candidate.
        Brain->Fields.enemyFocus = Enemy->Ref;
        Brain->Fields.tempFocusEnemy = default;
    }

    private Frame F => _world.F;
    private Hero* Agent => _world.Hero(0);
    private Hero* Enemy => _world.Hero(1);
    private QHeroBrain* Brain => F.GetQHeroBrain(Agent->Fields.BrainInControl);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// No team holds the super star, so the late-game terms depend on the two scores and the clock
    /// alone.
    /// </summary>
    private void Score(int blue, int red, int secondsLeft)
    {
        ref var c = ref F.Global->gameController;
        c.gameScore.teamBlueScore = blue;
        c.gameScore.teamRedScore = red;
        c.gameScore.teamHasSuperStar = TeamId.NONE;
        // Despite its name the field is filled with the seconds that remain, and the late-game
        // rows count down on it.
        c.currentTimeStartGame = FP.FromInt(secondsLeft);
    }

    /// <summary>
    /// Blue trails 4 to 6 in each row. At 31 seconds the term is still 0, at 20 and 16 it is 3, and
    /// from 15 it is 10.
    /// </summary>
    [Theory]
    [InlineData(20, 3)]
    [InlineData(16, 3)]
    [InlineData(15, 10)]
    [InlineData(31, 0)]
    public void DeathMatchTrailingByTwoLateGivesTheLosingLateTerm(int secondsLeft, int expected)
    {
        Score(4, 6, secondsLeft);
        Assert.Equal(expected, new DeathMatchAttackWeight().GetTeamLosingLateGame(F, Brain, Agent));
    }

    /// <summary>
    /// A lead of 3 gives 4 at 30 seconds and 10 at 5, while a lead of 4 gives 10 already at 30.
    /// Level scores still give 2 at the end, and trailing gives 0.
    /// </summary>
    [Theory]
    [InlineData(3, 30, 4)]
    [InlineData(3, 5, 10)]
    [InlineData(0, 5, 2)]
    [InlineData(4, 30, 10)]
    [InlineData(-1, 5, 0)]
    public void DeathMatchLeadingLateGivesTheWinningLateTerm(int lead, int secondsLeft, int expected)
    {
        Score(5 + lead, 5, secondsLeft);
        Assert.Equal(expected, new DeathMatchRetreatWeight().GetTeamWinningLateGame(F, Brain, Agent));
    }

    [Fact]
    public void AHurtBotAloneAgainstAHealthierEnemyGetsTheLowHealthTerm()
    {
        ref var health = ref Agent->EntityHealthComponent;
        health.CurrentHealth = health.MaxHealth * FP.FromString("0.79");
        Enemy->EntityHealthComponent.CurrentHealth = Enemy->EntityHealthComponent.MaxHealth;
        // With no mates in close or far sight the bot counts as alone, which this term depends on.
        Brain->Fields.teamInCloseSight = 0;
        Brain->Fields.teamInFarSight = 0;

        Assert.Equal(4, new DeathMatchAttackWeight().CalculateHPPoint(F, Brain, Agent, Enemy));
        Assert.Equal(6, new DeathMatchRetreatWeight().CalculateHPPoint(F, Brain, Agent, Enemy));
        // This is the edge at eight tenths of full health, just above the 0.79 used before. The
        // enemy is still at full health, yet the attack term rises from 4 to 10.
        health.CurrentHealth = health.MaxHealth * FP._0_10 * 8;
        Assert.Equal(10, new DeathMatchAttackWeight().CalculateHPPoint(F, Brain, Agent, Enemy));
    }

    /// <summary>
    /// Equal numbers favour attack, 8 to 0. One mate fewer than the enemy gives both sides 10, one
    /// more gives both 8, and an enemy without mates gives 0 for each.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 8, 0)]
    [InlineData(1, 2, 10, 10)]
    [InlineData(3, 2, 8, 8)]
    [InlineData(2, 0, 0, 0)]
    public void TheTeamZoneTermComparesMatesAroundEachSide(int mine, int theirs, int attack, int retreat)
    {
        ref var goap = ref Brain->SDKGOAPAgent.GOAPAgent;
        // Only this flag is cleared and the other state bits stay, so the term is weighed without
        // a standing need for team mates.
        goap.CurrentState &= ~(ulong)GOAPWorldState.NEED_TEAM_AROUND_STATE;
        Brain->BotWorldState.commonInfo.TeamAround = (byte)mine;
        BotSensorOps.GetPlayerInfoEnemy(Brain, Enemy)->commonInfo.TeamAround = (byte)theirs;

        Assert.Equal(attack, new DeathMatchAttackWeight().CalculateTeamFriendZone(F, Brain, Agent, Enemy));
        Assert.Equal(retreat, new DeathMatchRetreatWeight().CalculateTeamFriendZone(F, Brain, Agent, Enemy));
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 6)]
    [InlineData(5, 4)]
    [InlineData(8, 0)]
    [InlineData(9, 0)]
    public void EarlyBoxesPullLessWithEveryShrink(int shrinks, int expected)
    {
        F.Global->SurvivalGameController.shrunkTimes = (byte)shrinks;
        var rec = BotSensorOps.GetPlayerInfoEnemy(Brain, Enemy);
        // The enemy is held one unit away in each row, which leaves the shrink count as the only
        // thing that varies.
        Enemy->Transform2D.Position = Agent->Transform2D.Position + new FPVector2(FP._1, FP.Zero);
        Assert.Equal(expected, SurvivalWeightRetreatPoint.GetEarlyCollectBoxesPoint(F, Brain, Agent, Enemy, rec));
    }

    [Fact]
    public void StarRetreatNamesTheLevelOrTheEnemyBaseWhenTheirShareIsLargest()
    {
        // Only the experience level weight is set. The second argument in the calls below is the
        // sum of the record's points, for example 3 + 2 + 10 = 15.
        var weight = new SStarWeightRetreatPoint { CollectExpLvWeight = FP._1 };
        Assert.Equal(FuzzyPointType.LEVEL_POINT, weight.FindHighestRetreatPoint(new FuzzyAttackPoint { HPPoint = 3, TeamFriendZonePoint = 2, LevelPoint = 10 }, 15));
        Assert.Equal(FuzzyPointType.NEAR_ENEMY_BASE_POINT, weight.FindHighestRetreatPoint(new FuzzyAttackPoint { HPPoint = 3, LevelPoint = 5, DistanceNearEnemyBasePoint = 10 }, 18));
        // With nothing scored there is no largest share, and health is the answer by default.
        Assert.Equal(FuzzyPointType.HP_POINT, weight.FindHighestRetreatPoint(default, 0));
        Assert.Equal(FuzzyPointType.TEAM_POINT, weight.FindHighestRetreatPoint(new FuzzyAttackPoint { HPPoint = 3, TeamFriendZonePoint = 8 }, 11));
    }
    /// <summary>
    /// An armoured enemy at 100 health; the bot's own damage already takes 50 off it, and one team mate this far beyond
    /// its weapon reach + 0.5 deals this much (armour halves it). The other mates deal nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 100, true)]
    [InlineData(0, 98, false)]
    [InlineData(1, 100, false)]
    public void TeamMatesInWeaponReachFinishWhatTheBotsDamageLeaves(long extraRaw, int mateDamage, bool kills)
    {
        Enemy->EntityHealthComponent.CurrentHealth = FP.FromInt(100);
        Enemy->HeroStats.Armor = FP._1000;
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            // The list can hold slots without an ally record, hence the null check. Damage is
            // zeroed for those found, so that only the mate chosen below can add any.
            var ally = BotSensorOps.GetPlayerInfoAlly(Brain, BotQueries.TeamHero(F, Brain, i));
            if (ally != null)
                ally->commonInfo.TotalDamageCanDeal = FP.Zero;
        }
        var mate = _world.Hero(_world.SeatBeside(ally: true));
        mate->Weapon.WPRange = FP._3;
        // The reach is 3 + 0.5 and includes its edge. An extraRaw of 1 is the smallest step a
        // fixed-point number can take beyond it, enough to leave the mate out.
        mate->Transform2D.Position = Enemy->Transform2D.Position + new FPVector2(FP._3 + FP._0_50 + FP.FromRaw(extraRaw), FP.Zero);
        BotSensorOps.GetPlayerInfoAlly(Brain, mate)->commonInfo.TotalDamageCanDeal = FP.FromInt(mateDamage);

        // The bot's 50 is passed as a negative health change and leaves 50 to remove. Halved by
        // armour, 100 removes exactly that and kills, while 98 removes 49 and does not.
        Assert.Equal(kills, WeightTerms.TeamCanKillEnemy(F, Brain, Agent, Enemy, -FP.FromInt(50)));
    }
    /// <summary>The agent's team mates (seats of its team other than seat 0), in seat order.</summary>
    private List<int> MateSeats()
    {
        var seats = new List<int>();
        // Seat 0 is the agent itself, so the search starts at 1.
        for (var i = 1; i < 6; i++)
        {
            if (_world.Hero(i)->EntityHealthComponent.TeamId == Agent->EntityHealthComponent.TeamId)
                seats.Add(i);
        }
        return seats;
    }

    /// <summary>The team list holds the agent first, then its mates.</summary>
    private void TeamListAgentFirst()
    {
        var seats = MateSeats();
        // Slot i takes mate i - 1 because the agent fills slot 0. Slots past the last mate are
        // emptied, so no hero from the world's own setup stays in the list.
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
            Brain->BotSensor.teamInMaps(i) = i == 0 ? Agent->Ref : i <= seats.Count ? _world.Hero(seats[i - 1])->Ref : default;
    }

    [Theory]
    [InlineData(2, 10)]
    [InlineData(-2, 0)]
    public void AMateListedAfterTheAgentOnTheLineToTheEnemyCountsAsATeamForward(int mateX, int expected)
    {
        TeamListAgentFirst();
        Agent->Transform2D.Position = FPVector2.Zero;
        Enemy->Transform2D.Position = new FPVector2(FP._5, FP.Zero);
        // The agent is at x 0 and the enemy at 5. Mates at x 2, half a unit off the line, stand
        // between them and give 10; at -2 they are behind the agent and give 0.
        foreach (var seat in MateSeats())
            _world.Hero(seat)->Transform2D.Position = new FPVector2(FP.FromInt(mateX), FP._0_50);

        Assert.Equal(expected, new DeathMatchAttackWeight { HasTeamNearEnemyWeight = FP._1 }.GetTeamForwardPoint(F, Brain, Agent, Enemy));
        // An unset weight switches the term off, even with a mate in front.
        Assert.Equal(0, new DeathMatchAttackWeight().GetTeamForwardPoint(F, Brain, Agent, Enemy));
    }

    /// <summary>
    /// n counts real or dead members, k the bots pressing their focus within reach + 2; here only the agent can press.
    /// </summary>
    [Theory]
    [InlineData(0, false, 10)]
    [InlineData(1, false, 3)]
    [InlineData(2, true, 5)]
    [InlineData(1, true, 10)]
    public void TheTeamAttackStateTermIsTheShareOfPressingBotsOverRealOrDeadMembers(int realMates, bool agentPresses, int expected)
    {
        TeamListAgentFirst();
        var seats = MateSeats();
        for (var i = 0; i < seats.Count; i++)
        {
            var mate = _world.Hero(seats[i]);
            // The first realMates mates are made human and the rest stay bots. The bots are put
            // into retreat below, so they don't count as pressing.
            mate->Fields.IsBot = i >= realMates;
            if (mate->Fields.IsBot)
                F.GetQHeroBrain(mate->Fields.BrainInControl)->BotWorldState.FuzzyLogic.currentFuzzyLogicState = FuzzyBotState.RETREAT_STATE;
        }
        Brain->SDKGOAPAgent.GOAPAgent.CurrentState |= (ulong)GOAPWorldState.READY_FOR_COMBAT_STATE;
        Brain->BotWorldState.FuzzyLogic.currentFuzzyLogicState = agentPresses ? FuzzyBotState.ATTACK_STATE : FuzzyBotState.RETREAT_STATE;
        Brain->BotWorldState.commonInfo.RangeCanAttk = FP._3;
        // The range of 3 plus 2 gives a reach of 5, and 25 is its square, so the agent stands
        // exactly on the edge and still counts.
        BotSensorOps.GetPlayerInfoEnemy(Brain, Enemy)->commonInfo.squareDistance = FP.FromInt(25);

        // With the agent pressing, one real mate gives 1/1 of 10 and two give 1/2, so 5. One real
        // mate and nobody pressing gives 3, and no real mate gives 10.
        Assert.Equal(expected, BaseAttackWeight.GetTeamAttackStatePoint(F, Agent, Brain));
    }

    /// <summary>
    /// The enemy's own reach is 3, but 8 is used, so the edge lies at 8 squared: 64 gives 10 and 65
    /// gives 5.
    /// </summary>
    [Theory]
    [InlineData(64, 10)]
    [InlineData(65, 5)]
    public void WaitingForSkillsTreatsAnEnemyReachUnderEightAsEight(int squareDistance, int expected)
    {
        var rec = BotSensorOps.GetPlayerInfoEnemy(Brain, Enemy);
        rec->commonInfo.RangeCanAttk = FP._3;
        rec->commonInfo.squareDistance = FP.FromInt(squareDistance);
        Agent->Fields.HeroRange = HeroRange.SHORT_RANGE;
        Brain->BotWorldState.IsWaitingCDSkillOpenCombat = true;

        Assert.Equal(expected, new SStarWeightRetreatPoint { SkillCDWeight = FP._1 }.GetWaitingSkillCDPoint(Brain, Agent, rec));
        // The bot is still waiting for its skills here; the result is 0 only because the weight is
        // unset.
        Assert.Equal(0, new SStarWeightRetreatPoint().GetWaitingSkillCDPoint(Brain, Agent, rec));
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(6, 10)]
    public void AnItemAnEnemyWeaponCoversIsNotWorthTheWalkEvenWhenTheBotIsOutOfItsReach(int enemyX, int expected)
    {
        // The enemy fills the first sight slot and the others are emptied, so no other hero can
        // cover the item.
        for (var i = 0; i < BotSensor.enemiesInSightSize; i++)
            Brain->BotSensor.enemiesInSight(i) = i == 0 ? Enemy->Ref : default;
        Agent->Transform2D.Position = FPVector2.Zero;
        var item = new FPVector2(FP._2, FP.Zero);
        Enemy->Transform2D.Position = new FPVector2(FP.FromInt(enemyX), FP.Zero);
        BotSensorOps.GetPlayerInfoEnemy(Brain, Enemy)->commonInfo.WPRange = FP._3;

        // The item is at x 2 and the enemy's weapon reaches 3. From x 4 it covers the item, 2
        // away, but not the bot, 4 away, so the point is 0. From x 6 the item is 4 away and the
        // point is 10.
        Assert.Equal(expected, SurvivalWeightCollectItemPoint.GetAgentNotInRangePoint(F, Brain, Agent, item));
    }
}
