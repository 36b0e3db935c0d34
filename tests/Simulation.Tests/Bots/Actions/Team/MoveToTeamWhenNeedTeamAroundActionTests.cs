/*
 * Tests where MoveToTeamWhenNeedTeamAroundAction sends a bot in four situations: two heroes on one
 * spot, a requested heal, a stand between mate and enemy, and a fallen mate in dual survival. The
 * constructor builds a neutral state, with no team type and no heal, move or crowd-control skill,
 * and each test switches on what it needs before running the action. Results are read from the
 * destination and, for a heal, also from the skill slot and the SkillHealState flags.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Bots.Actions.Survival;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Actions.Team;

/// <summary>Seat 0 keeps near its focused team mate (at the origin) while its focused enemy stands 8 to the east.</summary>
[Trait("Category", "BotActions")]
public sealed unsafe class MoveToTeamWhenNeedTeamAroundActionTests : IDisposable
{
    private readonly ActionScene _s;
    private readonly int _ally;
    private readonly int _enemy;

    public MoveToTeamWhenNeedTeamAroundActionTests() : this(FixtureContent.DeathMatchMode)
    {
    }

    /// <summary>
    /// Taking the mode as a parameter lets the dual survival test build a second instance with the
    /// same setup; xUnit uses the public constructor.
    /// </summary>
    private MoveToTeamWhenNeedTeamAroundActionTests(string mode)
    {
        _s = new ActionScene(mode);
        _ally = _s.Seat(true);
        _enemy = _s.Seat(false);
        _s.Place(_ally, FPVector2.Zero);
        _s.Place(_enemy, ActionScene.At("8", "0"));
        _s.Place(0, ActionScene.At("0", "-1"));
        _s.Record(_enemy);
        _s.Brain->Fields.teamFocus = _s.Hero(_ally)->Ref;
        _s.Brain->Fields.enemyFocus = _s.Hero(_enemy)->Ref;
        _s.Brain->BotWorldState.BotTeamType = BotTeamType.None;
        _s.Brain->BotWorldState.SkillHealState = BotSkillState.DONT_HAVE;
        _s.Brain->BotWorldState.commonInfo.SkillMoveState = BotSkillState.DONT_HAVE;
        _s.Brain->BotWorldState.commonInfo.SkillCrowdControlState = BotSkillState.DONT_HAVE;
        _s.Brain->BotWorldState.IsWaitingCDSkillOpenCombat = false;
    }

    public void Dispose() => _s.Dispose();

    private void Act() => new MoveToTeamWhenNeedTeamAroundAction().OnUpdateInterval(_s.F, _s.Agent, _s.Brain, 0);

    /// <summary>
    /// The angle comes in radians, hence the factor, and keeps its sign, which tells a left turn
    /// from a right one.
    /// </summary>
    private static double Degrees(FPVector2 from, FPVector2 to) => FPVector2.SignedAngle(from, to).AsFloat * 180 / Math.PI;

    [Theory]
    [InlineData(true, false, 1)] // the lower seat of two bots turns left of its facing
    [InlineData(true, true, -1)] // the higher one right
    [InlineData(false, true, 1)] // beside a real player the bot always turns left
    public void TwoOnOneSpotSpreadTwentyToThirtyNineDegreesOffTheirFacingToOppositeSides(bool mateIsBot, bool agentSeatIsHigher, int side)
    {
        var agent = _s.Agent;
        var brain = _s.Brain;
        var mate = _s.Hero(_ally);
        mate->Fields.IsBot = mateIsBot;
        agent->Fields.index = agentSeatIsHigher ? mate->Fields.index : mate->Fields.index - 1; // seats are found by index: keep the pointers
        agent->Transform2D.Position = mate->Transform2D.Position;
        agent->Transform2D.Rotation = FP.FromInt(30) * FP.Deg2Rad;
        brain->BotWorldState.BotTeamType = BotTeamType.SAME_POSITION;
        brain->Fields.nearestTeamFocus = mate->Ref;
        // Turns are measured from where the bot faces, 30 degrees off Up here, and not from a
        // world axis.
        var facing = FPVector2.Rotate(FPVector2.Up, agent->Transform2D.Rotation);

        // The turn may fall anywhere in its range, so it is sampled forty times instead of once.
        for (var i = 0; i < 40; i++)
        {
            new MoveToTeamWhenNeedTeamAroundAction().OnUpdateInterval(_s.F, agent, brain, 0);

            var step = brain->Fields.lastDestination - agent->Transform2D.Position;
            Assert.True(FP.Abs(step.Magnitude - FP._2) < FP._0_01, $"step {step}");
            // Multiplying by side folds both directions into one positive range: a right turn of
            // -25 with side -1 gives 25, while a turn to the wrong side comes out negative and
            // fails.
            var turn = Degrees(facing, step) * side;
            Assert.InRange(turn, 19.9, 39.1);
        }
    }

    /// <summary>
    /// Records the heal request in the allies list under the bot's own index and puts a ready skill
    /// in slot 1. The pointer refers to the slot inside the hero and not to a copy, so the caller
    /// sees its state change when the action casts.
    /// </summary>
    private SkillButton* HealSlot()
    {
        _s.Brain->BotSensor.listInfoAllies(_s.Agent->Fields.index).TeamInformation.teamWorkType = TeamWorkInfo.USE_SKILL_HEAL;
        ref var slot = ref _s.Agent->SkillButtonController.Skills(1);
        slot._SkillDataRef = new AssetRefSkillData(_s.F.Assets!.FindAssetByName<SkillData>("fixture_skill_shot")!.Id);
        slot.SkillState = SkillState.READY;
        return (SkillButton*)System.Runtime.CompilerServices.Unsafe.AsPointer(ref slot);
    }

    /// <summary>
    /// 1.41421 squared is about 1.99999, just inside the limit, and 1.41425 squared is about
    /// 2.0001, just outside.
    /// </summary>
    [Theory]
    [InlineData("1.41421", BotSkillState.HasSkill_Slot1, true)]
    [InlineData("1.41425", BotSkillState.HasSkill_Slot1, false)] // just beyond a squared distance of 2
    [InlineData("1", BotSkillState.HasSkill_Slot1 | BotSkillState.IS_USING, false)] // a heal already in use is not cast again
    public void AMateAskingForAHealIsHealedOnlyWithinSquaredDistanceTwoAndOnlyOnce(string gap, BotSkillState heal, bool casts)
    {
        var slot = HealSlot();
        _s.Brain->BotWorldState.SkillHealState = heal;
        _s.Place(0, ActionScene.At(gap, "0"));

        Act();

        Assert.Equal(casts, slot->SkillState != SkillState.READY);
        // The flag must be set after a cast and must stay set if the heal was already in use; a
        // mate out of reach leaves it clear.
        Assert.Equal(casts || (heal & BotSkillState.IS_USING) != 0, (_s.Brain->BotWorldState.SkillHealState & BotSkillState.IS_USING) != 0);
        // The bot heads for its mate whether or not the heal is cast.
        Assert.Equal(_s.Hero(_ally)->Transform2D.Position, _s.Destination);
    }

    [Theory]
    [InlineData(false, "4", 0)] // the bot's own reach from the enemy, toward the mate
    [InlineData(true, "5", 1)] // inside the enemy's reach: its reach plus two, toward the bot
    public void WithoutAHealToGiveTheBotHoldsBetweenItsMateAndTheEnemy(bool inEnemyRange, string distance, int toward)
    {
        BotSensorOps.GetPlayerInfoEnemy(_s.Brain, _s.Hero(_enemy))->commonInfo.WPRange = FP._3;
        // Assigns the whole state word, so no other world-state flag can influence the branch
        // taken.
        _s.Brain->SDKGOAPAgent.GOAPAgent.CurrentState = inEnemyRange ? (ulong)GOAPWorldState.AGENT_IN_ENEMY_RANGE : 0;

        Act();

        var e = _s.Hero(_enemy)->Transform2D.Position;
        var offset = _s.Destination - e;
        // The enemy's reach was set to 3, so inside it the bot holds at 3 + 2 = 5 from the enemy;
        // otherwise its own reach of 4 decides.
        Assert.True(FP.Abs(offset.Magnitude - FP.FromString(distance)) < FP._0_01, $"destination {_s.Destination}");
        var aim = (toward == 0 ? _s.Hero(_ally)->Transform2D.Position : _s.Agent->Transform2D.Position) - e;
        // The direction is also taken from the enemy, and may stray up to 10.1 degrees to either
        // side of the aim.
        Assert.InRange(Math.Abs(Degrees(aim, offset)), 0, 10.1);
    }

    [Fact]
    public void InDualSurvivalABotGoesToItsFallenMate()
    {
        // This second instance owns its own scene, so it needs its own disposal besides the one
        // xUnit does for the test class.
        using var dual = new MoveToTeamWhenNeedTeamAroundActionTests(FixtureContent.DualSurvivalMode);
        var s = dual._s;
        s.Place(dual._ally, ActionScene.At("3", "3"));
        s.Hero(dual._ally)->HeroStats.IsDie = true;

        new MoveToTeamWhenNeedTeamAroundAction().OnUpdateInterval(s.F, s.Agent, s.Brain, 0);

        // The fallen mate's exact position is expected, with no holding distance, although the
        // enemy is still in focus.
        Assert.Equal(ActionScene.At("3", "3"), s.Destination);
    }
}
