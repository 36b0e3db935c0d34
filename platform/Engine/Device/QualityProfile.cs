namespace Engine;

/// <summary>
/// What a graphics quality level turns on: blob shadows under objects, the share of particles emitters give off, the
/// edge-smoothing pass over the 3D world, the share of the window's size the 3D world is drawn at (the picture is
/// then stretched over the window in blocks; the screen layers keep the window's own pixels), and whether text
/// outlines read every point around a glyph or half of them.
/// </summary>
public readonly record struct QualityProfile(bool Shadows, float ParticleShare, bool AntiAliasing, float WorldScale, bool FineTextOutlines = true)
{
    public static QualityProfile Of(int level) => level switch
    {
        // PERF: a software rasteriser pays for every pixel of the world; half the width and height is a quarter of them.
        // PERF: an outline's reads were about two fifths of the screen layers' processor time in a battle.
        <= 0 => new QualityProfile(false, 0.35f, false, 0.5f, FineTextOutlines: false),
        1 => new QualityProfile(true, 0.7f, false, 1f),
        _ => new QualityProfile(true, 1f, true, 1f),
    };
}
