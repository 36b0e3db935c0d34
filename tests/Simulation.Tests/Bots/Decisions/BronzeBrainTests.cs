/*
 * Tests the bronze brain's decisions on skills and weapon fire one call at a time in a six-bot
 * death match. The constructor gives the agent a ready damage skill in slot 0 and an expired skill
 * timer, so a refusal to use it comes from the rule under test. Each test then sets the score, bot
 * level, pause timer or positions it needs before asking the brain. The brain is built here with
 * its own settings, while the timers it reads and writes live in the world's brain record.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Bots.Fuzzy;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Decisions;

/// <summary>The bronze brain easing off while its team leads, and the tutorial bot's restraint against real players.</summary>
[Trait("Category", "BotFuzzy")]
public sealed unsafe class BronzeBrainTests : IDisposable
{
    private readonly BrainWorld _world = new(FixtureContent.DeathMatchMode);
    private readonly QBronzeBotBrainLogic _bronze = new() { IsCanUseSkill = true, TimeToNextAttack = FP._1_50 };

    public BronzeBrainTests()
    {
        Shot.BotSkillInfo.SkillCategory = BotSkillCategory.DAMAGED_SKILL;
        _world.ReadySkill(Agent, 0, Shot);
        // A negative value means the wait before the next skill has already run out, so it cannot
        // hold the skill back.
        Brain->Fields.curTimeCanUseNextSKill = -FP._1;
    }

    public void Dispose() => _world.Dispose();

    private Hero* Agent => _world.Agent;
    private QHeroBrain* Brain => _world.Brain;
    private SkillData Shot => _world.Asset<SkillData>("fixture_skill_shot");

    /// <summary>
    /// Gives the chosen slot, or a negative number when the brain wants no skill.
    /// </summary>
    private short SkillChoice()
        => _bronze.ShouldUseSkillToAttack(_world.F, Agent, Brain, _world.Enemy, FP._4, _world.EnemyRecord);

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void ALeadOfFiveMeansNoSkillsAndAPauseAfterEachShot(int lead, bool easesOff)
    {
        _world.Score(lead, 0);
        // The -1 doubles as a marker: with a lead of 4 it must still be there after the shot,
        // while a lead of 5 replaces it with TimeToNextAttack, 1.5.
        Brain->Fields.currentTimeToNextKillGoal = -FP._1;

        var slot = SkillChoice();
        _bronze.OnDoneWeaponAttack(_world.F, Brain, Agent);

        Assert.Equal(easesOff, slot < 0);
        Assert.Equal(easesOff ? _bronze.TimeToNextAttack : -FP._1, Brain->Fields.currentTimeToNextKillGoal);
        Assert.Equal(easesOff ? _bronze.timeUpdateShortState : _bronze.timeUpdateShortStateSilly, _bronze.GetShortTimeUpdateState(_world.F, Agent));
    }

    [Theory]
    [InlineData(false, -1)]
    [InlineData(true, 0)]
    public void ATutorialBotHoldsItsCrowdControlSkillAgainstARealPlayerOnly(bool enemyIsBot, int expected)
    {
        // Keeps the damage flag and adds crowd control, so the skill remains an attack skill and
        // the added flag is what the tutorial rule reacts to.
        Shot.BotSkillInfo.SkillCategory = BotSkillCategory.DAMAGED_SKILL | BotSkillCategory.CC_NON_CASTING_SKILL;
        Agent->Fields.botLevel = BotLevel.TUTORIAL;
        _world.Enemy->Fields.IsBot = enemyIsBot;
        // A level score keeps the rule for leading teams from refusing the skill first.
        _world.Score(0, 0);

        Assert.Equal(expected, SkillChoice());
    }

    [Fact]
    public void ABotThatPausedAfterAShotDoesNotFireUntilThePauseRunsOut()
    {
        // Any time left counts as a pause, even 0.1.
        Brain->Fields.currentTimeToNextKillGoal = FP._0_10;
        Assert.False(_bronze.CheckIsCanFireEnemy(_world.F, Agent, Brain, _world.Enemy, _world.EnemyRecord));
    }
    /// <summary>The enemy stands at or just off its own base, 2 beyond the bot's weapon range of 3.</summary>
    [Theory]
    [InlineData(true, false, "1", false)]
    [InlineData(true, true, "1", true)]
    [InlineData(true, false, "0.2", true)]
    [InlineData(false, false, "1", true)]
    public void JustOutOfRangeTheBotSparesAHealthyEnemyShelteringAtItsBaseUnlessItCarriesTheSuperStar(bool atBase, bool carries, string health, bool fires)
    {
        // The bot stands 5 to the enemy's right with a weapon range of 3, the furthest at which it
        // may still fire. With a defensive radius of 1, an enemy on its base point is sheltered
        // and one 2 away is not.
        var enemy = _world.Enemy;
        var home = GameControllerOps.GetMyTeamBasePosition(_world.F.Global->gameController, enemy->EntityHealthComponent.TeamId);
        enemy->Transform2D.Position = home + new FPVector2(FP.Zero, atBase ? FP.Zero : FP._2);
        enemy->HeroScore.isHoldingSuper = carries;
        _world.SetHealth(enemy, FP.FromString(health));
        _world.SetHealth(Agent, FP._1);
        Agent->Transform2D.Position = enemy->Transform2D.Position + new FPVector2(FP._5, FP.Zero);
        Brain->BotWorldState.commonInfo.WPRange = FP._3;
        _bronze.DefendsiveRadius = FP._1;

        Assert.Equal(fires, _bronze.ShouldWeaponAttack(_world.F, Brain, Agent, enemy));
        // One tenth further, at 5.1, no row fires, whatever the enemy's health or the star; this
        // fixes the 2 as the upper limit of the extra reach.
        Agent->Transform2D.Position = enemy->Transform2D.Position + new FPVector2(FP._5 + FP._0_10, FP.Zero);
        Assert.False(_bronze.ShouldWeaponAttack(_world.F, Brain, Agent, enemy));
    }
}
