using Engine;

namespace App.Demo;

/// <summary>Scenes the app can start in (<c>--scene NAME</c>). One line per scene; add yours here.</summary>
public static class DemoScenes
{
    public const string Default = "Demo";

    public static void Register(SceneSystem scenes)
    {
        scenes.Register("Demo", DemoScene.Build);
        scenes.Register("EngineStress", StressScene.Build);
        scenes.Register(UiSampleScene.Name, UiSampleScene.Build);
        scenes.Register(UiSampleScene.PopupName, UiSampleScene.BuildWithPopup);
        scenes.Register(DialogSample.SceneName, DialogSample.Build);
        scenes.Register(CameraSampleScene.Name, CameraSampleScene.Build);
        scenes.Register(AudioSample.SceneName, AudioSample.Build);
        scenes.Register(LoadingSample.SceneName, LoadingSample.Build);
    }
}
