using Client.Battle.Flow.Camera;
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Environment;
using Client.MatchBuilding;
using Client.MatchMaking;
using Engine;
using Simulation.Core;

namespace App.Demo;

/// <summary>
/// <c>--scene PracticeYardSample</c>: a practice battle whose camera, once play has started, holds over the row of
/// training dummies a little zoomed out, so every dummy kind is in one picture (the match plays as it would).
/// </summary>
public static class PracticeYardSample
{
    public const string Name = "PracticeYardSample";

    public static void Build(Scene scene)
    {
        var setup = MatchSetup.Load(GameRunner.ContentPath, InGameMode.TRY_HERO_SKILL_MODE, []);
        var plan = PlannedMatch.Prepare(setup, InGameMode.TRY_HERO_SKILL_MODE, 3, null, out var problem, out _)
            ?? throw new InvalidOperationException(problem);
        var entry = BattleEntry.Create(new BattleOrder(plan, InGameMode.TRY_HERO_SKILL_MODE, LocalPlay.Bot), Console.WriteLine);
        entry.gameObject.AddComponent<YardCamera>();
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
    }
}

/// <summary>Holds the battle camera over the middle of the dummies once they all have views.</summary>
public sealed class YardCamera : MonoBehaviour
{
    private const float Size = 6f;

    // The practice panel covers the left of the screen: the row is framed a little to its right.
    private const float PanelShift = 1.5f;
    private bool _told;

    protected override void Update()
    {
        if (!NewGameController.IsAlive || NewGameController.Instance.localPlayer is null || WorldViews.DummyRefDictionary.Count == 0
            || Engine.Object.FindObjectOfType<BattleCamera>() is not { } rig)
            return;
        var dummies = WorldViews.DummyRefDictionary.Values.Where(d => d).Select(d => d.transform.position).ToList();
        if (dummies.Count == 0)
            return;
        var centre = new Vector3((dummies.Min(p => p.x) + dummies.Max(p => p.x)) / 2f - PanelShift, 0f, dummies.Average(p => p.z) - 1f);
        rig.CanMove = false;
        rig.transform.position = centre;
        if (rig.cameraGame is { } camera)
            camera.orthographicSize = Size;
        if (_told)
            return;
        _told = true;
        Console.WriteLine($"practice yard sample: camera over {dummies.Count} dummies at frame {Time.frameCount}");
    }
}
