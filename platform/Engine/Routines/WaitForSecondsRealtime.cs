namespace Engine;

/// <summary>Resumes once <see cref="waitTime"/> seconds of unscaled real time have passed; ignores timeScale.</summary>
#pragma warning disable IDE1006 // engine API names
public sealed class WaitForSecondsRealtime(float time) : YieldInstruction
{
    public float waitTime { get; set; } = time;
}
#pragma warning restore IDE1006
