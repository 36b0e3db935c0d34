namespace Engine;

/// <summary>One playing sound as the audio backend sees it; the engine owns its timing and its final volume.</summary>
public sealed class AudioVoice
{
    public required AudioClip Clip { get; init; }

    /// <summary>The source's own volume 0..1 (volume, one-shot scale and mute), before groups, distance and the listener.</summary>
    public float SourceVolume { get; set; } = 1f;

    /// <summary>The mixer group the voice is routed to; its gain is read every frame, so ducking reaches playing voices.</summary>
    public AudioMixerGroup? Group { get; set; }

    /// <summary>Where a spatial voice sounds from; null for a voice heard the same everywhere.</summary>
    public Transform? Emitter { get; set; }

    public AudioSpatial Spatial { get; set; } = AudioSpatial.Flat;

    /// <summary>Final volume 0..1 the backend plays at; the audio system sets it from the above each frame.</summary>
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;

    /// <summary>-1 (left) .. 1 (right).</summary>
    public float Pan { get; set; }
    public bool Loop { get; set; }
    public bool Paused { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; set; }

    public bool IsFinished { get; set; }

    /// <summary>Whatever the backend keeps for this voice.</summary>
    public object? BackendHandle { get; set; }
}
