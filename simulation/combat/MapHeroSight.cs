using System.Runtime.CompilerServices;
using Lockstep;
using Lockstep.Maps;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// The bush test's queries answered from the frame: enemy hero bodies within the reveal radius, and the map's grass
/// tiles under the hero's body circle. Grass colliders are built from whole tiles, so testing the tiles gives the
/// same answer as testing the colliders.
/// </summary>
public sealed unsafe class MapHeroSight : IHeroSight
{
    public static readonly MapHeroSight Instance = new();

    /// <summary>How close a visible enemy's body must come to reveal a hidden hero.</summary>
    public static readonly FP RevealRadius = FP._2;

    private MapHeroSight()
    {
    }

    public bool IsRevealedByEnemy(Frame f, ref Hero hero)
    {
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            if (Revealer.Of(heroes.Current) is { } other && other.Reveals(ref hero))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Every hero that could reveal another, in the heroes' walking order; how many went into <paramref name="into"/>.
    /// </summary>
    public static int GatherRevealers(Frame f, Span<Revealer> into)
    {
        var count = 0;
        var heroes = f.GetAllHeroes();
        while (heroes.Next() && count < into.Length)
        {
            // PERF: built in place, without the nullable's copies: the bush test gathers every hero every third tick.
            var hero = heroes.Current;
            if (Revealer.CanReveal(hero))
                into[count++] = new Revealer(hero);
        }
        return count;
    }

    /// <summary>The same answer as <see cref="IsRevealedByEnemy"/>, from revealers gathered beforehand.</summary>
    public static bool IsRevealedBy(ReadOnlySpan<Revealer> revealers, ref Hero hero)
    {
        foreach (ref readonly var other in revealers)
        {
            if (other.Reveals(ref hero))
                return true;
        }
        return false;
    }

    /// <summary>A visible hero body, as the reveal test reads it.</summary>
    public readonly struct Revealer
    {
        private readonly FPVector2 _position;
        private readonly FP _sqrReach;
        private readonly EntityRef _self;
        private readonly TeamId _team;

        /// <summary>The hero as a revealer, which it is only where <see cref="CanReveal"/> holds.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal Revealer(Hero* hero)
        {
            _position = hero->Transform2D.Position;
            var reach = RevealRadius + hero->Fields.heroRadius;
            _sqrReach = reach * reach;
            _self = hero->EntityRef;
            _team = hero->EntityHealthComponent.TeamId;
        }

        /// <summary>The hero as a revealer; none when its body is off or an effect makes it invisible.</summary>
        public static Revealer? Of(Hero* hero) => CanReveal(hero) ? new Revealer(hero) : null;

        /// <summary>Whether the hero reveals at all: its body is on and no effect makes it invisible.</summary>
        public static bool CanReveal(Hero* hero) => hero->DynamicBody.Enabled && !hero->HeroAttr.IsEfInvisible;

        public bool Reveals(ref Hero hero) =>
            EntityHealthOps.AreEnemies(hero.EntityHealthComponent.TeamId, _team, _self == hero.EntityRef)
            && FPVector2.DistanceSquared(hero.Transform2D.Position, _position) < _sqrReach;
    }

    public bool IsInBush(Frame f, ref Hero hero)
    {
        if (f.Map is not Map map)
            return false;
        var center = hero.Transform2D.Position;
        var radius = hero.Fields.heroRadius;
        var size = map.TileSize;
        var firstColumn = Math.Max(0, FP.FloorToInt((center.X - radius - map.Area.Min.X) / size));
        var lastColumn = Math.Min(map.Columns - 1, FP.FloorToInt((center.X + radius - map.Area.Min.X) / size));
        var firstRow = Math.Max(0, FP.FloorToInt((map.Area.Max.Y - center.Y - radius) / size));
        var lastRow = Math.Min(map.Rows - 1, FP.FloorToInt((map.Area.Max.Y - center.Y + radius) / size));
        for (var row = firstRow; row <= lastRow; row++)
        {
            for (var column = firstColumn; column <= lastColumn; column++)
            {
                if (map.TileAt(column, row) == MapTileKind.Grass && CircleTouchesTile(center, radius, map.TileCenter(column, row), size / 2))
                    return true;
            }
        }
        return false;
    }

    private static bool CircleTouchesTile(FPVector2 center, FP radius, FPVector2 tileCenter, FP half)
    {
        var dx = FP.Max(FP.Abs(center.X - tileCenter.X) - half, FP.Zero);
        var dy = FP.Max(FP.Abs(center.Y - tileCenter.Y) - half, FP.Zero);
        return dx * dx + dy * dy < radius * radius;
    }
}
