namespace Lockstep;

/// <summary>
/// Offered by a simulation's frame so the runner can say where two states of the same tick part, without knowing the
/// simulation's types.
/// </summary>
public interface IFrameComparison
{
    /// <summary>The first field, in a fixed order, where this frame and <paramref name="other"/> differ; null when they are equal.</summary>
    FrameDifference? FirstDifference(FrameBase other);
}
