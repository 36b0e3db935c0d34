/*
 * Checks when a hero standing on a grass tile becomes invisible and what reveals it. Heroes are
 * placed by writing their positions directly, then a few ticks let the bush check run. The bush is
 * chosen far from the other heroes, so only seat 1, moved in on purpose, can reveal the hero in
 * seat 0.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Combat;

public unsafe class BushHidingTests : IDisposable
{
    private readonly FixtureMatch _match = new(
        FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots()));

    public void Dispose() => _match.Dispose();

    private Hero* Seat(int index) => GameSystem.CheckPlayerExistByIndex(_match.Frame, index);

    /// <summary>A grass tile at least six units from the origin, where the other heroes stand.</summary>
    private FPVector2 FarBush()
    {
        var map = (Lockstep.Maps.Map)_match.Frame.Map!;
        for (var row = 0; row < map.Rows; row++)
        {
            for (var column = 0; column < map.Columns; column++)
            {
                var center = map.TileCenter(column, row);
                // The distance is compared squared, 36 for six units. The scan goes row by row and
                // returns the first match, so each call gives the same tile.
                if (map.TileAt(column, row) == Lockstep.Maps.MapTileKind.Grass && center.SqrMagnitude > FP.FromInt(36))
                    return center;
            }
        }
        throw new InvalidOperationException("the fixture map has no far bush");
    }

    [Fact]
    public void AHeroStandingInABushHidesAndAVisibleEnemyCloseByRevealsIt()
    {
        var hero = Seat(0);
        var bush = FarBush();
        hero->Transform2D.Position = bush;

        // Checks come every three ticks, so four ticks contain at least one.
        _match.Ticks(4);
        Assert.True(hero->HeroStats.IsInvisible);

        Seat(1)->Transform2D.Position = bush + new FPVector2(1, 0);
        _match.Ticks(4);
        Assert.False(hero->HeroStats.IsInvisible);
        // The reveal also clears canInvisible, which keeps the hero visible for a while after the
        // enemy has gone.
        Assert.False(hero->HeroStats.canInvisible);
    }

    [Fact]
    public void ARevealedHeroHidesAgainAfterOneSecondOfChecks()
    {
        var hero = Seat(0);
        var bush = FarBush();
        hero->Transform2D.Position = bush;
        Seat(1)->Transform2D.Position = bush + new FPVector2(1, 0);
        _match.Ticks(4);
        // With the enemy back at the origin, only the wait still keeps the hero visible.
        Seat(1)->Transform2D.Position = FPVector2.Zero;

        // 21 checks, one every three ticks at 60 ticks a second.
        _match.Ticks(3 * 19);
        Assert.False(hero->HeroStats.IsInvisible);
        _match.Ticks(3 * 3);
        Assert.True(hero->HeroStats.IsInvisible);
    }

    [Fact]
    public void AnEnemyInvisibleByEffectDoesNotReveal()
    {
        var hero = Seat(0);
        var bush = FarBush();
        hero->Transform2D.Position = bush;
        Seat(1)->Transform2D.Position = bush + new FPVector2(1, 0);
        // The enemy stands as close as in the revealing case, so this flag alone makes the
        // difference.
        Seat(1)->HeroAttr.IsEfInvisible = true;

        _match.Ticks(4);

        Assert.True(hero->HeroStats.IsInvisible);
    }
}
