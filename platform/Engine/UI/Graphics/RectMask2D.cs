namespace Engine.UI;

/// <summary>Clips everything below it to its rectangle; unlike <see cref="Mask"/> it needs no graphic.</summary>
public sealed class RectMask2D : UIBehaviour
{
}
