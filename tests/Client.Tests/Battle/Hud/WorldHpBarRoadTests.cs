/*
 * Covers the health widgets of boxes and bombs in two ways. One test lets a bot play a solo
 * survival battle until a box gets a widget, then matches widget, world view and on-screen text
 * with each other. The other drives a widget manager directly, with no battle, through spawn,
 * despawn, reuse and a missing configuration.
 */
using Client.Battle.Flow.Hud.View;
using Client.Battle.Flow.Hud.Widgets;
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Environment;
using Client.MatchMaking;
using Client.Tests.Startup;
using Engine;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Battle.Hud;

/// <summary>The health bars of survival boxes and bombs: the HUD's own widgets with the health in numbers.</summary>
public sealed class WorldHpBarRoadTests : StartupTest
{
    public WorldHpBarRoadTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    private BattleHud WatchSolo(int seed)
    {
        var plan = PlanOf(InGameMode.SOLO_SURVIVAL, seed);
        BattleEntry.Create(new BattleOrder(plan, InGameMode.SOLO_SURVIVAL, LocalPlay.Bot), _ => { });
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        // the HUD draws once the battle has the screen
        Assert.True(Host.RunUntil(() => BattleHud.Instance is not null && NewGameController.IsAlive && NewGameController.Instance.localPlayer is not null && NewGameController.Instance.BattleScreenUp, 2400), "the survival battle never started");
        return BattleHud.Instance!;
    }

    [Fact]
    public void ABoxInViewShowsTheHudsHealthBarWithItsHealthInNumbersAndNoBarOfItsOwn()
    {
        var hud = WatchSolo(1);
        Assert.True(Host.RunUntil(() => hud.widgets.listGUi.OfType<InteractiveHpGUI>().Any(w => w.kind is InteractiveGUIType.SMALL_BOX or InteractiveGUIType.BIG_BOX), 60 * 60), "no box in view got a health bar");
        Host.RunFrames(2);

        var bar = hud.widgets.listGUi.OfType<InteractiveHpGUI>().First(w => w.kind is InteractiveGUIType.SMALL_BOX or InteractiveGUIType.BIG_BOX);
        var box = WorldViews.BoxItemEntityRefDictionary.Values.First(b => ReferenceEquals(b.interactiveHP, bar));
        // The argument true takes in inactive children, so even a hidden bar on the box fails.
        Assert.Empty(box.GetComponentsInChildren<WorldHpBar>(true));
        // Only texts whose parent is named after the widget template and this kind count, so
        // another kind's number cannot satisfy the check.
        var shown = hud.GetComponentsInChildren<Engine.UI.Text>(true).Where(t => t.name == "Text" && t.transform.parent!.name == DynamiGUIManager.HpWidgetTemplate + "_" + bar.kind).Select(t => t.text).ToList();
        Assert.Contains(bar.HPtext, shown);
        Assert.True(int.TryParse(bar.HPtext, out var number) && number > 0, $"the bar shows \"{bar.HPtext}\", not a health");
    }

    [Fact]
    public void ABarGoesBackToItsKindsPoolWhenItsObjectGoesAndAKindWithoutAConfigurationGivesNone()
    {
        var widgets = new DynamiGUIManager();
        var logged = new List<string>();
        widgets.LogError = logged.Add;
        // Health 99.2 of 150 must read 100: the number is rounded up, where rounding to the
        // nearest would give 99.
        var first = widgets.SpawnHpGUI(InteractiveGUIType.SMALL_BOMB)!.Init(() => Vector3.zero, new HpPoolItemSetting(), 99.2f, 150f);
        Assert.Equal("100", first.HPtext);
        Assert.Contains(first, widgets.listGUi);
        // Despawning takes the widget off the shown list and keeps it for its kind, so the next
        // SMALL_BOMB spawn gives the same object back.
        first.DespawnHpGUI();
        Assert.Empty(widgets.listGUi);
        Assert.Same(first, widgets.SpawnHpGUI(InteractiveGUIType.SMALL_BOMB));
        Assert.NotSame(first, widgets.SpawnHpGUI(InteractiveGUIType.BIG_BOMB));

        // Without its configuration a kind gives null and exactly one log line, so a caller must
        // be ready for no widget.
        widgets.configPool.RemoveAll(c => c.type == InteractiveGUIType.BIG_BOX);
        Assert.Null(widgets.SpawnHpGUI(InteractiveGUIType.BIG_BOX));
        Assert.Equal(["missing config type BIG_BOX"], logged);
    }
}
