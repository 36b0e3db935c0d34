/*
 * Packs sprites of mixed sizes into one texture, sized from their padded area. AddTextures first
 * tries to fit the new sprites beside the held ones; failing that, it drops released records and
 * repacks everything at growing sizes. The packer lives on between calls, and its bin size and
 * used rectangles decide whether the next call may take the quick path.
 */
using Engine;

namespace Client.Foundation.Atlas;

/// <summary>An atlas for sprites of any size; its texture doubles the smaller edge as needed, up to a maximum.</summary>
public sealed class AbsoluteAtlas : DynamicAtlas
{
    public static readonly Vector2 DefaultInitialSize = new(64, 64);

    private readonly TexturePacker packer;
    private readonly Vector2 initialSize;

    public AbsoluteAtlas(string atlasName, Vector2 maxSize) : this(atlasName, maxSize, DefaultInitialSize)
    {
    }

    public AbsoluteAtlas(string atlasName, Vector2 maxSize, Vector2 initialSize) : base(atlasName, maxSize)
    {
        this.initialSize = initialSize;
        packer = new TexturePacker((int)initialSize.x, (int)initialSize.y, false);
        if (initialSize.x > maxSize.x || initialSize.y > maxSize.y)
            Debug.LogError("Absolute atlas initial size can not be greater than maximum size of it. " + atlasName);
    }

    protected override bool AddTextures(List<Sprite> textures)
    {
        var size = ComputeSize(textures);
        // Released records still count towards this size, because none has been dropped yet.
        if (size is { } s && s == (packer.BinWidth, packer.BinHeight) && TryQuickPath(textures, s))
            return true;
        // A full repack follows, so unreferenced records go first and the size is worked out again
        // from the smaller area.
        Atlas.RemoveAllSpriteData(r => r is DynamicSpriteData { ReferenceCount: < 1 });
        numberOfUnused = 0;
        size = ComputeSize(textures);
        while (size is { } attempt)
        {
            var rects = PaddedRects(textures);
            packer.Init(attempt.Width, attempt.Height, false);
            // ComputeSize goes by area alone, so the rectangles may still not fit; null leads to
            // the next larger size.
            if (packer.Insert(rects, FreeRectChoiceHeuristic.RectBestShortSideFit) is { } positions)
            {
                DrawAtlas(positions, textures, attempt.Width, attempt.Height);
                return true;
            }
            size = Grow(attempt);
        }
        return false;
    }

    // The packer still holds the places of the records packed before, so only the new sprites are inserted.
    private bool TryQuickPath(List<Sprite> textures, (int Width, int Height) size)
    {
        var held = packer.UsedRectangles.Count;
        // The counts differ after Destroy, for example, which clears the records but not the
        // packer.
        if (held != Atlas.Sprites.Count)
            return false;
        var newRects = textures.Select(t => new PackerRect(0, 0, (int)t.rect.width + 2 * Padding, (int)t.rect.height + 2 * Padding)).ToList();
        // DrawAtlas reads positions by index, held records before new sprites, so the held places
        // are rebuilt here with their padding put back.
        var heldPlaces = Atlas.Sprites
            .Select(r => new PackerRect(r.X - Padding, r.Y - Padding, r.Width + 2 * Padding, r.Height + 2 * Padding)).ToList();
        if (packer.Insert(newRects, FreeRectChoiceHeuristic.RectBestShortSideFit) is not { } placed)
            return false;
        DrawAtlas([.. heldPlaces, .. placed], textures, size.Width, size.Height);
        return true;
    }

    private List<PackerRect> PaddedRects(List<Sprite> textures)
    {
        var rects = Atlas.Sprites.Select(r => new PackerRect(0, 0, r.Width + 2 * Padding, r.Height + 2 * Padding)).ToList();
        rects.AddRange(textures.Select(t => new PackerRect(0, 0, (int)t.rect.width + 2 * Padding, (int)t.rect.height + 2 * Padding)));
        return rects;
    }

    /// <summary>
    /// Grows the initial size until its area covers all padded rectangles. From 64x64, two 60x60
    /// sprites pad to 64x64 each, 8192 pixels together, which gives 128x64.
    /// </summary>
    private (int Width, int Height)? ComputeSize(List<Sprite> textures)
    {
        long area = 0;
        foreach (var r in Atlas.Sprites)
            area += (long)(r.Width + 2 * Padding) * (r.Height + 2 * Padding);
        foreach (var t in textures)
            area += (long)((int)t.rect.width + 2 * Padding) * ((int)t.rect.height + 2 * Padding);
        if (area > (long)MaxSize.x * (long)MaxSize.y)
            return null;
        (int Width, int Height)? size = ((int)initialSize.x, (int)initialSize.y);
        while (size is { } s && area > (long)s.Width * s.Height)
            size = Grow(s);
        return size;
    }

    /// <summary>The smaller edge doubles first, the width on a tie; none when neither may grow.</summary>
    private (int Width, int Height)? Grow((int Width, int Height) size)
    {
        var widthMayDouble = size.Width * 2 <= MaxSize.x;
        var heightMayDouble = size.Height * 2 <= MaxSize.y;
        // From 64x64 with a maximum of 256x128 the steps are 128x64, 128x128, 256x128, then null.
        if (widthMayDouble && (!heightMayDouble || size.Width <= size.Height))
            return (size.Width * 2, size.Height);
        if (heightMayDouble)
            return (size.Width, size.Height * 2);
        return null;
    }
}
