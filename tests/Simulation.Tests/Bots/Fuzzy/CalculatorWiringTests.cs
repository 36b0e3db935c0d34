/*
 * Tests the path from a fuzzy brain through its configured calculator to the points and state in
 * the bot's world state. Each calculator has most weights set to zero, so that one known term
 * decides the result. It must be created first and handed to BrainWorld, because the brain holds
 * only a link by GUID and finds the calculator among the world's assets. The brain comes last, as
 * its configuration needs the agent's role. The last test calls the calculator directly instead of
 * going through a brain.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Fuzzy;

/// <summary>A fuzzy brain's update runs the calculator configured for the agent's role and the state lands in the world state.</summary>
[Trait("Category", "BotFuzzy")]
public sealed unsafe class CalculatorWiringTests
{
    /// <summary>Only the retreat's level term counts: a low-level bot facing an enemy scores 10 to retreat and 0 to attack.</summary>
    private static DeadthMatchFuzzyLogicCalculate LevelOnlyCalculator() => new()
    {
        AttackStateWeightPoint = new DeathMatchAttackWeight { HPPoint_Weight = FP.Zero, TeamPoint_Weight = FP.Zero, OneShotPoint_Weight = FP.Zero, ClearShot_Weight = FP.Zero },
        RetreatStateWeightPoint = new DeathMatchRetreatWeight { HPPoint_Weight = FP.Zero, TeamPoint_Weight = FP.Zero, ClearShot_Weight = FP.Zero, CollectExpLvWeight = FP._1 },
        CollectExpWeight = new DeathMatchCollectExpWeight { DistanceToExpWeight = FP.Zero },
    };

    /// <summary>
    /// Configures a single role, so a bot of another role finds no calculator in this brain.
    /// </summary>
    private static QBotBrainDeathMatchLogicWithFuzzyLogic BrainFor(HeroRole role, BaseFuzzyLogicCalculate calculator) => new()
    {
        fuzzyCaculateConfigs = [new FuzzyCalculateConfig { HeroRole = role, baseFuzzyLogic = new BaseFuzzyLogicCalculateLink(calculator.Guid) }],
    };

    [Fact]
    public void TheBotsUpdateWritesTheStateAndPointsOfItsRolesCalculator()
    {
        var calculator = LevelOnlyCalculator();
        using var world = new BrainWorld(FixtureContent.DeathMatchMode, calculator);
        // Level 1 counts as low, which makes the level term 10; with its weight of 1 the retreat
        // total is 10 as well.
        world.Agent->HeroUpgrade.Level = 1;
        var brain = BrainFor((HeroRole)world.Agent->Fields.HeroRole, calculator);

        brain.UpdateFuzzyLogic(world.F, world.Agent, world.Brain);

        // A reference into the live world state, not a copy of it.
        ref var fuzzy = ref world.Brain->BotWorldState.FuzzyLogic;
        Assert.Equal(FuzzyBotState.RETREAT_STATE, fuzzy.currentFuzzyLogicState);
        Assert.Equal(10, fuzzy.retreatPoint);
        Assert.Equal(0, fuzzy.attackPoint);
        // Asking the brain for the state must agree with what the update stored.
        Assert.Equal(FuzzyBotState.RETREAT_STATE, brain.GetFuzzyState(world.F, world.Brain, world.Agent));
    }

    [Fact]
    public void ABotWhoseRoleHasNoCalculatorOrWhichHasNoEnemyKeepsItsState()
    {
        var calculator = LevelOnlyCalculator();
        using var world = new BrainWorld(FixtureContent.DeathMatchMode, calculator);
        // Picks a role that is sure to differ from the agent's, whichever one the fixture gives
        // it.
        var otherRole = (HeroRole)world.Agent->Fields.HeroRole == HeroRole.TANKER ? HeroRole.MARKSMAN : HeroRole.TANKER;
        ref var fuzzy = ref world.Brain->BotWorldState.FuzzyLogic;
        // A state that differs from the retreat this calculator produces in the test above, so an
        // update that wrongly ran would show.
        fuzzy.currentFuzzyLogicState = FuzzyBotState.COLLECT_STAR_STATE;

        // Two updates share one final check: here the enemy is present but the role has no
        // calculator, and afterwards the role matches but the enemy is gone. Neither may touch the
        // state.
        BrainFor(otherRole, calculator).UpdateFuzzyLogic(world.F, world.Agent, world.Brain);
        world.Brain->Fields.enemyFocus = default;
        BrainFor((HeroRole)world.Agent->Fields.HeroRole, calculator).UpdateFuzzyLogic(world.F, world.Agent, world.Brain);

        Assert.Equal(FuzzyBotState.COLLECT_STAR_STATE, fuzzy.currentFuzzyLogicState);
    }

    [Fact]
    public void TheStarCalculatorReachedThroughThePlainBrainLetsAStrongAttackWin()
    {
        // Health is weighted 10 for attacking, and the retreat terms that could compete are set to
        // zero.
        var calculator = new NormalFuzzyLogicCalculate
        {
            AttackPoint = new SSAttackWeightPoint { TeamLosingLateWeight = FP.Zero, HPPoint_Weight = FP._10 },
            RetreatPoint = new SStarWeightRetreatPoint { HPPoint_Weight = FP.Zero, TeamPoint_Weight = FP.Zero, ClearShot_Weight = FP.Zero, DistanceNearEnemyBase_Weight = FP.Zero, HoldingSuperPoint_Weight = FP.Zero },
        };
        using var world = new BrainWorld(FixtureContent.StarMode, calculator);
        // Full health gives the weighted health term its highest value.
        world.SetHealth(world.Agent, FP._1);
        // Built by hand because BrainFor creates the death-match brain, while this test is about
        // the plain one.
        var brain = new QBotBrainLogicWithFuzzyLogic
        {
            fuzzyCaculateConfigs = [new FuzzyCalculateConfig { HeroRole = (HeroRole)world.Agent->Fields.HeroRole, baseFuzzyLogic = new BaseFuzzyLogicCalculateLink(calculator.Guid) }],
        };

        brain.UpdateFuzzyLogic(world.F, world.Agent, world.Brain);

        ref var fuzzy = ref world.Brain->BotWorldState.FuzzyLogic;
        Assert.Equal(FuzzyBotState.ATTACK_STATE, fuzzy.currentFuzzyLogicState);
        // Only a lower bound, since the attack weights not named above keep their defaults and may
        // add to the total.
        Assert.True(fuzzy.attackPoint >= 100, $"attack {fuzzy.attackPoint}");
        Assert.Equal(0, fuzzy.retreatPoint);
    }

    /// <summary>
    /// The second row expects the state with value 0 and no star points: with all terms at nothing,
    /// no state wins.
    /// </summary>
    [Theory]
    [InlineData(true, FuzzyBotState.COLLECT_STAR_STATE, 10)]
    [InlineData(false, (FuzzyBotState)0, 0)] // a bot that cannot take items is not drawn to the star
    public void TheStarCalculatorWeighsTheFocusedStarOnlyWhenTheBotCanTakeIt(bool agentCanTake, FuzzyBotState expected, int starPoint)
    {
        // Attack and retreat score nothing; the star is worth its team-focus term alone, 10.
        var calculator = new NormalFuzzyLogicCalculate
        {
            AttackPoint = new SSAttackWeightPoint { HPPoint_Weight = FP.Zero, TeamPoint_Weight = FP.Zero, OneShotPoint_Weight = FP.Zero, ClearShot_Weight = FP.Zero },
            RetreatPoint = new SStarWeightRetreatPoint { HPPoint_Weight = FP.Zero, TeamPoint_Weight = FP.Zero, OneShotPoint_Weight = FP.Zero, ClearShot_Weight = FP.Zero, DistanceNearEnemyBase_Weight = FP.Zero, HoldingSuperPoint_Weight = FP.Zero },
            CollectStarStateWeightPoint = new WeightCollectStarPoint
            {
                HPPoint_Weight = FP.Zero, TeamPoint_Weight = FP.Zero, DistanceToAttackPoint_Weight = FP.Zero, DistanceToStarPoint_Weight = FP.Zero,
                WeaponMove_Weight = FP.Zero, LoseScore_Weight = FP.Zero, Star_In_Middle_Point_Weight = FP.Zero,
            },
        };
        using var world = new BrainWorld(FixtureContent.StarMode, calculator);
        // The calculator weighs whatever item the sight focused; an experience item stands in for a star.
        var item = ItemOfKind(world.F, Simulation.Combat.ItemType.EXP);
        var info = Entity.GetItemInfo(world.F.GetEntity(item));
        // The item itself must be available in both rows, so that the agent's own ability to take
        // items is the only difference.
        info->canTakeItem = true;
        info->isDestroy = false;
        world.Brain->Fields.starFocus = item;
        // Clears the experience focus, so the item can count only through the star focus.
        world.Brain->Fields.expFocus = default;
        world.Agent->HeroAttr.IsCanTakeItem = agentCanTake;

        // Goes straight to the calculator, so no role lookup is involved, and the enemy is passed
        // in rather than read from the focus.
        calculator.CaculateFuzzyPoint(world.F, world.Brain, world.Agent, world.Enemy);

        ref var fuzzy = ref world.Brain->BotWorldState.FuzzyLogic;
        // Comparing state and points as one pair shows both values when the test fails.
        Assert.Equal((expected, starPoint), (fuzzy.currentFuzzyLogicState, fuzzy.collectItemPoint));
    }

    /// <summary>
    /// Returns the first item of the kind in filter order, passing over items whose spec cannot be
    /// found. It throws when there is none, so a changed map stops the test here with a clear
    /// message instead of failing later on an empty reference.
    /// </summary>
    private static EntityRef ItemOfKind(Frame f, Simulation.Combat.ItemType kind)
    {
        var items = f.Filters.BaseItemFilter();
        while (items.Next())
        {
            if (f.FindAsset<Simulation.Combat.ItemSpec>(items.ItemInfo->_itemSpec.Id)?.ItemType == kind)
                return items.Current->EntityRef;
        }
        throw new InvalidOperationException($"the fixture map has no {kind} item");
    }
}
