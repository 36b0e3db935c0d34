using Client.Foundation;
using Engine;

namespace Client.Tests.Foundation;

/// <summary>A fresh headless engine, a fresh run of the foundation's statics and a composition root of the smallest answers for every test.</summary>
public abstract class FoundationTest : IDisposable
{
    protected FoundationTest()
    {
        Host = EngineHost.Reset();
        FoundationStatics.ResetAll();
        // A part tested alone runs over a root of the smallest answers; a test that needs others places its own.
        Client.Foundation.Core.ClientRoot.Install(Client.Tests.QuietRoot.Services());
    }

    protected EngineHost Host { get; }

    /// <summary>Points the presentation helpers at the hub's picture tables, as the real start does.</summary>
    protected static void InstallHubLooks() =>
        Client.Foundation.Core.ClientRoot.Install(Client.Tests.QuietRoot.Services() with
        {
            ShopLooks = Client.Config.Hub.HubLooks.Shop,
            SpriteLooks = Client.Config.Hub.HubLooks.Sprites,
        });

    protected bool Logged(string fragment) => Host.Log.Contains(fragment);

    public virtual void Dispose()
    {
        FoundationStatics.ResetAll();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
