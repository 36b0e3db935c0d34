namespace Client.Tests;

/// <summary>Tests that change or wait on something the whole process shares; they run alone, after the others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "process-wide";
}
