using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Items;
using Client.MatchBuilding;
using Client.MatchMaking;
using Engine;
using Simulation.Core;

namespace App.Demo;

/// <summary>
/// <c>--scene SuperStarSample</c>: a star battle whose super star's scene object is dropped beside the followed hero as
/// play starts, landing after 0.5 s (the view only; the match plays as it would), to look at its fall, landing and first spin.
/// </summary>
public static class SuperStarSample
{
    public const string Name = "SuperStarSample";

    public static void Build(Scene scene)
    {
        var setup = MatchSetup.Load(GameRunner.ContentPath, InGameMode.TEAM_COLLECT_STAR, []);
        var plan = PlannedMatch.Prepare(setup, InGameMode.TEAM_COLLECT_STAR, 3, null, out var problem, out _)
            ?? throw new InvalidOperationException(problem);
        var entry = BattleEntry.Create(new BattleOrder(plan, InGameMode.TEAM_COLLECT_STAR, LocalPlay.Bot), Console.WriteLine);
        entry.gameObject.AddComponent<SuperStarDrop>();
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
    }
}

/// <summary>Drops the super star's object 0.8 to the side of the followed hero once, when play has started.</summary>
public sealed class SuperStarDrop : MonoBehaviour
{
    private bool _dropped;

    protected override void Update()
    {
        // after the countdown has started with play, which switches the object off
        if (_dropped || !NewGameController.IsAlive || NewGameController.Instance.localPlayer is not { } hero || !SpawnSuperStar.IsAlive
            || !SpawnSuperStar.Instance.RuntimeStarted)
            return;
        _dropped = true;
        SpawnSuperStar.Instance.DoSpawnSuperStar(hero.MyPosition + new Vector3(0.8f, 0f, 0f), 0.5f);
        Console.WriteLine($"super star sample: dropped at frame {Time.frameCount}");
    }
}
