/*
 * Build composes a map as text and has MapTextParser and MapConverter turn it into a Map. Tiles
 * are chosen by position and running counts, without randomness, so each call yields the same
 * layout. ContentMap is independent of that: it finds a map file on disk for benchmarks that load
 * one.
 */
using System.Text;
using Lockstep.Maps;
using Lockstep.Physics;

namespace Bench.Physics;

/// <summary>
/// The worst map a match allows, built as text: 60 x 60 tiles with 700 environment objects
/// (350 bushes, 350 stones) and about 1,450 static colliders in all.
/// </summary>
internal static class FullSizeMap
{
    public const int Side = 60;

    public static Map Build(PhysicsLayers layers)
    {
        var text = new StringBuilder();
        // The size is spelled out here and not taken from Side, so changing Side means changing
        // this text too.
        text.Append("name: Full Size\nfamily: survival\nsize: 60 x 60\ntile: 1\nlegend:\n . ground\n # wall\n \" grass\n o stone\n 1 player blue 0\ngrid:\n");
        int pillars = 0, bushes = 0, stones = 0;
        for (var r = 0; r < Side; r++)
        {
            for (var c = 0; c < Side; c++)
            {
                var border = r == 0 || c == 0 || r == Side - 1 || c == Side - 1;
                char tile;
                if (border)
                {
                    tile = '#';
                }
                else if (r == 1 && c == 1)
                {
                    // Tested before the bush rule, which would otherwise take this cell, since (1
                    // * 7 + 1) % 4 is 0.
                    tile = '1';
                }
                else if (c % 2 == 0 && r % 2 == 0 && pillars < 740)
                {
                    // Pillars stand only where row and column are both even. The cap runs out in
                    // scan order: 25 rows of 29, then 15 more in row 52, and none after that.
                    tile = '#';
                    pillars++;
                }
                else if (c % 2 == 1 && r % 2 == 0 && (c + r) % 3 == 0 && stones < 350)
                {
                    // Pillars, stones and bushes each need a different parity of column and row,
                    // so no two of these rules compete for a cell.
                    tile = 'o';
                    stones++;
                }
                else if (c % 2 == 1 && r % 2 == 1 && (c * 7 + r) % 4 == 0 && bushes < 350)
                {
                    tile = '"';
                    bushes++;
                }
                else
                {
                    tile = '.';
                }

                text.Append(tile);
            }

            text.Append('\n');
        }

        return MapConverter.Convert(MapTextParser.Parse(text.ToString(), "full-size"), layers);
    }

    public static string ContentMap(string file)
    {
        // Climbs from the binaries' folder, so the depth of the build output does not matter. The
        // root's Parent is null, which ends the search in the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "content", "maps", file);
            if (File.Exists(path))
            {
                return path;
            }
        }

        throw new FileNotFoundException("content map not found above the benchmark binaries", file);
    }
}
