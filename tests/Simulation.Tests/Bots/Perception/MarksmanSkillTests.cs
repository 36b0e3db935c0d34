/*
 * Checks when a marksman holds back a ready skill against a stronger bot. Facing builds the scene
 * with or without the super star in the team's hands, and Next asks for a slot, where 1 is the
 * prepared skill and -1 means none. The frame's random generator is compared before and after, so
 * the tests fix the number of draws as well as the answer.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Tests.Bots.Perception;

public unsafe class MarksmanSkillTests
{
    private const string GunGroup = "5a3e0109-0000-4000-8000-000000000001";

    /// <summary>Bot 0, a private, with a ready damage skill in slot 1, facing hero 1, a platinum bot.</summary>
    private static SightScene Facing(bool teamHoldsSuperStar)
    {
        var scene = SightScene.Star();
        var skill = scene.Frame.FindAsset<SkillData>(GunGroup)!;
        skill.BotSkillInfo.SkillCategory = BotSkillCategory.DAMAGED_SKILL;
        skill.rangeType = RangeType.DIRECTION_SIMPLE;
        ref var button = ref scene.Hero(0)->SkillButtonController.Skills(1);
        button._SkillDataRef = new AssetRefSkillData(skill.Id);
        button.SkillState = SkillState.READY;
        scene.Hero(0)->Fields.botLevel = BotLevel.PRIVATE;
        scene.Hero(1)->Fields.botLevel = BotLevel.PLATINUM;
        ref var c = ref scene.Frame.Global->gameController;
        c.wasSpawnedSuper = teamHoldsSuperStar;
        // The holder is hero 2, a mate of bot 0, in both cases; only wasSpawnedSuper decides
        // whether the star counts as held.
        c.HeroHolding = scene.Hero(2)->Ref;
        return scene;
    }

    private static short Next(SightScene scene)
        => new QBotSightMarkman().GetNextSkillIndex(scene.Frame, scene.Hero(0), scene.Brain(0), scene.Hero(1), scene.Record(0, 1));

    [Fact]
    public void WhileItsTeamHoldsTheSuperStarAMarksmanFacingAStrongerBotCastsOnlyOnADrawBelowTwenty()
    {
        using var scene = Facing(teamHoldsSuperStar: true);
        var outcomes = new HashSet<short>();
        for (var i = 0; i < 40; i++)
        {
            // The draw is predicted here, ahead of the call, and the generators must match
            // afterwards, so the method has to draw exactly once with the bounds 1 and 100. This
            // relies on RNG being read as a value that can advance on its own.
            var expected = scene.Frame.RNG;
            var r = expected.Next(1, 100);

            var slot = Next(scene);

            // A draw equal to KeepCastingBelow already holds the skill back.
            Assert.Equal(r >= QBotSightMarkman.KeepCastingBelow ? -1 : 1, slot);
            Assert.Equal(expected, scene.Frame.RNG);
            outcomes.Add(slot);
        }
        // Forty rounds must produce both answers, or the test would have checked one branch only.
        Assert.Equal(new short[] { -1, 1 }, outcomes.Order());
    }

    [Fact]
    public void WithoutTheSuperStarInItsTeamsHandsTheMarksmanDrawsNothingAndCasts()
    {
        using var scene = Facing(teamHoldsSuperStar: false);
        var before = scene.Frame.RNG;

        Assert.Equal(1, Next(scene));
        Assert.Equal(before, scene.Frame.RNG);
    }
}
