using Client.Startup;

namespace Client.Tutorial.Battle;

/// <summary>The battle tutorial in the game's start: the "Tutorial" scene plays it, unless the run skips it (development and tests).</summary>
public static class TutorialInstall
{
    public static void Wire(StartupScenes startup, string contentPath, bool skip, Action<string> say)
    {
        if (skip)
            return;
        startup.TutorialScene = scene => TutorialScene.Build(scene, contentPath, say);
    }
}
