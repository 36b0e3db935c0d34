using Lockstep;
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Bots.Actions.Survival;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Actions.Team;

/// <summary>Seat 0 answers its team mate's call to attack an enemy together; its weapon reaches 4.</summary>
[Trait("Category", "BotActions")]
public sealed unsafe class AttackTogetherTeamTests : IDisposable
{
    private readonly ActionScene _s = new(FixtureContent.DeathMatchMode);

    public void Dispose() => _s.Dispose();

    /// <summary>The call; the target is the first enemy seat (an assassin) or the second (a tanker).</summary>
    private int Called(int nthEnemy, string distance, bool isHighPriority)
    {
        var caller = _s.Seat(true);
        var target = _s.Seat(false, nthEnemy);
        _s.Place(0, FPVector2.Zero);
        _s.Place(caller, ActionScene.At("-2", "0"));
        _s.Place(target, ActionScene.At(distance, "0"));
        _s.Record(target);
        ref var talk = ref _s.Brain->TeamBotCommuncation;
        talk.actionType = TeamActionType.ATTACK_TOGETHER;
        talk.team_Source = _s.Hero(caller)->Ref;
        talk.enemyFocus = _s.Hero(target)->Ref;
        talk.IsHighPriority = isHighPriority;
        _s.Brain->Fields.tempFocusEnemy = default;
        return target;
    }

    private void Act() => new AttackTogetherTeam().OnUpdateInterval(_s.F, _s.Agent, _s.Brain, 0);

    private FP DistanceTo(int seat) => FPVector2.Distance(_s.Destination, _s.Hero(seat)->Transform2D.Position);

    [Theory]
    [InlineData(HeroRole.TANKER, true, 0, false, 1, "10", false)] // a ready tanker goes straight at a target without a moving weapon
    [InlineData(HeroRole.TANKER, true, 0, true, 1, "10", true)] // but first closes in on a loaded moving weapon
    [InlineData(HeroRole.TANKER, true, 0, true, 0, "10", false)]
    [InlineData(HeroRole.TANKER, false, 0, false, 1, "10", true)]
    [InlineData(HeroRole.ASSASIN, true, 0, false, 1, "10", false)]
    [InlineData(HeroRole.ASSASIN, true, 1, false, 1, "10", true)] // an assassin closes in on a tanker
    [InlineData(HeroRole.ASSASIN, false, 0, false, 1, "10", true)]
    [InlineData(HeroRole.MARKSMAN, true, 0, false, 1, "10", true)]
    [InlineData(HeroRole.TANKER, false, 0, true, 1, "4", false)] // in weapon range every role attacks at once
    [InlineData(HeroRole.ASSASIN, true, 1, false, 1, "4", false)]
    [InlineData(HeroRole.MARKSMAN, false, 0, false, 1, "3", false)]
    public void EachRoleAttacksAtOnceOrClosesInFirst(HeroRole role, bool moveReady, int target, bool movingWeapon, int loaded, string distance, bool closesIn)
    {
        var seat = Called(target, distance, false);
        _s.Agent->Fields.HeroRole = (byte)role;
        _s.Brain->BotWorldState.commonInfo.SkillMoveState = moveReady ? BotSkillState.HasSkill_Slot1 : BotSkillState.DONT_HAVE;
        BotSensorOps.GetPlayerInfoEnemy(_s.Brain, _s.Hero(seat))->commonInfo.IsMoveWeapon = movingWeapon;
        ref var weapon = ref _s.Hero(seat)->Weapon;
        weapon.WpTimeReloadForOneBullet = FP._1;
        weapon.CurrentTimeReload = FP.FromInt(loaded);

        Act();

        Assert.Equal(_s.Hero(seat)->Ref, _s.Brain->Fields.tempFocusEnemy);
        Assert.Equal(closesIn, _s.Destination != Constant.OutsideMapPosition);
    }

