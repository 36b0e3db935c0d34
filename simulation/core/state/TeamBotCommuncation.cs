/*
 * Hashes four fields in the multiply-by-31 pattern, partly unrolled: 961 is 31 × 31, and overflow
 * wraps.
 */
namespace Simulation.Core;

public partial struct TeamBotCommuncation
{
    public override readonly int GetHashCode()
    {
        unchecked
        {
            var h = (int)actionType * 961 + team_Source.GetHashCode() * 31 + enemyFocus.GetHashCode();
            return h * 31 + (IsHighPriority ? 1 : 0) + 104357873;
        }
    }
}
