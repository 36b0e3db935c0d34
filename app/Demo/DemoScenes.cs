using Engine;

namespace App.Demo;

/// <summary>Scenes the app can start in (<c>--scene NAME</c>) besides the game's own. One line per scene; add yours here.</summary>
public static class DemoScenes
{
    /// <summary>Each scene's name and builder; the command line lists the names.</summary>
    private static readonly (string Name, Action<Scene> Build)[] Scenes =
    [
        ("Demo", DemoScene.Build),
        ("EngineStress", StressScene.Build),
        (UiSampleScene.Name, UiSampleScene.Build),
        (UiSampleScene.PopupName, UiSampleScene.BuildWithPopup),
        (DialogSample.SceneName, DialogSample.Build),
        (CameraSampleScene.Name, CameraSampleScene.Build),
        (AudioSample.SceneName, AudioSample.Build),
        (LoadingSample.SceneName, LoadingSample.Build),
        (HomeSample.SceneName, HomeSample.Build),
        (SkillGalleryScene.Name, SkillGalleryScene.Build),
        (SuperStarSample.Name, SuperStarSample.Build),
        (PracticeYardSample.Name, PracticeYardSample.Build),
        (Client.Battle.Presentation.Heroes.HeroGalleryScene.Name, Client.Battle.Presentation.Heroes.HeroGalleryScene.Build),
        .. BattleEndSamples.Scenes,
        (ShopSample.SceneName, ShopSample.Build),
        (TimedPacksSample.SceneName, TimedPacksSample.Build),
        (CollectionSample.SceneName, CollectionSample.Build),
        (BattlePassSample.SceneName, BattlePassSample.Build),
        (LevelUpSample.SceneName, LevelUpSample.Build),
        (EventSample.SceneName, EventSample.Build),
        (MenuTutorialSample.SceneName, MenuTutorialSample.Build),
        (SocialSample.SceneName, SocialSample.Build),
    ];

    public static IEnumerable<string> Names => Scenes.Select(s => s.Name);

    public static void Register(SceneSystem scenes)
    {
        // A sample runs without the game's start, over a root of the smallest answers unless it places its own.
        foreach (var (name, build) in Scenes)
            scenes.Register(name, scene =>
            {
                Client.Foundation.Core.ClientRoot.Install(Client.Foundation.Core.SmallestServices.Make());
                build(scene);
            });
    }
}
