/*
 * Follows one cast through the casting gate and the skill block after it. The constructor puts the
 * block effect into the mode's casting effects, and Cast edits the shot's times before using it.
 * The test then steps to one tick before each boundary and one tick across it, so a change of a
 * single tick in either period fails.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Combat.Effects;
using Simulation.Core;
using Simulation.Tests.Skills;

namespace Simulation.Tests.Combat;

// The fixture shot held behind the gate: its casting time, then a block-skill effect for its expire time.
public unsafe class CastingGateTests : IDisposable
{
    private readonly CastingBlockSkill _block = new() { Name = "block_skill" };
    private readonly SkillWorld _world;

    public CastingGateTests()
    {
        _world = new SkillWorld(_block);
        // The mode asset is found through the world's frame, so the world must exist first, and
        // the link must be in place before a cast.
        _world.F.FindAsset<BaseGameData>(Fixtures.FixtureContent.DeathMatchMode)!.arrCastingEffect = [new AttrEffectLink(_block.Guid)];
    }

    public void Dispose() => _world.Dispose();

    private Hero* H => _world.Hero(0);

    private void Cast(string castingTime, string expireTime)
    {
        // The skill asset itself is changed, so this has to happen before the cast reads it.
        var shot = _world.Asset<SkillData>("fixture_skill_shot");
        shot.CastingTime = FP.FromString(castingTime);
        shot.castingEffectData = new AttrSkillEffectData { type = AttrEffectType.EF_CASTING_BLOCK_USE_SKILL, expireTime = FP.FromString(expireTime) };
        _world.Cast(0, "fixture_skill_shot", FP.One, H->Transform2D.Position + new FPVector2(0, 5));
    }

    [Theory]
    [InlineData("0", "1")]
    [InlineData("0.5", "1")]
    [InlineData("0.5", "0.25")]
    [InlineData("1", "0.5")]
    public void ACastWaitsItsCastingTimeStandingStillThenBlocksSkillsForItsExpireTime(string castingTime, string expireTime)
    {
        Cast(castingTime, expireTime);

        // A casting time of zero never activates the gate: the block is already on when Cast
        // returns.
        var waits = castingTime != "0";
        Assert.Equal(waits, H->HeroAttr.CastingController.IsActive);
        if (waits)
        {
            Assert.False(H->HeroAttr.IsCastingBlockUseSkill);
            _world.Match.Ticks(_world.TicksOf(castingTime) - 1);
            Assert.True(H->HeroAttr.CastingController.IsActive);
            Assert.False(H->HeroStats.IsCanMove);
            Assert.False(H->HeroAttr.IsCastingBlockUseSkill);
            _world.Match.Ticks(1);
            Assert.False(H->HeroAttr.CastingController.IsActive);
        }
        Assert.True(H->HeroAttr.IsCastingBlockUseSkill);
        Assert.Equal(AttrEffectType.EF_CASTING_BLOCK_USE_SKILL, H->HeroAttr.CastingController.SkillEffectType);

        // The expire time runs from the end of the casting time. With a casting time of 1 and an
        // expire time of 0.5, a count from the cast itself would be over before the gate opened.
        _world.Match.Ticks(_world.TicksOf(expireTime) - 1);
        Assert.True(H->HeroAttr.IsCastingBlockUseSkill);

        _world.Match.Ticks(1);
        Assert.False(H->HeroAttr.IsCastingBlockUseSkill);
        Assert.Equal(AttrEffectType.NONE, H->HeroAttr.CastingController.SkillEffectType);
    }
}
