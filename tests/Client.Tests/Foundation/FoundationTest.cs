using Client.Foundation;
using Engine;

namespace Client.Tests.Foundation;

/// <summary>A fresh headless engine and a fresh run of the foundation's statics for every test.</summary>
public abstract class FoundationTest : IDisposable
{
    protected FoundationTest()
    {
        FoundationStatics.ResetAll();
        Host = EngineHost.Reset();
    }

    protected EngineHost Host { get; }

    protected bool Logged(string fragment) => Host.Log.Contains(fragment);

    public virtual void Dispose()
    {
        Host.Dispose();
        FoundationStatics.ResetAll();
        GC.SuppressFinalize(this);
    }
}
