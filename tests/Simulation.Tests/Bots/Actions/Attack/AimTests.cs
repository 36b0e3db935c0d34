/*
 * Checks where a bot aims and when it leads a moving enemy. Each test shapes the scene's enemy
 * record or velocity, then asks AttackAction for a fire point or for its verdict on prediction.
 * The answer can differ between calls on an unchanged scene, so the lead tests call it forty
 * times, count the led shots and accept a band.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;

namespace Simulation.Tests.Bots.Actions.Attack;

public sealed unsafe class AimTests : IDisposable
{
    private readonly AttackScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private void RememberMoves(params (int X, int Y)[] currentThenNext)
    {
        ref var memory = ref _scene.Info->memory;
        // Index 1 holds the current move and older ones follow it, so three moves go to slots 1, 2
        // and 3, each taken modulo the array size.
        memory.CurIndexLastPos = 1;
        for (var k = 0; k < currentThenNext.Length; k++)
            memory.arrayLastPos((1 + k) % EnemyMemory.arrayLastPosSize).DirEnemy = new FPVector2(FP.FromInt(currentThenNext[k].X), FP.FromInt(currentThenNext[k].Y));
    }

    private FPVector2 Aim() => AttackAction.GetBotFirePos(_scene.F, _scene.Agent, _scene.Brain, _scene.Info, _scene.Enemy, _scene.Gun);

    [Fact]
    public void AStillEnemyIsAimedAtItselfWhateverTheDraw()
    {
        RememberMoves((1, 0), (1, 0), (1, 0));
        for (var shot = 0; shot < 40; shot++)
            Assert.Equal(_scene.Enemy->Transform2D.Position, Aim());
    }

    [Fact]
    public void APredictedPointBeyondTheRangeIsPulledOntoTheRangeCircle()
    {
        RememberMoves((1, 0), (1, 0), (1, 0));
        // With one second of flight the predicted point is (4, 4), about 5.66 away. Pulled back to
        // the gun's range of 5 it stays on the diagonal, so X and Y must match.
        _scene.Enemy->DynamicBody.Velocity = new FPVector2(FP._4, FP.Zero);
        var leads = 0;
        for (var shot = 0; shot < 40; shot++)
        {
            var aim = Aim();
            if (aim == _scene.Enemy->Transform2D.Position)
                continue;
            leads++;
            AttackScene.Near(FP._5, aim.Magnitude);
            AttackScene.Near(aim.X, aim.Y);
        }
        Assert.InRange(leads, 5, 35);
    }

    [Theory]
    [InlineData(1, 0, 0, 0, 1, 0, true)] // the second move after the current one agrees
    [InlineData(1, 0, -1, 0, 0, 1, true)] // a move at right angles is not against it
    [InlineData(1, 0, -1, 0, -1, 1, false)]
    [InlineData(1, 0, 0, 0, 0, 0, false)] // nothing older remembered
    public void AFastBulletLeadsOnlyWhenTheEnemysRecentMovesAgree(int nx, int ny, int mx, int my, int ox, int oy, bool expected)
    {
        // In the third row (-1, 0) opposes (1, 0), and the older (-1, 1) gives a dot product of
        // -1, so nothing agrees.
        RememberMoves((nx, ny), (mx, my), (ox, oy));
        Assert.Equal(expected, AttackAction.NeedToPredict(_scene.F, _scene.Info));
    }

    [Fact]
    public void TheLobbingHeroLeadsEvenAnEnemyWithNoRememberedMovesButNeverBeyondItsRange()
    {
        _scene.Enemy->DynamicBody.Velocity = new FPVector2(FP._4, FP.Zero);
        var leads = 0;
        for (var shot = 0; shot < 40; shot++)
        {
            // Ordinary aim stays on the enemy here, because no remembered moves support a lead.
            Assert.Equal(_scene.Enemy->Transform2D.Position, Aim());
            var lob = AttackAction.GetBotFireTargetForDestroid(_scene.F, _scene.Agent, _scene.Brain, _scene.Enemy, _scene.Gun, FP._6);
            if (lob == _scene.Enemy->Transform2D.Position)
                continue;
            leads++;
            // The call passes 6, yet the led point (4, 4) comes back at distance 5.
            AttackScene.Near(FP._5, lob.Magnitude);
        }
        Assert.InRange(leads, 5, 35);
    }
}
