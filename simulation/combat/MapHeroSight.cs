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
        var position = hero.Transform2D.Position;
        var team = hero.EntityHealthComponent.TeamId;
        var self = hero.EntityRef;
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var other = heroes.Current;
            if (!other->DynamicBody.Enabled || other->HeroAttr.IsEfInvisible)
                continue;
            if (!EntityHealthOps.AreEnemies(team, other->EntityHealthComponent.TeamId, other->EntityRef == self))
                continue;
            var reach = RevealRadius + other->Fields.heroRadius;
            if (FPVector2.DistanceSquared(position, other->Transform2D.Position) < reach * reach)
                return true;
        }
        return false;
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
