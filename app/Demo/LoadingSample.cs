using Client.Foundation.Localisation;
using Client.Startup;
using Engine;

namespace App.Demo;

/// <summary>The loading screen held part-way, with its bar, percent, tip and version: for looking at the panel, never part of the game's road.</summary>
public static class LoadingSample
{
    public const string SceneName = "LoadingSample";

    public static void Build(Scene scene)
    {
        new GameObject("LocalizationMgr").AddComponent<LocalizationMgr>();
        Engine.Object.Instantiate(LoadingTemplate.Name).AddComponent<LoadingSampleHold>();
    }
}
