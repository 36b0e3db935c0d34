using Client.Startup;
using Engine;

namespace Client.Tutorial.Battle;

/// <summary>The battle tutorial in the game's start: the "Tutorial" scene plays it, unless the run skips it (development and tests).</summary>
public static class TutorialInstall
{
    public static void Wire(StartupScenes startup, string contentPath, bool skip, Action<string> say)
    {
        // The help of the first battles rides on the battle scene's own build.
        var battles = startup.Loading.Shared<Client.Battle.Flow.Start.BattleSlot>();
        var game = startup.GameScene;
        startup.GameScene = scene =>
        {
            if (!game(scene))
                return false;
            var help = new GameObject("BattleHelp").AddComponent<BattleHelp.TutorialBattleHelper>();
            help.Battle = battles.Current;
            help.BattleCount = StartupPlayerData.PlayedBattles;
            return true;
        };
        if (skip)
            return;
        startup.TutorialScene = scene => TutorialScene.Build(scene, battles, contentPath, say);
    }
}
