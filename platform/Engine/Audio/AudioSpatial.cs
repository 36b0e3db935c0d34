namespace Engine;

/// <summary>How much a voice depends on where it is: <see cref="Blend"/> 0 is flat, 1 fully attenuated by distance.</summary>
public readonly record struct AudioSpatial(float Blend, float MinDistance, float MaxDistance, AudioRolloffMode Rolloff)
{
    public static readonly AudioSpatial Flat = new(0f, 1f, 500f, AudioRolloffMode.Logarithmic);

    /// <summary>The volume factor at <paramref name="distance"/> from the listener.</summary>
    public float Attenuation(float distance)
    {
        if (Blend <= 0f)
            return 1f;
        var min = MathF.Max(1e-3f, MinDistance);
        var max = MathF.Max(min, MaxDistance);
        float gain;
        if (distance >= max)
            gain = 0f;
        else if (distance <= min)
            gain = 1f;
        else
            gain = Rolloff == AudioRolloffMode.Linear ? 1f - (distance - min) / (max - min) : min / distance;
        return 1f + (gain - 1f) * Mathf.Clamp01(Blend);
    }
}
