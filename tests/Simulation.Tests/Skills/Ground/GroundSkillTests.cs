/*
 * Casts two fixture ground skills from seat 0 in a running match and checks on which tick they
 * act. Each test advances the world by ticks, then reads the outcome from the skill's own fields
 * or from the enemy's health. Waits are converted by TicksOf, so they follow the world's tick
 * length. xUnit builds a new instance per test, so each one gets its own world and disposes of it.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Tests.Skills.Ground;

// The trail (0.1 s interval, 5 s of laying, pieces living 1 s) and the bomb (0.2 s boot, 0.3 s armed, 2 units of blast).
public unsafe class GroundSkillTests : IDisposable
{
    private readonly SkillWorld _world = new();

    public void Dispose() => _world.Dispose();

    private int PiecesOf(EntityRefSkill cast)
    {
        var count = 0;
        var pieces = _world.F.GetAllSkillPieces();
        while (pieces.Next())
        {
            if (pieces.Current->Fields.SkillRef == cast)
                count++;
        }
        return count;
    }

    // A still caster: the first piece at the cast, then one per interval, never past 32.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(5, 6)]
    [InlineData(31, 32)]
    [InlineData(45, 32)]
    public void AStillTrailDropsOnePiecePerIntervalUpToThirtyTwo(int intervals, int pieces)
    {
        var skill = _world.Cast(0, "fixture_ground_trail", FP.One, new FPVector2(0, 5));
        _world.Hero(0)->DynamicBody.Enabled = false;

        for (var i = 0; i < intervals; i++)
        {
            // Moving the skill onto the hero before each interval keeps distance from dropping a
            // piece, which leaves the interval as the only trigger.
            skill->Transform2D.Position = _world.Hero(0)->Transform2D.Position;
            _world.Match.Ticks(_world.TicksOf("0.1"));
        }

        // The index doubles as the count of dropped pieces: 5 intervals give 1 + 5 = 6, while 45
        // would give 46 but stop at 32.
        Assert.Equal(pieces, skill->Fields.currentTakenDamageIndex);
    }

    [Fact]
    public void ARunningTrailDropsAPieceOnceItHasMovedFarEnoughWhateverTheInterval()
    {
        var skill = _world.Cast(0, "fixture_ground_trail", FP.One, new FPVector2(0, 5));
        _world.Match.Ticks(1);
        _world.Place(0, skill->Fields.posFire + new FPVector2(0, FP.FromString("1.1")));

        _world.Match.Ticks(1);

        Assert.Equal(2, skill->Fields.currentTakenDamageIndex);
    }

    [Fact]
    public void PressingATrailAgainStopsLayingAndEndsTheCastOnePieceLifeLater()
    {
        var skill = _world.Cast(0, "fixture_ground_trail", FP.One, new FPVector2(0, 5));
        var cast = skill->Ref;
        _world.Match.Ticks(2);
        var data = skill->Fields.GetSkillData(_world.F.Assets)!;

        data.ActiveSkillInUsingState(_world.F, _world.Hero(0), skill);
        var dropped = skill->Fields.currentTakenDamageIndex;
        // The second press leaves one piece life of 1 s. The cast must still live two ticks short
        // of it and be gone once those two have run.
        _world.Match.Ticks(_world.TicksOf("1") - 2);

        Assert.True(_world.F.GetSkill(cast) != null);
        Assert.Equal(dropped, skill->Fields.currentTakenDamageIndex);
        _world.Match.Ticks(2);
        Assert.True(_world.F.GetSkill(cast) == null);
    }

    [Fact]
    public void ABombBlowsUpOnceWhenItsEndStepBegins()
    {
        var at = _world.Hero(0)->Transform2D.Position;
        _world.Place(1, at + new FPVector2(1, 0));
        _world.Cast(0, "fixture_ground_bomb", FP.One, new FPVector2(0, 5));
        var enemy = _world.Hero(1);
        var before = enemy->EntityHealthComponent.CurrentHealth;
        // Boot, armed time and one more tick: health must be untouched at blast - 1 and lower at
        // blast.
        var blast = 1 + _world.TicksOf("0.2") + _world.TicksOf("0.3");

        _world.Match.Ticks(blast - 1);
        Assert.Equal(before, enemy->EntityHealthComponent.CurrentHealth);
        _world.Match.Ticks(1);
        var after = enemy->EntityHealthComponent.CurrentHealth;
        _world.Match.Ticks(_world.TicksOf("0.1"));

        Assert.True(after < before);
        Assert.Equal(after, enemy->EntityHealthComponent.CurrentHealth);
    }
}
