using Engine;

namespace App.Demo;

/// <summary>The window's load test: a battle-sized scene (see <see cref="BattleStressScene"/>).</summary>
public static class StressScene
{
    public static void Build(Scene scene) => BattleStressScene.Build(scene);
}
