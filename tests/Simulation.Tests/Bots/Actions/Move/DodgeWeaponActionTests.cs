/*
 * Tests how DodgeWeaponAction takes a bot out of the way of a gun skill: raising its guards,
 * choosing the dodge point, planning anew when that point is where it stands, and shooting or
 * dashing on the way. Threaten writes the skill, its bullet and the centre into the brain's
 * GunSkillDodgeInfo, and one OnUpdateInterval then acts on them. The test of the dodge point skips
 * both steps and calls GetPosToDodgeGunSkill directly.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Bots;
using Simulation.Core;

namespace Simulation.Tests.Bots.Actions.Move;

[Trait("Category", "BotActions")]
public unsafe class DodgeWeaponActionTests : IDisposable
{
    private readonly MoveScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>Seat 1 fires a 100-damage gun skill of that type; its bullet is at a point.</summary>
    private void Threaten(SkillType type, FPVector2 bulletAt, FPVector2 center)
    {
        // The type is set on the shared asset before the cast, so the skill is a gun skill of that
        // type from the start.
        _scene.Asset<SkillData>("fixture_skill_once").skillType = type;
        var skill = _scene.CastBy(1, "fixture_skill_once");
        var bullet = _scene.F.CreateBullet();
        bullet->Transform2D.Position = bulletAt;
        // A ref to the brain's own struct; filling a copy would leave the bot without a threat.
        ref var gun = ref _scene.Brain(0)->GunSkillDodgeInfo;
        gun.skillToDodge = skill->Ref;
        gun.bulletToDodge = bullet->Ref;
        gun.centerPos = center;
    }

    [Theory]
    [InlineData(SkillType.GRAPE_SHOT, "1", true)]
    [InlineData(SkillType.SMOKE_BOMB, "1", false)]
    [InlineData(SkillType.SMOKE_BOMB, "0.5", true)]
    public void AGrapeShotRaisesProtectionAndHealingEvenWhenItsHitIsSmall(SkillType type, string health, bool guards)
    {
        _scene.Place(0, MoveScene.At("0", "0"));
        _scene.Place(1, MoveScene.At("6", "0"));
        ref var hp = ref _scene.Hero(0)->EntityHealthComponent;
        // At full health the smoke bomb's hit is too small to guard against, and at half health it
        // is not. The grape shot guards at full health too, so there the type decides.
        hp.CurrentHealth = hp.MaxHealth * FP.FromString(health);
        _scene.Ready(0, 1, "fixture_skill_shot").BotSkillInfo.SkillCategory = BotSkillCategory.PROTECT_SKILL;
        _scene.EmptySlot(0, 2);
        // The state names slot 2 as the heal, but that slot has just been emptied. A bot that
        // tries to heal therefore ends up with DONT_HAVE, which is how the test sees that the
        // healing step ran.
        _scene.Brain(0)->BotWorldState.SkillHealState = BotExtension.SetBotSkillState(2);
        Threaten(type, MoveScene.At("3", "0"), MoveScene.At("0", "1"));

        new DodgeWeaponAction().OnUpdateInterval(_scene.F, _scene.Hero(0), _scene.Brain(0), 0);

        Assert.Equal(guards, _scene.Hero(0)->SkillButtonController.Skills(1).SkillState != SkillState.READY);
        Assert.Equal(guards ? BotSkillState.DONT_HAVE : BotExtension.SetBotSkillState(2), _scene.Brain(0)->BotWorldState.SkillHealState);
    }

    [Theory]
    [InlineData("0", true)] // the bullet stands on the bot: the dodge point is the bot itself
    [InlineData("1", false)]
    public void ADodgePointOnTheBotSetsNoDestinationAndForcesANewPlan(string heroX, bool replans)
    {
        var hero = MoveScene.At(heroX, "0");
        _scene.Place(0, hero);
        // Any value but -1 will do; it makes a -1 afterwards proof that the action asked for a new
        // plan.
        _scene.Brain(0)->SDKGOAPAgent.curTimeFindNewPlan = FP._1;
        Threaten(SkillType.SMOKE_BOMB, MoveScene.At("0", "0"), FPVector2.Zero);

        new DodgeWeaponAction().OnUpdateInterval(_scene.F, _scene.Hero(0), _scene.Brain(0), 0);

        Assert.Equal(replans, _scene.Brain(0)->SDKGOAPAgent.curTimeFindNewPlan == FP.MinusOne);
        // The two results exclude each other: either a destination is set, or the plan is dropped
        // and the destination stays unset.
        Assert.Equal(replans, _scene.Destination(0) == MoveScene.Nowhere);
    }

    [Theory]
    [InlineData("2", "2", 1)] // heading up: the point turns counter-clockwise
    [InlineData("2", "-2", -1)] // heading down: clockwise
    public void TheDodgePointLiesTwoOffThePathTurnedTowardWhereTheBotWasHeading(string lastX, string lastY, int side)
    {
        var center = MoveScene.At("1", "0");
        // The bot is 2 right of the centre, at (3, 0). A last destination of (2, 2) lies above
        // that line and (2, -2) below it, which picks the side of the turn.
        _scene.Place(0, MoveScene.At("3", "0"));
        _scene.Brain(0)->Fields.lastDestination = MoveScene.At(lastX, lastY);
        _scene.Brain(0)->GunSkillDodgeInfo.centerPos = center;
        var point = FPVector2.Zero;

        // No bullet is passed, so the centre, the bot's position and its last destination are what
        // the point is worked out from.
        DodgeWeaponAction.GetPosToDodgeGunSkill(_scene.F, _scene.Hero(0), _scene.Brain(0), null, ref point);

        MoveScene.Near(FP._2, FPVector2.Distance(point, center));
        // 25735 raw units divided by 65536 are about 0.3927 radians, or 22.5°. The sign follows
        // the side, and the tolerance of 200 raw is about 0.003 radians.
        MoveScene.Near(FP.FromRaw(25735) * side, FPVector2.SignedAngle(FPVector2.Right, point - center), 200);
    }

    [Theory]
    [InlineData("3", false)] // the focused enemy in weapon range is shot, and the dodge goes on
    [InlineData("6", true)] // otherwise the dash goes toward the dodge point and the bot waits to land
    public void AMovingWeaponShootsTheFocusInRangeWhileDodgingElseDashesAndWaits(string enemyX, bool waits)
    {
        _scene.Place(0, MoveScene.At("0", "0"));
        _scene.Place(1, MoveScene.At(enemyX, "0"));
        _scene.Brain(0)->Fields.enemyFocus = _scene.Hero(1)->Ref;
        _scene.Record(0, 1);
        ref var common = ref _scene.Brain(0)->BotWorldState.commonInfo;
        common.IsMoveWeapon = true;
        // With a range of 4, the focused enemy at 3 can be shot and the one at 6 cannot.
        common.WPRange = FP._4;
        ref var weapon = ref _scene.Hero(0)->Weapon;
        // Puts the weapon in a state in which it can fire at once. Starting with IsFiring false is
        // what lets the assertion below show that the action pulled the trigger.
        weapon.IsFiring = false;
        weapon.IsReloading = false;
        weapon.CurrentTimeTrigger = weapon.WpTimeTrigger;
        Threaten(SkillType.SMOKE_BOMB, MoveScene.At("0", "3"), MoveScene.At("0", "1"));

        new DodgeWeaponAction().OnUpdateInterval(_scene.F, _scene.Hero(0), _scene.Brain(0), 0);

        // A moving weapon dashes by firing, so this holds in both rows; only the waiting flag
        // tells a shot at the enemy from a dash.
        Assert.True(_scene.Hero(0)->Weapon.IsFiring);
        Assert.Equal(waits, _scene.Brain(0)->SDKGOAPAgent.actionsData(0).IsWaitingDoneAction);
    }
}
