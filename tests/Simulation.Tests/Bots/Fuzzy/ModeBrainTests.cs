/*
 * Checks the decisions that the king and death-match brains make about targets, star fights, stuns
 * and group sizes. The tests arrange heroes by seat in a BrainWorld, where the agent's side holds
 * seat 2 and the enemies sit in 1, 3 and 5, then call one brain method and look at its result and
 * the enemy focus left in brain memory. The king brain is called directly on a death-match world,
 * so the tests set the carrier and star counts themselves.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Fuzzy;

/// <summary>What the king and death-match brains add, on the agent (blue) of a playing match.</summary>
[Trait("Category", "BotFuzzy")]
public sealed unsafe class ModeBrainTests : IDisposable
{
    private readonly BrainWorld _world = new(FixtureContent.DeathMatchMode);
    private readonly QBotKingLogicBrainWithFuzzyLogic _king = new();

    public void Dispose() => _world.Dispose();

    private Hero* Agent => _world.Agent;
    private QHeroBrain* Brain => _world.Brain;

    /// <summary>Red seat 3 carries the super star; red seat 1, a real player, just hit the bot from inside its weapon range.</summary>
    private void HumanHitsWhileTheKingIsCarried()
    {
        _world.F.Global->gameController.HeroHolding = _world.Hero(3)->Ref;
        var human = _world.Enemy;
        human->Fields.IsBot = false;
        Brain->BotWorldState.lastEnemyHitMe = human->Ref;
        Brain->BotWorldState.commonInfo.WPRange = FP._5;
        // The record holds a squared distance, so 4 means 2 units, well inside the weapon range of
        // 5.
        _world.EnemyRecord->commonInfo.squareDistance = FP._4;
        // The focus starts on seat 5, which is neither the human nor the carrier, so both outcomes
        // require the update to change it.
        Brain->Fields.enemyFocus = _world.Hero(5)->Ref;
    }

    /// <summary>
    /// Draws 0 to 40 are 41 values and choose the human in seat 1; 41 to 99 choose the carrier in
    /// seat 3. The rows sit on both sides of that limit.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(40, 1)]
    [InlineData(41, 3)]
    [InlineData(99, 3)]
    public void AKingBotTurnsOnAHumanAttackerFortyOneTimesInAHundredElseOnTheCarrier(int draw, int focusedSeat)
    {
        HumanHitsWhileTheKingIsCarried();
        // The draw must be fixed before the update, which consumes it.
        _world.NextDrawIs(draw);

        _king.OnUpdateShortStateLogic(_world.F, Agent, Brain);

        Assert.Equal(_world.Hero(focusedSeat)->Ref, Brain->Fields.enemyFocus);
    }

    [Fact]
    public void AKingBotNeverTargetsACarrierOfItsOwnTeam()
    {
        _world.F.Global->gameController.HeroHolding = _world.Hero(2)->Ref;
        Brain->Fields.enemyFocus = _world.Hero(5)->Ref;

        _king.OnUpdateShortStateLogic(_world.F, Agent, Brain);

        // The focus set beforehand has to survive, because the carrier in seat 2 is a mate.
        Assert.Equal(_world.Hero(5)->Ref, Brain->Fields.enemyFocus);
    }

    /// <summary>
    /// Seat 5 holds 6 stars in both rows, so the agent's own count decides: 2 still allows the
    /// fight, while 3 gives false and MIDDLE_COMBAT.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void AKingBotWithThreeStarsNeverPreparesAStarFight(int stars, bool prepares)
    {
        Agent->HeroScore.currentStars = (short)stars;
        _world.Hero(5)->HeroScore.currentStars = 6;

        var result = _king.CheckIsPrepareCombatState(_world.F, Brain, Agent, _world.Enemy, _world.EnemyRecord, 0);

        Assert.Equal(prepares, result);
        Assert.Equal(prepares ? PrepareCombatType.TAKE_SPECIAL_ITEM_COMBAT : PrepareCombatType.MIDDLE_COMBAT, Brain->BotWorldState.PrepareCombatType);
        if (prepares)
            Assert.Equal(_world.Hero(5)->Ref, Brain->Fields.enemyFocus);
    }

    [Fact]
    public void AKingBotGoesAfterTheRichestEnemyNotARicherTeamMate()
    {
        Agent->HeroScore.currentStars = 1;
        // The mate's 9 stars beat the enemy's 4, so a search that ignored teams would pick seat 2.
        _world.Hero(2)->HeroScore.currentStars = 9;
        _world.Hero(5)->HeroScore.currentStars = 4;

        Assert.True(_king.CheckIsPrepareCombatState(_world.F, Brain, Agent, _world.Enemy, _world.EnemyRecord, 0));
        Assert.Equal(_world.Hero(5)->Ref, Brain->Fields.enemyFocus);
    }

    /// <summary>
    /// Seconds are rounded to the nearest whole number, not cut off: 1.4 gives 1 and 1.5 gives 2.
    /// The 0.4 row would round to 0 and is raised to 1.
    /// </summary>
    [Theory]
    [InlineData("0.4", 1)]
    [InlineData("1.4", 1)]
    [InlineData("1.5", 2)]
    [InlineData("3", 3)]
    public void AStunCountsTheTeamsDamageForItsWholeSecondsAndAtLeastOnce(string seconds, int expected)
    {
        var stun = _world.Asset<SkillData>("fixture_skill_shot");
        stun.BotSkillInfo.crowdControlTime = FP.FromString(seconds);
        Assert.Equal(expected, QBotBrainDeathMatchLogicWithFuzzyLogic.StunSeconds(stun));
    }

    /// <summary>
    /// Four against two prepares while attacking. Equal groups of two do not, and neither does a
    /// retreating bot facing the same four.
    /// </summary>
    [Theory]
    [InlineData(true, 4, 2, true)]
    [InlineData(true, 2, 2, false)]
    [InlineData(false, 4, 2, false)]
    public void EarlyInADeathMatchABotPreparesOnlyToAttackABiggerGroup(bool attacking, int theirs, int mine, bool prepares)
    {
        Agent->HeroUpgrade.Level = 3;
        Brain->BotWorldState.FuzzyLogic.currentFuzzyLogicState = attacking ? FuzzyBotState.ATTACK_STATE : FuzzyBotState.RETREAT_STATE;
        _world.EnemyRecord->commonInfo.TeamAround = (byte)theirs;
        Brain->BotWorldState.commonInfo.TeamAround = (byte)mine;

        var result = new QBotBrainDeathMatchLogicWithFuzzyLogic().CheckIsPrepareCombatState(_world.F, Brain, Agent, _world.Enemy, _world.EnemyRecord, 0);

        Assert.Equal(prepares, result);
    }
}
