/*
 * Checks the fixed-size hit lists of a skill and the safe-zone test of the hero brain. Each test
 * builds a frame and works on raw pointers into its memory, which TestFrames keeps reachable.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Tests.Core;

public unsafe class SkillListTests
{
    [Fact]
    public void ThirteenthTakenDamageAddIsRefusedAndKeepsTwelve()
    {
        var f = TestFrames.Build();
        var skill = f.CreateSkill();
        // Twelve entries fill the list. The next add returns false and leaves both the count and
        // the stored entries alone, so callers have to look at the result.
        for (var i = 0; i < 12; i++) Assert.True(skill->AddHeroInListPlayerTakenDamage(new EntityRef(i, 2, EntityTypes.Hero)));

        Assert.False(skill->AddHeroInListPlayerTakenDamage(new EntityRef(12, 2, EntityTypes.Hero)));
        Assert.Equal(12, skill->Fields.currentTakenDamageIndex);
        Assert.True(skill->CheckHeroInListPlayerTakenDamage(new EntityRef(11, 2, EntityTypes.Hero)));
        Assert.False(skill->CheckHeroInListPlayerTakenDamage(new EntityRef(12, 2, EntityTypes.Hero)));
    }

    [Fact]
    public void StickyListLooksOnlyAtUsedEntries()
    {
        var f = TestFrames.Build();
        var skill = f.CreateSkill();
        // Writing slot 3 directly doesn't raise the used count, so the lookup must not find it;
        // the add below does both.
        skill->Fields.listEntityStickyExplosion(3) = new EntityRef(1, 2, EntityTypes.Hero);
        Assert.False(skill->CheckEntityInlistEntityStickyExplosion(new EntityRef(1, 2, EntityTypes.Hero)));
        skill->AddHeroInStickyExplosion(new EntityRef(4, 2, EntityTypes.Hero));
        Assert.True(skill->CheckEntityInlistEntityStickyExplosion(new EntityRef(4, 2, EntityTypes.Hero)));
    }

    [Fact]
    public void SafeZoneTestUsesTheFirstZoneLessTheMargin()
    {
        var f = TestFrames.Build();
        // Without a zone no position counts as outside.
        Assert.False(QHeroBrain.IsOutSideSafezone(f, new FPVector2(50, 0), FP._2));
        var zone = f.CreateBaseZone();
        zone->Fields.radius = FP._10;
        // Radius 10 less margin 2 leaves 8: a distance of exactly 8 is already outside, and 7 is
        // inside.
        Assert.True(QHeroBrain.IsOutSideSafezone(f, new FPVector2(8, 0), FP._2));
        Assert.False(QHeroBrain.IsOutSideSafezone(f, new FPVector2(7, 0), FP._2));
    }
}
