/*
 * Numbers rise with severity, so a sink can filter with a plain comparison.
 */
namespace Lockstep;

public enum LogLevel
{
    Debug = 0,
    Info = 1,
    Warn = 2,
    Error = 3,
}
