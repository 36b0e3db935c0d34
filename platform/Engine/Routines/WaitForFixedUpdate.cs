namespace Engine;

/// <summary>Resumes after the next fixed-step pass.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
}
