namespace Engine;

/// <summary>A wait decided by code: the coroutine resumes in the first frame <see cref="keepWaiting"/> reads false.</summary>
#pragma warning disable IDE1006 // engine API names
public abstract class CustomYieldInstruction
{
    public abstract bool keepWaiting { get; }
}
#pragma warning restore IDE1006
