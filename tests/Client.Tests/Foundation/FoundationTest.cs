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

    /// <summary>Points the presentation helpers at the hub's picture tables, as the real start does.</summary>
    protected static void InstallHubLooks() =>
        Client.Foundation.Core.ClientRoot.Install(new Client.Foundation.Core.ClientServices
        {
            ShopLooks = Client.Config.Hub.HubLooks.Shop,
            SpriteLooks = Client.Config.Hub.HubLooks.Sprites,
        });

    protected bool Logged(string fragment) => Host.Log.Contains(fragment);

    public virtual void Dispose()
    {
        Host.Dispose();
        FoundationStatics.ResetAll();
        GC.SuppressFinalize(this);
    }
}
