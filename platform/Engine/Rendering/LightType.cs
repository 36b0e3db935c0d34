namespace Engine;

/// <summary>Kinds of light; the window backend shades with the strongest directional light and the ambient colour.</summary>
public enum LightType
{
    Spot,
    Directional,
    Point,
}
