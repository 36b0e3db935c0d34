using Engine;

namespace Client.Foundation.Atlas;

/// <summary>A sprite's own area in an atlas texture, without padding; Y counts from the top edge.</summary>
public class SpriteData
{
    public string Name { get; set; } = "";

    public int X { get; set; }

    public int Y { get; set; }

    public int Width { get; set; }

    public int Height { get; set; }

    /// <summary>Takes the inner rectangle of a padded place.</summary>
    public void SetRect(PackerRect padded, int padding)
    {
        X = padded.x + padding;
        Y = padded.y + padding;
        Width = padded.width - 2 * padding;
        Height = padded.height - 2 * padding;
    }

    /// <summary>Takes the inner rectangle of a padded place that may hold fractions, dropping them.</summary>
    public void SetRect(Rect padded, int padding)
    {
        X = (int)MathF.Floor(padded.x + padding);
        Y = (int)MathF.Floor(padded.y + padding);
        Width = (int)MathF.Floor(padded.width - 2 * padding);
        Height = (int)MathF.Floor(padded.height - 2 * padding);
    }

    /// <summary>The record's place in the atlas texture's own coordinates: u left to right, v from the top edge down.</summary>
    public (float UMin, float UMax, float VTop, float VBottom) GetUvs(int textureWidth, int textureHeight) =>
        ((float)X / textureWidth, (float)(X + Width) / textureWidth,
            1f - (float)Y / textureHeight, 1f - (float)(Y + Height) / textureHeight);
}
