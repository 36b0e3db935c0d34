namespace Engine;

/// <summary>Resumes in the first frame (checked after Update) where the predicate is false.</summary>
public sealed class WaitWhile(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => predicate();
}