    [Theory]
    [InlineData(false, 0, "4")]
    [InlineData(false, 1, null)] // a normal call waits while an enemy is close
    [InlineData(true, 1, "5")] // an urgent one does not, and comes one nearer still
    [InlineData(true, 0, "5")]
    public void ANormalCallDoesNotMoveTheBotWhileAnEnemyIsInCloseSight(bool isHighPriority, int enemiesClose, string? distance)
    {
        var target = Called(0, "10", isHighPriority);
        _s.Agent->Fields.HeroRole = (byte)HeroRole.MARKSMAN;
        _s.Brain->Fields.enemiesInCloseSight = (byte)enemiesClose;

        Act();

        if (distance == null)
            Assert.Equal(Constant.OutsideMapPosition, _s.Destination);
        else
            Assert.True(FP.Abs(DistanceTo(target) - FP.FromString(distance)) < FP._0_01, $"destination {_s.Destination}");
    }

    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, false)] // a blocked line is no shot for a weapon that is not a projectile
    [InlineData(true, true, false, true)]
    [InlineData(false, false, true, false)] // a fallen enemy is no shot, though its record keeps it in range
    public void WhileClosingInTheBotShootsTheFirstLivingEnemyInWeaponRangeWithAShot(bool blocked, bool projectile, bool fallen, bool shootsOther)
    {
        var target = Called(0, "10", true);
        _s.Agent->Fields.HeroRole = (byte)HeroRole.MARKSMAN;
        var other = _s.Seat(false, 2);
        _s.Place(other, ActionScene.At("0", "3"));
        _s.Record(other)->WasBlockByObstacle = blocked;
        _s.Hero(other)->HeroStats.IsDie = fallen;
        _s.Brain->BotWorldState.commonInfo.IsProjectileAttk = projectile;

        Act();

        Assert.Equal(_s.Hero(shootsOther ? other : target)->Ref, _s.Brain->Fields.tempFocusEnemy);
    }

    [Theory]
    [InlineData(BotSkillCategory.CC_NON_CASTING_SKILL, "3.01", true, true, "1", true)] // reaches 5.01, the target stands at 5
    [InlineData(BotSkillCategory.CC_CASTING_SKILL, "3", true, true, "1", false)] // two to spare is not enough at exactly 5
    [InlineData(BotSkillCategory.CC_NON_CASTING_SKILL, "3.01", true, false, "1", false)] // a target that cannot be hurt
    [InlineData(BotSkillCategory.CC_NON_CASTING_SKILL, "3.01", true, true, "0.19", false)] // a nearly dead assassin is left to the weapon
    [InlineData(BotSkillCategory.DAMAGED_SKILL, "3.01", true, true, "1", false)] // a damage skill waits for a target held in place
    [InlineData(BotSkillCategory.DAMAGED_SKILL, "3.01", false, true, "1", true)]
    public void ASkillThatReachesTheTargetWithTwoToSpareIsChosenInsteadOfClosingIn(BotSkillCategory kind, string range, bool targetMoves, bool canHurt, string health, bool usesSkill)
    {
        var target = Called(0, "5", true);
        _s.Agent->Fields.HeroRole = (byte)HeroRole.MARKSMAN;
        var skill = _s.F.Assets!.FindAssetByName<SkillData>("fixture_skill_shot")!;
        skill.Range = FP.FromString(range);
        skill.BotSkillInfo.SkillCategory = kind;
        ref var slot = ref _s.Agent->SkillButtonController.Skills(1);
        slot._SkillDataRef = new AssetRefSkillData(skill.Id);
        slot.SkillState = SkillState.READY;
        var enemy = _s.Hero(target);
        BotSensorOps.GetPlayerInfoEnemy(_s.Brain, enemy)->CanHurt = canHurt;
        enemy->HeroAttr.IsCanMove = targetMoves;
        enemy->EntityHealthComponent.CurrentHealth = enemy->EntityHealthComponent.MaxHealth * FP.FromString(health);
        _s.Brain->Fields.nextSkillIndex = -1;

        Act();

        Assert.Equal(usesSkill ? 1 : -1, _s.Brain->Fields.nextSkillIndex);
        Assert.Equal(!usesSkill, _s.Destination != Constant.OutsideMapPosition);
    }

    [Theory]
    [InlineData("6", false, false, false, false)] // the current focus at 6 is nearer than the call at 10
    [InlineData("12", false, false, false, true)]
    [InlineData("6", true, false, false, true)] // the called target hides behind an obstacle
    [InlineData("6", false, true, false, true)] // the current focus is dead
    [InlineData("6", false, false, true, true)] // the current focus is the called target
    public void TheCalledTargetReplacesTheFocusWhenNearerOrWhenTheFocusIsGoneOrTheTargetHidden(string focusAt, bool targetBlocked, bool focusDead, bool focusIsTarget, bool turns)
    {
        var target = Called(0, "10", false);
        var focus = _s.Seat(false, 1);
        _s.Place(focus, ActionScene.At(focusAt, "0"));
        _s.Record(focus);
        _s.Hero(focus)->HeroStats.IsDie = focusDead;
        _s.Brain->Fields.enemyFocus = _s.Hero(focusIsTarget ? target : focus)->Ref;
        var info = BotSensorOps.GetPlayerInfoEnemy(_s.Brain, _s.Hero(target));
        info->WasBlockByObstacle = targetBlocked;

        Assert.Equal(turns, AttackTogetherTeam.CheckNeedToMoveEnemyFocus(_s.F, _s.Agent, _s.Brain, _s.Hero(target), info->commonInfo.squareDistance, info));
    }

    [Fact]
    public void ACallFromADeadMateIsIgnored()
    {
        Called(0, "10", true);
        _s.Agent->Fields.HeroRole = (byte)HeroRole.MARKSMAN;
        _s.Hero(_s.Seat(true))->HeroStats.IsDie = true;

        Act();

        Assert.Equal(default, _s.Brain->Fields.tempFocusEnemy);
        Assert.Equal(Constant.OutsideMapPosition, _s.Destination);
    }
}
