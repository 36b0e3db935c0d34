using Client.Foundation;
using Client.Foundation.Util;
using Client.PlayerData;
using Client.PlayerData.State;
using Engine;

namespace Client.Tests.PlayerData;

/// <summary>A fresh engine with its own data folder, a fixed clock and fake tables for every test.</summary>
public abstract class PlayerDataTest : IDisposable
{
    protected const long Day = 86400;
    protected const long Start = 20_000 * Day + 3600;

    protected PlayerDataTest()
    {
        FoundationStatics.ResetAll();
        Clock = new FixedClock(Start);
        Host = EngineHost.Reset();
        Helper.Clock = Clock;
        // A part tested alone runs over a root of the smallest answers; a test that needs others places its own.
        Client.Foundation.Core.ClientRoot.Install(Client.Tests.QuietRoot.Services());
        Context = new PlayerDataContext
        {
            Tables = Tables, DeviceId = "device-1", Random = new Random(7),
            Credentials = new Services.Credentials.CredentialStore(Path.Combine(Application.persistentDataPath, "key", "credentials.key")),
        }.Quiet();
        ApplicationUser.Instance.Context = Context;
    }

    protected EngineHost Host { get; }

    protected FixedClock Clock { get; }

    protected FakeTables Tables { get; } = new();

    protected PlayerDataContext Context { get; }

    protected string DataPath(string file) => Path.Combine(Application.persistentDataPath, file);

    protected bool Logged(string fragment) => Host.Log.Contains(fragment);

    /// <summary>Adds the manager to the scene and runs one frame so its start hook loads its file.</summary>
    protected static T Started<T>() where T : Client.Foundation.Core.MonoSingleton<T>, new()
    {
        var manager = new GameObject(typeof(T).Name).AddComponent<T>();
        QuietRoot.Quiet(manager);
        EngineHost.Current.Step();
        return manager;
    }

    /// <summary>The legacy store and the account list started, and the current account chosen.</summary>
    protected static Client.PlayerData.Accounts.DataOfflineManager StartAccountStores()
    {
        Started<Client.PlayerData.Accounts.UserDataFakeManager>();
        var list = Started<Client.PlayerData.Accounts.DataOfflineManager>();
        EngineHost.Current.Step();
        list.ChooseCurrent();
        return list;
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        Helper.Clock = TimeProvider.System;
        FoundationStatics.ResetAll();
        GC.SuppressFinalize(this);
    }
}
