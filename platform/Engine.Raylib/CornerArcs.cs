namespace Engine.Raylib;

/// <summary>How finely the window draws rounded corners.</summary>
public static class CornerArcs
{
    private const int MaxSegments = 96;

    /// <summary>
    /// Segments per quarter circle for a corner of <paramref name="radius"/> pixels: enough that no chord strays more
    /// than a fifth of a pixel from the true arc, so a large radius (a disc made from a square) stays smooth.
    /// </summary>
    public static int Segments(float radius)
    {
        const float MaxStray = 0.2f;
        if (radius <= MaxStray)
            return 1;
        // A chord over angle a strays r(1 - cos(a/2)) from its arc.
        var angle = 2f * MathF.Acos(1f - MaxStray / radius);
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / 2f / angle), 1, MaxSegments);
    }
}
