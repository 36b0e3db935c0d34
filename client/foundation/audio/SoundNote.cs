namespace Client.Foundation.Audio;

/// <summary>A note of a synthesised sound: a pitch sliding from one frequency to another (0 Hz is a rest).</summary>
public readonly record struct SoundNote(float StartHz, float EndHz, float Seconds)
{
    public bool IsRest => StartHz <= 0f && EndHz <= 0f;
}
