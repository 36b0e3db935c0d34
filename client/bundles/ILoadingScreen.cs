using Engine;

namespace Client.Bundles;

/// <summary>What the bundle managers ask of the loading screen they create: its fade-in, its object and its scene switches.</summary>
public interface ILoadingScreen
{
    /// <summary>The panel's 0.2 s fade-in has finished.</summary>
    bool IsFadeInDone { get; }

    /// <summary>The loading screen's object; dialogs and notices are placed under it.</summary>
    Transform Root { get; }

    void LoadSceneSync(string scenePath, bool isForceReloadScene);

    void UnloadSceneSyncByPath(string scenePath);
}
