/*
 * Covers the dodge on foot: one update of DodgeSkillAction against moving, shapeless and static
 * zones, then the helpers that cast a movement skill and add up nearby damage. The constructor
 * leaves the bot a moving weapon as its only way to dash. Dodging casts the enemy skill and ties
 * it to both the dodge record and the first zone, so it has to run before Step, which performs the
 * update. The tests then read Dashed, the destination and the skill slots.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;

namespace Simulation.Tests.Bots.Actions.Move;

[Trait("Category", "BotActions")]
public unsafe class DodgeSkillWalkTests : IDisposable
{
    private readonly MoveScene _scene = new();

    public DodgeSkillWalkTests()
    {
        _scene.Place(0, MoveScene.At("0", "0"));
        _scene.Place(1, MoveScene.At("4", "0"));
        _scene.Hero(0)->HeroStats.CurentMoveSpeed = FP._2;
        _scene.Brain(0)->BotWorldState.commonInfo.SkillMoveState = BotSkillState.DONT_HAVE;
        _scene.Brain(0)->BotWorldState.commonInfo.IsMoveWeapon = true;
        // An enemy that has the bot in range adds its damage to the near total, so the flags are
        // cleared and the caster's damage is set to zero. Tests raise only what they measure.
        for (var i = 0; i < 12; i++)
            _scene.Brain(0)->BotSensor.listInfoEnemies(i).AgentInRangeWPAttk = false;
        _scene.Record(0, 1)->commonInfo.TotalDamageCanDeal = FP.Zero;
        _scene.EmptySlot(0, 1);
        _scene.EmptySlot(0, 2);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Size 1 puts the safe point of a zone 1 + 1 = 2 from posToDodge. The skill is returned so
    /// that a test can place and aim it after the cast.
    /// </summary>
    private Skill* Dodging(DangerousZoneType shape, FP zoneSpeed, FPVector2 posToDodge)
    {
        var skill = _scene.CastBy(1, "fixture_skill_shot");
        ref var dodge = ref _scene.Brain(0)->SkillDodgeInfo;
        dodge.skillToDodge = skill->Ref;
        dodge.posToDodge = posToDodge;
        _scene.Brain(0)->BotSensor.dangerousZone(0) = new Dangerous_Zone
        {
            skillRef = skill->EntityRef,
            ShapeType = shape,
            ShapeSize = MoveScene.At("1", "1"),
            Speed = zoneSpeed,
        };
        return skill;
    }

    private void Step() => new DodgeSkillAction().OnUpdateInterval(_scene.F, _scene.Hero(0), _scene.Brain(0), 0);

    /// <summary>
    /// Reads the data of action 0, the same index that Step passes in; the two must stay equal.
    /// </summary>
    private bool Dashed => _scene.Brain(0)->SDKGOAPAgent.actionsData(0).IsWaitingDoneAction;

    [Theory]
    [InlineData("10", "2", false)] // 0.75 s to step aside, the shot arrives in 0.3 s
    [InlineData("2", "2", true)] // 0.75 s to step aside, 1.5 s before it arrives
    [InlineData("0", "2", false)] // a zone speed of 0 gives an arrival time of 0
    [InlineData("10", "0", true)] // a bot that does not move must dash
    public void AMovingZoneComparesTheSideStepWithTheShotsArrival(string zoneSpeed, string heroSpeed, bool dashes)
    {
        _scene.Hero(0)->HeroStats.CurentMoveSpeed = FP.FromString(heroSpeed);
        _scene.Hero(0)->DynamicBody.Velocity = FPVector2.Zero;
        var skill = Dodging(DangerousZoneType.SKILL_DYNAMIC, FP.FromString(zoneSpeed), MoveScene.At("0", "-1"));
        // Replaces the position the cast gave: the shot is 4 to the left and flies straight at the
        // bot. The arrival times in the rows are (4 - 1) / 10 = 0.3 s and (4 - 1) / 2 = 1.5 s.
        skill->Transform2D.Position = MoveScene.At("-4", "0");
        skill->Fields.MovePath.dirToMove = FPVector2.Right;

        Step();

        Assert.Equal(dashes, Dashed);
        // The threatened point is (0, -1), so 2 units away from it, through the bot, is (0, 1).
        Assert.Equal(dashes ? MoveScene.Nowhere : MoveScene.At("0", "1"), _scene.Destination(0));
    }

    [Fact]
    public void AZoneWithoutAShapeSendsTheBotTowardTheOrigin()
    {
        // Placed off the origin so that a destination of zero cannot be mistaken for the bot's own
        // position.
        _scene.Place(0, MoveScene.At("3", "0"));
        Dodging(DangerousZoneType.NONE, FP.Zero, MoveScene.At("3", "0"));

        Step();

        Assert.Equal(FPVector2.Zero, _scene.Destination(0));
        Assert.False(Dashed);
    }

    [Theory]
    [InlineData(true, true, "0", true)] // a skill it must dodge, at half health
    [InlineData(false, true, "0", false)] // a harmless hit is simply walked away from
    [InlineData(false, true, "100000", true)] // a hit that leaves it at 100 or less
    [InlineData(true, false, "0", false)] // in good health it keeps its protection
    public void OnFootTheBotRaisesItsProtectionOnlyAgainstAHitThatMatters(bool mustDodge, bool halfHealth, string casterDamage, bool protects)
    {
        var protect = _scene.Ready(0, 2, "fixture_skill_once");
        protect.BotSkillInfo.SkillCategory = BotSkillCategory.PROTECT_SKILL;
        // The caster is also the bot's focused enemy, and its damage is set on the record the bot
        // keeps of it.
        _scene.Brain(0)->Fields.enemyFocus = _scene.Hero(1)->Ref;
        if (halfHealth)
            _scene.Hero(0)->EntityHealthComponent.CurrentHealth = _scene.Hero(0)->EntityHealthComponent.MaxHealth / 2;
        _scene.Record(0, 1)->commonInfo.TotalDamageCanDeal = FP.FromString(casterDamage);
        // The strike is 100 s away on the countdown clock, so walking is quick enough and the bot
        // does not dash even though its weapon could.
        Dodging(DangerousZoneType.STATIC_CIRCLE, _scene.Controller.currentTimeStartGame - FP._100, MoveScene.At("-1", "0"));
        _scene.Brain(0)->SkillDodgeInfo.isMustToDodge = mustDodge;

        Step();

        // A slot that has left READY is the sign that the protection was cast.
        Assert.Equal(protects, _scene.Hero(0)->SkillButtonController.Skills(2).SkillState != SkillState.READY);
        // Raising protection does not replace the walk: in each row the bot still heads for the
        // point 2 right of (-1, 0).
        Assert.Equal(MoveScene.At("1", "0"), _scene.Destination(0));
    }

    [Theory]
    [InlineData("2", true)] // within the move range: cast at the destination itself
    [InlineData("6", false)] // beyond it: cast at the turned point
    public void AMovementSkillIsCastOnceAndTheBotWalksToTheTurnedPoint(string destinationX, bool castAtDestination)
    {
        // A skill that keeps its aim point, so the aim can be read back from the cast.
        var m = _scene.Ready(0, 1, "fixture_skill_once");
        m.rangeType = RangeType.POSITION;
        m.BotSkillInfo.RangeMove = FP._3;
        var destination = MoveScene.At(destinationX, "0");

        DodgeSkillAction.ActiveSkill(_scene.F, _scene.Hero(0), _scene.Brain(0), 1, destination, m);

        var walk = _scene.Destination(0);
        // Whatever the distance asked for, the walk is as long as the move range of 3; only its
        // direction comes from the destination.
        MoveScene.Near(FP._3, walk.Magnitude);
        // The turn may be up to 40° to either side, so the cosine with the asked direction must be
        // at least about 0.766. The 64 raw units, about 0.001, absorb rounding.
        Assert.True(FPVector2.Dot(walk.Normalized, FPVector2.Right) >= FPMath.Cos(FP.FromInt(40) * FP.Deg2Rad) - FP.FromRaw(64));
        var casts = CastsBy(0);
        Assert.Single(casts);
        // A target at 2 is within the range of 3, so the aim stays (2, 0) while the walk is
        // turned. A target at 6 is out of range, so aim and walk are the same point.
        Assert.Equal(castAtDestination ? destination : walk, casts[0]);
    }

    /// <summary>
    /// Goes through the skills in the frame and keeps the aim points of those whose caster sits in
    /// that seat, so the list's length is also the number of casts.
    /// </summary>
    private List<FPVector2> CastsBy(int seat)
    {
        var aims = new List<FPVector2>();
        var skills = _scene.F.GetAllSkills();
        while (skills.Next())
        {
            if (skills.Current->Fields.HeroRef == _scene.Hero(seat)->EntityRef)
                aims.Add(skills.Current->Fields.posFire);
        }
        return aims;
    }

    [Theory]
    [InlineData(false, false, 100)]
    [InlineData(true, false, 200)] // the caster in range counts twice
    [InlineData(false, true, 150)]
    [InlineData(true, true, 250)]
    public void TheNearDamageIsTheCastersPlusEveryEnemyThatHasTheBotInRange(bool casterInRange, bool otherInRange, int expected)
    {
        // The caster's 100 is counted once in each row and once more if it has the bot in range.
        // The other enemy's 50 counts only when in range, so the last row is 100 + 100 + 50 = 250.
        var caster = _scene.Record(0, 1);
        caster->commonInfo.TotalDamageCanDeal = FP._100;
        caster->AgentInRangeWPAttk = casterInRange;
        var other = _scene.Record(0, 3);
        other->commonInfo.TotalDamageCanDeal = FP.FromInt(50);
        other->AgentInRangeWPAttk = otherInRange;

        var near = DodgeSkillAction.GetTotalDamageNearEnemyCanDeal(_scene.F, _scene.Brain(0), _scene.Hero(0), _scene.Hero(1));

        Assert.Equal(FP.FromInt(expected), near);
    }
}
