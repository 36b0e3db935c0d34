namespace App;

/// <summary>What the process returns; scripts rely on these, and the README lists them.</summary>
public static class ExitCodes
{
    public const int Done = 0;

    /// <summary>Content that cannot be read, or a file the run had to write and could not (a screenshot).</summary>
    public const int ContentError = 1;

    public const int BadArguments = 2;

    /// <summary>The machine cannot run the game as asked: no display, no window, no usable data folder.</summary>
    public const int MachineError = 3;
}
