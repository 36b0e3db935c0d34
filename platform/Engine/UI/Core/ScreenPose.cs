namespace Engine.UI;

/// <summary>An upright screen rectangle turned by <see cref="Degrees"/> (counter-clockwise) about <see cref="Pivot"/>.</summary>
public readonly record struct ScreenPose(Rect Rect, Vector2 Pivot, float Degrees)
{
    public bool Contains(Vector2 point) => Rect.Contains(Degrees == 0f ? point : Turn(point, Pivot, -Degrees));

    public static Vector2 Turn(Vector2 point, Vector2 pivot, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Mathf.Deg2Rad);
        var d = point - pivot;
        return new Vector2(pivot.x + d.x * cos - d.y * sin, pivot.y + d.x * sin + d.y * cos);
    }
}
