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
}
