namespace Engine;

/// <summary>Resumes after the frame has been rendered, before objects destroyed this frame go.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
}
