namespace Client.Foundation.Core;

/// <summary>A manager that asks the neighbour layers for things: it holds the services it is handed.</summary>
public abstract class ServicedSingleton<T> : MonoSingleton<T> where T : ServicedSingleton<T>
{
    private ClientServices? _services;

    /// <summary>The neighbour layers' services; handed in by the composition root, else the scene's root's.</summary>
    public ClientServices Services
    {
        get => _services ??= ClientRoot.Find();
        set => _services = value;
    }
}
