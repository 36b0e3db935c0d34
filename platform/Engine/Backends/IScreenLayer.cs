namespace Engine;

/// <summary>Something drawn over the 3D world each frame, such as a canvas; lower <see cref="SortingOrder"/> draws first.</summary>
public interface IScreenLayer
{
    int SortingOrder { get; }

    void DrawScreen(IDraw2D draw);
}
