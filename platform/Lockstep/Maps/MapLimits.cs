using Lockstep.Physics;

namespace Lockstep.Maps;

/// <summary>The bounds a match puts on a map's content: pool sizes, spawn-point tables and the static-collider table.</summary>
internal static class MapLimits
{
    public static void Check(MapDocument doc, List<StaticCollider2D> colliders, List<MapMarker> markers)
    {
        CheckClosedEdge(doc);
        if (colliders.Count > MapConverter.MaxStaticColliders)
        {
            throw FileError(doc, $"the map makes {colliders.Count} static colliders; a match holds at most {MapConverter.MaxStaticColliders}");
        }

        CheckCount(doc, markers, m => m.Type == MapMarkerType.Environment, MapConverter.MaxEnvironmentObjects, "bushes and stones");
        CheckCount(doc, markers, m => m.Type == MapMarkerType.BoxItem, MapConverter.MaxBoxPoints, "box points");
        CheckCount(doc, markers, m => m.Type == MapMarkerType.BigBoxItem, MapConverter.MaxPlayerPoints, "big-box points");
        CheckCount(doc, markers, m => m.Type == MapMarkerType.Player, MapConverter.MaxPlayerPoints, "player points");
        CheckUniqueIndex(doc, markers, MapMarkerType.Player, MapConverter.MaxPlayerPoints);
        CheckUniqueIndex(doc, markers, MapMarkerType.NormalStar, MapConverter.MaxNormalStars);
        CheckExpSides(doc, markers);
    }

    // Nothing may walk off the map, and a closed edge also keeps collider 0 a wall, never an object's collider.
    private static void CheckClosedEdge(MapDocument doc)
    {
        for (var row = 0; row < doc.Rows; row++)
        {
            for (var column = 0; column < doc.Columns; column++)
            {
                var onEdge = row == 0 || column == 0 || row == doc.Rows - 1 || column == doc.Columns - 1;
                if (onEdge && doc.Tile(column, row).Kind is not (MapTileKind.Wall or MapTileKind.Water))
                {
                    throw doc.ErrorAt(column, row, $"the map's edge must be wall or water, found '{doc.Tile(column, row).Symbol}'");
                }
            }
        }
    }

    private static void CheckCount(MapDocument doc, List<MapMarker> markers, Func<MapMarker, bool> match, int max, string what)
    {
        var count = markers.Count(match);
        if (count > max)
        {
            throw FileError(doc, $"the map has {count} {what}; a match holds at most {max}");
        }
    }

    // Indices name slots in fixed tables: a gap is allowed, a repeat or an index past the table is not.
    private static void CheckUniqueIndex(MapDocument doc, List<MapMarker> markers, MapMarkerType type, int tableSize)
    {
        var seen = new Dictionary<int, MapMarker>();
        foreach (var marker in markers.Where(m => m.Type == type))
        {
            if (marker.FixedIndex >= tableSize)
            {
                throw doc.ErrorAt(marker.Column, marker.Row, $"{type} index {marker.FixedIndex} is past the last slot ({tableSize - 1})");
            }

            if (seen.TryGetValue(marker.FixedIndex, out var first))
            {
                throw doc.ErrorAt(marker.Column, marker.Row, $"{type} index {marker.FixedIndex} is used again (first at row {first.Row + 1}, column {first.Column + 1})");
            }

            seen[marker.FixedIndex] = marker;
        }
    }

    // Orbs are split into two equal tables by side, so the sides must match.
    private static void CheckExpSides(MapDocument doc, List<MapMarker> markers)
    {
        var blue = markers.Count(m => m.Type == MapMarkerType.Exp && m.IsInverted == 0);
        var red = markers.Count(m => m.Type == MapMarkerType.Exp && m.IsInverted != 0);
        if (blue != red)
        {
            throw FileError(doc, $"the map has {blue} blue and {red} red exp points; each side needs the same number");
        }
    }

    private static MapFormatException FileError(MapDocument doc, string problem) => new(doc.Source, 0, 0, problem);
}
