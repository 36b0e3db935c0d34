namespace Engine;

/// <summary>Resumes in the first frame (checked after Update) where the predicate is true.</summary>
public sealed class WaitUntil(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => !predicate();
}
