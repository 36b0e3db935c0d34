/*
 * Checks reach, movement-skill state and weapon damage on a CommonInformation that each test
 * builds itself, apart from any brain. A test opens a star scene, clears hero 0's slots with
 * Empty, fills them through Slot where needed, and passes the figures to QBotSensorData. Values
 * the called method reads, such as the weapon range, must be set beforehand.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Tests.Bots.Perception;

public unsafe class CombatFiguresTests
{
    private const string GunGroup = "5a3e0109-0000-4000-8000-000000000001";
    private const string GunWave = "5a3e0109-0000-4000-8000-000000000004";

    /// <summary>Puts a skill of the categories in slot i of hero 0, in the given state.</summary>
    private static SkillData Slot(SightScene scene, int i, string guid, BotSkillCategory categories, SkillState state)
    {
        // The scene's asset is changed in place, so two slots that need different settings must
        // use different guids.
        var skill = scene.Frame.FindAsset<SkillData>(guid)!;
        skill.BotSkillInfo.SkillCategory = categories;
        ref var button = ref scene.Hero(0)->SkillButtonController.Skills(i);
        button._SkillDataRef = new AssetRefSkillData(skill.Id);
        button.SkillState = state;
        return skill;
    }

    private static void Empty(SightScene scene)
    {
        // Clears just the skill reference; the button's other fields keep their values until Slot
        // sets the state.
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
            scene.Hero(0)->SkillButtonController.Skills(i)._SkillDataRef = default;
    }

    [Theory]
    [InlineData("3", null, "4")]
    [InlineData("3", "5", "5")]
    [InlineData("3", "9", "7")] // the reach is capped at 7
    [InlineData("7", null, "7")]
    public void TheReachIsTheWeaponsPlusOneStretchedByAReadyMovementSkillUpToSeven(string weaponRange, string? rangeMove, string reach)
    {
        using var scene = SightScene.Star();
        Empty(scene);
        var figures = default(CommonInformation);
        figures.WPRange = SightScene.Fp(weaponRange);
        figures.SkillMoveState = BotSkillState.DONT_HAVE;
        if (rangeMove != null)
        {
            Slot(scene, 1, GunGroup, BotSkillCategory.MOVE_SKILL, SkillState.READY).BotSkillInfo.RangeMove = SightScene.Fp(rangeMove);
            // The reach is calculated from the noted state and no refresh runs here, so the state
            // has to name slot 1 by hand.
            figures.SkillMoveState = BotExtension.SetBotSkillState(1);
        }

        // The longer of weapon range plus one and the skill's move counts, not their sum: 3 with a
        // move of 5 gives 5, where adding would reach the cap of 7.
        Assert.Equal(SightScene.Fp(reach), QBotSensorData.GetRangeToAttack(scene.Frame, scene.Hero(0), figures));
    }

    [Theory]
    [InlineData(SkillState.READY, SkillState.READY, 2)] // a later usable slot wins
    [InlineData(SkillState.COOL_DOWN, SkillState.READY, 2)]
    [InlineData(SkillState.READY, SkillState.COOL_DOWN, 1)] // a waiting slot never replaces a usable one
    [InlineData(SkillState.COOL_DOWN, SkillState.LOCK, -2)]
    [InlineData(SkillState.LOCK, SkillState.LOCK, -1)]
    public void TheMovementSkillStateNamesTheLastUsableSlotElseTheWait(SkillState slot1, SkillState slot2, int expected)
    {
        using var scene = SightScene.Star();
        Empty(scene);
        Slot(scene, 1, GunGroup, BotSkillCategory.MOVE_SKILL, slot1);
        Slot(scene, 2, GunWave, BotSkillCategory.MOVE_SKILL, slot2);
        var figures = default(CommonInformation);

        QBotSensorData.UpdateCommonInfo(scene.Frame, scene.Hero(0), scene.Hero(1), ref figures);

        // An index of 1 or 2 is the usable slot, -2 means that a skill is cooling down, and -1
        // that there is none to wait for.
        Assert.Equal(expected, BotExtension.GetBotSkillIndexAvaiable(figures.SkillMoveState));
    }

    [Fact]
    public void AHeroThatCannotFireStillHasItsWeaponDamageNotedButNotCounted()
    {
        using var scene = SightScene.Star();
        Empty(scene);
        var hero = scene.Hero(0);
        var figures = default(CommonInformation);
        figures.WPRange = FP._3;
        // Measured while the hero can still fire. With the slots empty this total is the weapon's
        // damage alone, so it can be compared with the weapon figure below.
        var loaded = QBotSensorData.GetTotalDamageCanDealWithOtherPlayer(scene.Frame, hero, ref figures);
        hero->HeroStats.IsCanFire = false;

        var disarmed = QBotSensorData.GetTotalDamageCanDealWithOtherPlayer(scene.Frame, hero, ref figures);

        Assert.True(loaded > FP.Zero, "the fixture hero's weapon deals no damage");
        // The second call wrote to the same figures, so the weapon damage read here is the one
        // noted while disarmed.
        Assert.Equal((FP.Zero, loaded), (disarmed, figures.TotalWeaponDamageCanDeal));
    }
}
