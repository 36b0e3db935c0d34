using Engine;
using Lockstep.Maps;
using Simulation.Core;

namespace Client.Pictures;

/// <summary>
/// A map seen from above, drawn from its file: the floor in two close tones, walls, bushes, water and stones, the
/// team bases tinted blue (bottom) and red (top). A mode shows the first map of its family, the one a match of it
/// loads first. Drawn once per map and kept for the run.
/// </summary>
public static class MapPreviews
{
    /// <summary>Pixels per tile.</summary>
    public const int TilePixels = 4;

    private static Dictionary<string, Texture2D?> Drawn => DrawnHeld.Value;
    private static readonly Engine.HostLocal<Dictionary<string, Texture2D?>> DrawnHeld = new(() => new(StringComparer.Ordinal));

    static MapPreviews() => Foundation.Core.SingletonRegistry.Register(() => Drawn.Clear());

    public static string Folder { get => FolderSlot.Value; private set => FolderSlot.Value = value; }
    private static readonly Engine.HostLocal<string> FolderSlot = new(() => Path.Combine(AppContext.BaseDirectory, "content", "maps"));

    /// <summary>The preview of a mode's first map, or null when its family has no map that reads.</summary>
    public static Texture2D? ForMode(InGameMode mode) => FileFor(mode) is { } file ? Of(file) : null;

    /// <summary>The map file a mode's preview is drawn from: the first (in name order) of the mode's family.</summary>
    public static string? FileFor(InGameMode mode)
    {
        if (!Directory.Exists(Folder))
            return null;
        var family = Simulation.Combat.SimContent.FamilyOf(mode);
        var files = Directory.GetFiles(Folder, "*.map");
        Array.Sort(files, StringComparer.Ordinal);
        return files.FirstOrDefault(f => Simulation.Combat.SimContent.DeclaredFamily(File.ReadAllText(f)) == family);
    }

    /// <summary>The preview of one map file; null (logged once) when the file does not read.</summary>
    public static Texture2D? Of(string file)
    {
        if (Drawn.TryGetValue(file, out var known))
            return known;
        try
        {
            return Drawn[file] = Draw(MapTextParser.ParseFile(file));
        }
        catch (Exception e) when (e is MapFormatException or IOException)
        {
            Debug.LogError("map preview: " + e.Message);
            return Drawn[file] = null;
        }
    }

    public static Texture2D Draw(MapDocument map)
    {
        var texture = new Texture2D(map.Columns * TilePixels, map.Rows * TilePixels) { name = "MapPreview_" + map.Name, filterMode = FilterMode.Point };
        var pixels = new Color32[texture.width * texture.height];
        for (var row = 0; row < map.Rows; row++)
        {
            for (var column = 0; column < map.Columns; column++)
            {
                Color32 colour = ColourOf(map.Tile(column, row), (column + row) % 2 == 0);
                // the file's first row is the top of the map; textures keep their bottom row first
                var y0 = (map.Rows - 1 - row) * TilePixels;
                for (var dy = 0; dy < TilePixels; dy++)
                {
                    for (var dx = 0; dx < TilePixels; dx++)
                    {
                        var shade = map.Tile(column, row).Kind == MapTileKind.Wall && dy == 0 ? (Color32)Color.Lerp(colour, Color.black, 0.35f) : colour;
                        pixels[(y0 + dy) * texture.width + column * TilePixels + dx] = shade;
                    }
                }
            }
        }
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    private static Color ColourOf(MapLegendEntry tile, bool even) => tile.Kind switch
    {
        MapTileKind.Wall => new Color(0.56f, 0.6f, 0.72f),
        MapTileKind.Water => even ? new Color(0.16f, 0.36f, 0.62f) : new Color(0.2f, 0.42f, 0.68f),
        MapTileKind.Grass => even ? new Color(0.26f, 0.6f, 0.3f) : new Color(0.3f, 0.66f, 0.33f),
        MapTileKind.Stone => new Color(0.6f, 0.46f, 0.32f),
        MapTileKind.BaseZone => tile.Side == MapTeamSide.Red ? new Color(0.62f, 0.38f, 0.4f) : new Color(0.38f, 0.48f, 0.7f),
        _ => even ? new Color(0.36f, 0.42f, 0.36f) : new Color(0.39f, 0.45f, 0.39f),
    };
}
