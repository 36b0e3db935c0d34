namespace Lockstep;

/// <summary>Where the engine log goes: the client, a test capture, or standard error by default.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
