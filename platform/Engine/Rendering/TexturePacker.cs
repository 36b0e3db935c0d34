namespace Engine;

/// <summary>Packs textures into one atlas on the CPU (shelf packing, tallest first).</summary>
public static class TexturePacker
{
    /// <summary>
    /// Resizes <paramref name="atlas"/> and copies the textures in with <paramref name="padding"/> pixels between them;
    /// returns each texture's rect in 0..1 coordinates, in input order. Throws when they do not fit in <paramref name="maximumAtlasSize"/>.
    /// </summary>
    public static Rect[] PackTextures(this Texture2D atlas, Texture2D[] textures, int padding = 0, int maximumAtlasSize = 2048)
    {
        var order = Enumerable.Range(0, textures.Length).OrderByDescending(i => textures[i].height).ToArray();
        var placed = new (int X, int Y)[textures.Length];
        int x = padding, y = padding, shelf = 0, width = 0;
        foreach (var i in order)
        {
            var t = textures[i];
            if (x + t.width + padding > maximumAtlasSize)
            {
                x = padding;
                y += shelf + padding;
                shelf = 0;
            }
            placed[i] = (x, y);
            x += t.width + padding;
            shelf = Math.Max(shelf, t.height);
            width = Math.Max(width, x);
        }
        var height = y + shelf + padding;
        if (height > maximumAtlasSize || width > maximumAtlasSize)
            throw new ArgumentException($"the textures do not fit in {maximumAtlasSize}x{maximumAtlasSize}");
        atlas.Resize(Math.Max(1, width), Math.Max(1, height));
        var rects = new Rect[textures.Length];
        for (var i = 0; i < textures.Length; i++)
        {
            var t = textures[i];
            rects[i] = new Rect((float)placed[i].X / atlas.width, (float)placed[i].Y / atlas.height, (float)t.width / atlas.width, (float)t.height / atlas.height);
        }
        // Textures whose pixels are still to be painted leave the atlas to be filled when it is first read; others are
        // copied in now.
        var sources = (Texture2D[])textures.Clone();
        atlas.PaintOnFirstRead(pixels => CopyIn(pixels, atlas.width, sources, placed));
        if (!sources.Any(t => t.PaintPending))
            _ = atlas.Pixels;
        return rects;
    }

    private static void CopyIn(Color32[] pixels, int width, Texture2D[] textures, (int X, int Y)[] placed)
    {
        for (var i = 0; i < textures.Length; i++)
        {
            var source = textures[i].Pixels;
            var w = textures[i].width;
            for (var row = 0; row < textures[i].height; row++)
                source.Slice(row * w, w).CopyTo(pixels.AsSpan((placed[i].Y + row) * width + placed[i].X, w));
        }
    }
}
