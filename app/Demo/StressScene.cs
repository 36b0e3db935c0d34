using Engine;

namespace App.Demo;

/// <summary>A load test: 2,000 live objects (most with a script) and 200 low-poly renderers under one camera.</summary>
public static class StressScene
{
    public const int Objects = 2000;
    public const int Renderers = 200;

    public static void Build(Scene scene) => LoadTestScene.Build(Objects, Renderers);
}
