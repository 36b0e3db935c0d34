namespace Simulation.Core;

/// <summary>A match set-up that cannot be played; the message lists every problem found.</summary>
public sealed class InvalidMatchSetupException : Exception
{
    public InvalidMatchSetupException(IReadOnlyList<string> problems)
        : base("invalid match set-up: " + string.Join("; ", problems))
    {
        Problems = problems;
    }

    public IReadOnlyList<string> Problems { get; }
}
