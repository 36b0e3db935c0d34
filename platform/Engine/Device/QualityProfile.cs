namespace Engine;

/// <summary>
/// What a graphics quality level turns on: blob shadows under objects, the share of particles emitters give off, the
/// edge-smoothing pass over the 3D world, the share of the window's size the 3D world is drawn at (the picture is
/// then stretched over the window in blocks; the screen layers keep the window's own pixels) and the most rows that
/// picture may have, and whether text outlines read every point around a glyph or half of them.
/// </summary>
public readonly record struct QualityProfile(bool Shadows, float ParticleShare, bool AntiAliasing, float WorldScale, bool FineTextOutlines = true, int WorldRowsMost = 0)
{
    public static QualityProfile Of(int level) => level switch
    {
        // PERF: a software rasteriser pays for every pixel of the world; a third of the width and height is a ninth of
        // them. At 1920×1080 a third (640×360) instead of half took about a sixth of the frame's processor time away;
        // at 1280×720 half still left the low level's frame over half the high level's.
        // PERF: an outline's reads were about two fifths of the screen layers' processor time in a battle.
        <= 0 => new QualityProfile(false, 0.35f, false, 1f / 3f, FineTextOutlines: false, WorldRowsMost: 400),
        1 => new QualityProfile(true, 0.7f, false, 1f),
        _ => new QualityProfile(true, 1f, true, 1f),
    };

    /// <summary>
    /// The share of a window <paramref name="height"/> rows high the world is drawn at: <see cref="WorldScale"/>, or
    /// the largest whole fraction below it (a third, a quarter, …) that keeps the picture within
    /// <see cref="WorldRowsMost"/> rows, so each picture pixel stays a square block of whole window pixels.
    /// </summary>
    public float WorldScaleAt(int height)
    {
        if (WorldScale >= 1f || WorldRowsMost <= 0 || height * WorldScale <= WorldRowsMost)
            return WorldScale;
        var block = (int)MathF.Ceiling(height / (float)WorldRowsMost);
        return MathF.Min(WorldScale, 1f / block);
    }
}
