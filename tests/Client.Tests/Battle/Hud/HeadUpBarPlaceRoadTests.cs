/*
 * Runs a bot battle from the logo scene through the menu into play, then steps it one frame at a
 * time and measures how far each visible head-up bar is from its hero's projected head point. Only
 * frames in which the camera moved are measured, since a bar placed from the previous camera
 * position would lag only then. The largest distance over the run must stay within one pixel.
 */
using Client.Battle.Flow.Hud.View;
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Views;
using Client.MatchMaking;
using Client.Tests.Startup;
using Engine;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Battle.Hud;

/// <summary>Where the head-up bars stand on the screen while the camera follows its hero through a real battle.</summary>
public sealed class HeadUpBarPlaceRoadTests : StartupTest
{
    public HeadUpBarPlaceRoadTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    /// <summary>The screen point the bar's anchor stands on, in the camera's screen space (y up).</summary>
    private Vector2 BarPoint(HudBarView view)
    {
        // Corners 0 and 2 are diagonal opposites, so their average is the centre of the rectangle.
        var corners = new Vector3[4];
        view.root.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        return new Vector2(centre.x, centre.y);
    }

    [Fact]
    public void EveryShownBarStandsOnItsHerosHeadPointInTheFrameTheCameraMoved()
    {
        EngineRandom.InitState(3);
        var plan = PlanOf(InGameMode.TEAM_COLLECT_STAR, 3);
        BattleEntry.Create(new BattleOrder(plan, InGameMode.TEAM_COLLECT_STAR, LocalPlay.Bot), _ => { });
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        Assert.True(Host.RunUntil(() => BattleHud.Instance?.LocalBar is not null && NewGameController.Instance.gameState == GameState.PLAYING, 60 * 60),
            "play never started with the local bar");
        var hud = BattleHud.Instance!;
        var camera = NewGameController.Instance.Camera!.cameraGame!;

        var moved = 0;
        var worst = 0f;
        var was = camera.transform.position;
        for (var i = 0; i < 600 && moved < 120; i++)
        {
            Host.RunFrames(1);
            var now = camera.transform.position;
            // The limit is on squared distance, so it skips camera steps shorter than about 0.001
            // units.
            if ((now - was).sqrMagnitude < 1e-6f)
                continue;
            was = now;
            moved++;
            foreach (var hero in CharacterView.GetListPlayerEntity().Where(h => h && !h.heroStatsEngine.IsDie))
            {
                // Heroes without a bar are left out, and so are bars placed at x -3999 or further
                // left, far outside the screen, which have no head point to match.
                if (hud.BarViewOf(hero) is not { } view || view.root.anchoredPosition.x <= -3999f)
                    continue;
                var head = camera.WorldToScreenPoint(hero.GetUiPos());
                worst = MathF.Max(worst, Vector2.Distance(BarPoint(view), new Vector2(head.x, head.y)));
            }
        }
        // Without enough moving frames, worst could stay at 0 and the range check would pass
        // without having measured anything.
        Assert.True(moved >= 60, $"the camera moved in only {moved} frames");
        Assert.InRange(worst, 0f, 1f);
    }
}
