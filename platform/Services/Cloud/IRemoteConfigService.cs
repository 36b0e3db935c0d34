namespace Services.Cloud;

/// <summary>
/// The remote-configuration service: defaults handed over at start, one fetch that activates the fetched values,
/// the last fetch's status, and typed values by key. Main thread only; the fetch's continuation runs on the main thread.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Sets the values every key answers until fetched values are active. Nothing waits for it.</summary>
    void SetDefaults(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Starts a fetch; <paramref name="onComplete"/> runs on the main thread when it ends, successfully or not.</summary>
    void Fetch(Action onComplete);

    LastFetchStatus LastFetchStatus { get; }

    /// <summary>The fetched value of a key, else its default, else a value without text.</summary>
    RemoteConfigValue GetValue(string key);
}
