/*
 * Checks that a log entry becomes a prefix, a severity word and the message, cut to its first line
 * unless the whole stack is requested.
 */
namespace Engine.Tests.Diagnostics;

public class EngineLogTests
{
    /// <summary>
    /// Exceptions carry the same word as plain errors, and the third and fourth rows differ in
    /// whether the lines after the first break survive.
    /// </summary>
    [Theory]
    [InlineData(LogType.Warning, "prefs.json could not be read", false, "kestrivane: warning: prefs.json could not be read")]
    [InlineData(LogType.Error, "no bullet kind", false, "kestrivane: error: no bullet kind")]
    [InlineData(LogType.Exception, "System.FormatException: bad.map:4:1\n   at Maps.Read()\n   at Menu.Start()", false, "kestrivane: error: System.FormatException: bad.map:4:1")]
    [InlineData(LogType.Exception, "System.FormatException: x\n   at Maps.Read()", true, "kestrivane: error: System.FormatException: x\n   at Maps.Read()")]
    public void AProblemIsOneStderrLineInTheProgramsFormUnlessTheWholeStackIsAskedFor(LogType type, string message, bool whole, string expected)
        => Assert.Equal(expected, EngineLog.StderrLine(type, message, whole));
}
