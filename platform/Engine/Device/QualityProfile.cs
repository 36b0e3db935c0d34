namespace Engine;

/// <summary>
/// What a graphics quality level turns on: blob shadows under objects, the share of particles emitters give off, and
/// multisampled anti-aliasing (asked of the window when it opens, so a change takes effect at the next start).
/// </summary>
public readonly record struct QualityProfile(bool Shadows, float ParticleShare, bool AntiAliasing)
{
    public static QualityProfile Of(int level) => level switch
    {
        <= 0 => new QualityProfile(false, 0.35f, false),
        1 => new QualityProfile(true, 0.7f, false),
        _ => new QualityProfile(true, 1f, true),
    };
}
