namespace Engine.UI;

/// <summary>A drop shadow under the text of the same object, <see cref="effectDistance"/> canvas units away (y up).</summary>
#pragma warning disable IDE1006 // engine API names
public class Shadow : UIBehaviour
{
    public Color effectColor { get; set; } = new(0f, 0f, 0f, 0.5f);
    public Vector2 effectDistance { get; set; } = new(1f, -1f);
}
#pragma warning restore IDE1006
