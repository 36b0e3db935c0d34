/*
 * Checks whom a struck piece's hit is recorded against when its owner and its caster are different
 * heroes. It builds the bubble by hand and calls TimedRules.PieceRule directly, without ticking
 * the match.
 */
using Lockstep;
using Simulation.Core;
using Simulation.Skills;

namespace Simulation.Tests.Skills.Timed;

// A piece's owner is the hero it stands for, which is not always the caster of the cast that made it: a bubble holds
// the enemy it caught.
public unsafe class PieceOwnerTests : IDisposable
{
    private readonly SkillPieceBubbleData _bubble = new() { Name = "owned_bubble", likeHero = true, isPhysic = true, maxPower = FP._6, value = 3, shape = new PieceShape { CircleRadius = FP.One } };
    private readonly SkillWorld _world;

    public PieceOwnerTests() => _world = new SkillWorld(_bubble);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void APushedPieceCountsAsAHitOnTheHeroItHoldsNotOnTheCasterOfItsCast()
    {
        var striker = _world.Cast(0, "fixture_arena_eye", FP.One, new FPVector2(0, 5));
        _world.Asset<SkillData>("fixture_arena_eye").IsDecreaseDamgeWhenTookDamage = true;
        // Three seats keep the roles apart: 0 strikes, 3 casts the bubble and 1 is held in it. If
        // the caster also owned the piece, the two assertions at the end could not tell the
        // lookups apart.
        var bubbleCast = _world.Cast(3, "fixture_arena_eye", FP.One, new FPVector2(0, 5));
        var piece = _world.F.CreateSkillPiece();
        piece->Fields._SkillPieceData = new AssetRefSkillPieceData(_bubble.Id);
        piece->Fields.SkillRef = bubbleCast->Ref;
        piece->Fields.OwnerRef = _world.Hero(1)->EntityRef;

        Assert.True(TimedRules.PieceRule(_world.F, striker, (Entity*)piece, new FPVector2(1, 0)));

        Assert.True(striker->CheckHeroInListPlayerTakenDamage(_world.Hero(1)->EntityRef), "the held hero took no hit");
        Assert.False(striker->CheckHeroInListPlayerTakenDamage(_world.Hero(3)->EntityRef), "the bubble's caster took the hit");
    }
}
