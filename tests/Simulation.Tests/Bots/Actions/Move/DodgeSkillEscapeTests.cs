/*
 * Exercises how DodgeSkillAction gets a bot out of an enemy skill by dashing, counter-attacking or
 * walking. The constructor puts the bot (seat 0) at the origin and the caster (seat 1) 4 to its
 * right; a test overrides what it needs, then calls a static helper or runs one OnUpdateInterval
 * with action index 0. Results are read back from the scene: the destination, the dodge record,
 * the planner's timer and the waiting flag. A destination of MoveScene.Nowhere means that none was
 * set. xUnit builds a new instance for each test case, so changes to a scene do not carry over.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;

namespace Simulation.Tests.Bots.Actions.Move;

[Trait("Category", "BotActions")]
public unsafe class DodgeSkillEscapeTests : IDisposable
{
    private readonly MoveScene _scene = new();

    public DodgeSkillEscapeTests()
    {
        _scene.Place(0, MoveScene.At("0", "0"));
        _scene.Place(1, MoveScene.At("4", "0"));
        // The spawn lies opposite the caster, so moves toward the one and toward the other differ
        // in the sign of X.
        _scene.Hero(0)->Fields.posSpawm = MoveScene.At("-10", "0");
        // Clears the flag on the bot's 12 enemy records, so that only an enemy a test marks itself
        // can be picked as a target.
        for (var i = 0; i < 12; i++)
            _scene.Brain(0)->BotSensor.listInfoEnemies(i).CanHurt = false;
        _scene.Record(0, 1)->WasBlockByObstacle = false;
        // Slot 1 starts empty; a test that needs a real movement skill there fills it with Ready.
        _scene.EmptySlot(0, 1);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Asset hands out the scene's own object, so the range of 3 stays set on that asset for the
    /// rest of the test.
    /// </summary>
    private SkillData Charge()
    {
        var m = _scene.Asset<SkillData>("fixture_move_charge");
        m.BotSkillInfo.RangeMove = FP._3;
        return m;
    }

    [Theory]
    [InlineData(HeroRole.ASSASIN, true)]
    [InlineData(HeroRole.TANKER, true)]
    [InlineData(HeroRole.MARKSMAN, false)]
    public void AMarksmanNeverCounterAttacksWithItsMovementSkillItMovesAway(HeroRole role, bool counters)
    {
        _scene.Hero(0)->Fields.HeroRole = (byte)role;
        // The huge damage and the neutral fuzzy state are the same in each row, which leaves the
        // role as the only thing that can change the outcome.
        _scene.Brain(0)->BotWorldState.commonInfo.TotalDamageCanDeal = FP.FromInt(100000);
        _scene.Brain(0)->BotWorldState.FuzzyLogic.currentFuzzyLogicState = FuzzyBotState.None;

        DodgeSkillAction.ActiveSkillMoveToDodgeSkill(_scene.F, _scene.Hero(0), _scene.Hero(1), _scene.Brain(0), 1, Charge());

        // The bot starts at the origin, so its destination is also its direction of travel. A
        // positive dot product with the caster at (4, 0) means toward it; a purely sideways move
        // gives 0 and does not count.
        var towardCaster = FPVector2.Dot(_scene.Destination(0), _scene.Hero(1)->Transform2D.Position) > FP.Zero;
        Assert.Equal(counters, towardCaster);
    }

    [Theory]
    [InlineData(HeroRole.ASSASIN, false, 1)] // a 20 for a non-tanker
    [InlineData(HeroRole.TANKER, false, -1)] // a tanker scores −20
    [InlineData(HeroRole.ASSASIN, true, -1)] // a dashing weapon takes 30 off
    public void TheNextEnemyToAttackNeedsAPositiveScoreWithinTheMoveRangePlusOne(HeroRole role, bool dashingWeapon, int expectedSeat)
    {
        // The role scored is that of the candidate, not of the bot. The candidate stands at 4,
        // exactly the move range 3 plus 1, so the first row also shows that the limit is included.
        // In the third row 20 - 30 = -10, which is not positive.
        _scene.Hero(1)->Fields.HeroRole = (byte)role;
        var info = _scene.Record(0, 1);
        info->CanHurt = true;
        info->commonInfo.IsMoveWeapon = dashingWeapon;

        var found = DodgeSkillAction.FindNextEnemyCanAttack(_scene.F, _scene.Brain(0), _scene.Hero(0), _scene.Hero(1), FP._3);

        // Seat -1 stands for no enemy found. Pointers cannot be type arguments, so they are
        // compared here and not by Assert.Equal.
        Assert.True(expectedSeat < 0 ? found == null : found == _scene.Hero(expectedSeat));
    }

    [Fact]
    public void AnEnemyBeyondTheMoveRangePlusOneIsNotAttacked()
    {
        _scene.Record(0, 1)->CanHurt = true;

        // A move range of 2 reaches 3, and the enemy stands at 4. Its record is marked CanHurt, so
        // the flag is not what rules it out.
        Assert.True(DodgeSkillAction.FindNextEnemyCanAttack(_scene.F, _scene.Brain(0), _scene.Hero(0), _scene.Hero(1), FP._2) == null);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)] // the caster has left: no dash, so the bot walks
    public void TheSkillEscapeReportsADashOnlyWhenTheCasterIsStillThere(bool casterThere, bool dashed)
    {
        _scene.Ready(0, 1, "fixture_move_charge");
        // The state must name the slot that Ready filled, here 1, or the bot would not find its
        // movement skill.
        _scene.Brain(0)->BotWorldState.commonInfo.SkillMoveState = BotExtension.SetBotSkillState(1);
        _scene.Brain(0)->BotWorldState.IsInAllyBasezone = false;
        var skill = _scene.CastBy(1, "fixture_skill_shot");
        // The skill entity stays alive and only its link to the caster is cut, so the lookup of
        // the hero comes back empty.
        if (!casterThere)
            skill->Fields.HeroRef = default;

        Assert.Equal(dashed, DodgeSkillAction.UseSkillMoveToDodgeSkill(_scene.F, _scene.Hero(0), skill, _scene.Brain(0), FPVector2.Zero));
    }

    /// <summary>
    /// Each outcome leaves one trace and not the other two: a walk sets the destination, an arrival
    /// clears the dodge record, a dash sets the waiting flag.
    /// </summary>
    public enum Outcome { Walks, Arrives, Dashes }

    [Theory]
    [InlineData("0", "3", false, Outcome.Walks)] // 3 s left, 4.5 to go at speed 2: needs 2 s, so it walks to (4.5, 0)
    [InlineData("4.5", "3", false, Outcome.Arrives)] // on the safe point: the dodge is over and the bot plans anew
    [InlineData("0", "0", true, Outcome.Dashes)] // the strike time has come: a dashing weapon fires and waits
    [InlineData("0", "0", false, Outcome.Walks)] // with nothing to dash with, it still walks
    public void AStaticZoneIsWalkedOutOfInTimeOrDashedOutOfWhenTooLate(string heroX, string secondsLeft, bool movingWeapon, Outcome outcome)
    {
        _scene.Place(0, MoveScene.At(heroX, "0"));
        _scene.Hero(0)->HeroStats.CurentMoveSpeed = FP._2;
        _scene.Brain(0)->BotWorldState.commonInfo.IsMoveWeapon = movingWeapon;
        // Without a movement skill the weapon is the only thing left to dash with, so movingWeapon
        // alone decides whether a dash is possible.
        _scene.Brain(0)->BotWorldState.commonInfo.SkillMoveState = BotSkillState.DONT_HAVE;
        var skill = _scene.CastBy(1, "fixture_skill_shot");
        // Taken by ref because the record is a struct inside the brain; writes to a copy would be
        // lost.
        ref var dodge = ref _scene.Brain(0)->SkillDodgeInfo;
        dodge.skillToDodge = skill->Ref;
        // The zone's centre is at x = -1 and its radius is 4.5, so the safe point lies 4.5 + 1 =
        // 5.5 to the right of the centre, at x = 4.5.
        dodge.posToDodge = MoveScene.At("-1", "0");
        // The zone and the dodge record must name the same skill. For a static zone Speed holds
        // the game time of the strike and not a velocity; that clock counts down, so a strike 3 s
        // ahead is the current time minus 3.
        _scene.Brain(0)->BotSensor.dangerousZone(0) = new Dangerous_Zone
        {
            skillRef = skill->EntityRef,
            ShapeType = DangerousZoneType.STATIC_CIRCLE,
            ShapeSize = MoveScene.At("4.5", "4.5"),
            Speed = _scene.Controller.currentTimeStartGame - FP.FromString(secondsLeft),
        };

        new DodgeSkillAction().OnUpdateInterval(_scene.F, _scene.Hero(0), _scene.Brain(0), 0);

        // An arrival and a dash both leave the destination unset, so the next two assertions are
        // needed to tell them apart.
        Assert.Equal(outcome == Outcome.Walks ? MoveScene.At("4.5", "0") : MoveScene.Nowhere, _scene.Destination(0));
        Assert.Equal(outcome == Outcome.Arrives, _scene.Brain(0)->SkillDodgeInfo.skillToDodge == default);
        Assert.Equal(outcome == Outcome.Dashes, _scene.Brain(0)->SDKGOAPAgent.actionsData(0).IsWaitingDoneAction);
    }

    [Theory]
    [InlineData("0.5", "0", "0.5", "-0.5")] // within 1 of the caster: behind it
    [InlineData("0", "-5", "2.5", "0")] // inside the band: out sideways to its half-width plus 1
    public void AFlameThrowerIsDodgedBehindItsCasterWhenCloseElseSidewaysOutOfItsBand(string casterX, string casterY, string safeX, string safeY)
    {
        // The bot stands at (1, 0) and the caster faces up. In the first row they are 0.5 apart,
        // and the safe point is 0.5 straight behind the caster. In the second the bot is 1 right
        // of the flame's middle line, inside the half-width of 1.5, so it leaves on that side at
        // 1.5 + 1 = 2.5 and keeps its Y.
        _scene.Place(0, MoveScene.At("1", "0"));
        _scene.Place(1, MoveScene.At(casterX, casterY));
        _scene.Hero(1)->Transform2D.Rotation = FP.Zero;
        // Called for its effect: the bot needs a record of the caster, because without one the
        // dodge ends, as the next test shows.
        _scene.Record(0, 1);
        _scene.Brain(0)->BotWorldState.commonInfo.SkillMoveState = BotSkillState.DONT_HAVE;
        _scene.Brain(0)->BotWorldState.commonInfo.IsMoveWeapon = false;
        _scene.Asset<SkillData>("fixture_skill_once").skillType = SkillType.FLAME_THROWER;
        var skill = _scene.CastBy(1, "fixture_skill_once");
        _scene.Brain(0)->SkillDodgeInfo.skillToDodge = skill->Ref;
        _scene.Brain(0)->BotSensor.dangerousZone(0) = new Dangerous_Zone
        {
            skillRef = skill->EntityRef,
            ShapeType = DangerousZoneType.PLAYER_CONTROL_DYNAMIC,
            ShapeSize = MoveScene.At("1.5", "6"),
        };

        new DodgeSkillAction().OnUpdateInterval(_scene.F, _scene.Hero(0), _scene.Brain(0), 0);

        // The point comes out of rotated fixed-point vectors, so it is compared by distance with a
        // tolerance and not for equality.
        MoveScene.Near(FP.Zero, FPVector2.Distance(MoveScene.At(safeX, safeY), _scene.Destination(0)));
    }

    [Fact]
    public void AFlameThrowerFromAHeroTheBotKeepsNoRecordOfEndsTheDodgeAndReplans()
    {
        _scene.Asset<SkillData>("fixture_skill_once").skillType = SkillType.FLAME_THROWER;
        var skill = _scene.CastBy(1, "fixture_skill_once");
        // Emptying the player reference makes the search for the caster's record fail, although
        // the caster itself is still in the match.
        _scene.Record(0, 1)->player = default;
        _scene.Brain(0)->SkillDodgeInfo.skillToDodge = skill->Ref;
        // Starts the timer at a value other than -1, so that the -1 found afterwards must come
        // from the action.
        _scene.Brain(0)->SDKGOAPAgent.curTimeFindNewPlan = FP._1;
        _scene.Brain(0)->BotSensor.dangerousZone(0) = new Dangerous_Zone { skillRef = skill->EntityRef, ShapeType = DangerousZoneType.PLAYER_CONTROL_DYNAMIC };

        new DodgeSkillAction().OnUpdateInterval(_scene.F, _scene.Hero(0), _scene.Brain(0), 0);

        Assert.True(_scene.Brain(0)->SkillDodgeInfo.skillToDodge == default);
        Assert.Equal(FP.MinusOne, _scene.Brain(0)->SDKGOAPAgent.curTimeFindNewPlan);
        Assert.Equal(MoveScene.Nowhere, _scene.Destination(0));
    }
}
