namespace Engine;

/// <summary>Resumes once <see cref="Seconds"/> of scaled time have passed (at the first frame at or after that time).</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}
