namespace App.Tests;

public sealed class AppProcessTests
{
    // A busy machine can hold a run past its limit while it keeps working: only a run that stops working is a hung one.
    [Fact]
    public void ARunPastItsLimitThatKeepsWorkingIsWaitedForToItsEnd()
    {
        var run = AppProcess.Run(["match", "--mode", "solo", "--seed", "1"], timeoutMs: 50);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("checksum ", run.Stdout);
    }
}
