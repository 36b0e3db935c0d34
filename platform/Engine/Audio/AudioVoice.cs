namespace Engine;

/// <summary>One playing sound as the audio backend sees it; the engine owns its timing.</summary>
public sealed class AudioVoice
{
    public required AudioClip Clip { get; init; }

    /// <summary>Final volume 0..1 (source volume times mixer groups).</summary>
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
