/*
 * Runs real battles on the headless host and checks what ends up on screen: the intro, the damage
 * numbers and the survival items. Each test calls Start, which seeds the random engine, orders a
 * battle, loads the logo scene and runs the host until play has begun with the local hero's bar in
 * place. The tests then poll with Host.RunUntil, using small finders to pick out a number in
 * flight, and compare its text with what the renderer drew. Battle state is static, so it is reset
 * around each test.
 */
using Client.MatchBuilding;
using Client.Battle.Flow.Hud.Bar;
using Client.Battle.Flow.Hud.View;
using Client.Battle.Flow.Start;
using Client.Tests.Startup;
using Engine;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Battle.World;

/// <summary>
/// The battle's small effects in a real battle: the intro the mode logic orders, and the damage and heal numbers over
/// the heroes' bars and the objects' bars, drawn and reused.
/// </summary>
public sealed class BattleEffectsRoadTests : StartupTest
{
    /// <summary>
    /// The reset runs both here and in Dispose, because static battle state outlives a test
    /// instance: this one clears what came before, the other leaves nothing for the next test.
    /// </summary>
    public BattleEffectsRoadTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    /// <summary>
    /// The seed feeds both the engine's random state and the battle plan, so it must be set before
    /// BattleEntry.Create. Waiting for the local bar as well as PLAYING lets callers use the
    /// returned HUD straight away.
    /// </summary>
    private BattleHud Start(InGameMode mode, int seed, LocalPlay play = LocalPlay.Bot)
    {
        EngineRandom.InitState(seed);
        BattleEntry.Create(new BattleOrder(PlanOf(mode, seed), mode, play), _ => { });
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        Assert.True(Host.RunUntil(() => BattleHud.Instance?.LocalBar is not null && NewGameController.Instance.gameState == GameState.PLAYING, 60 * 60),
            "play never started with the local bar");
        return BattleHud.Instance!;
    }

    /// <summary>
    /// Steps the host by one sixtieth of a second before reading, so the list comes from a fresh
    /// draw. A number picked before the call must therefore still be visible one step later.
    /// </summary>
    private IReadOnlyList<string> DrawnTexts()
    {
        Host.Step(1.0 / 60.0);
        return ((HeadlessRender)Host.Backends.Render).Draw.Texts;
    }

    [Fact]
    public void TheModeLogicOrdersTheIntroWhoseShipTakesOffBeforePlayAndWhichEndsBeforeTheHeroesMove()
    {
        var hud = Start(InGameMode.TEAM_COLLECT_STAR, 3);
        var intro = NewGameController.Instance.gameStartEffect;
        Assert.NotNull(intro);
        Assert.True(NewGameController.Instance.gameLogic!.OnCharLoadingOrder);
        Assert.True(intro!.ShipStarted, "the ship never took off before play");
        // Start returns only once play is running, so by now the order must already be spent, even
        // though the effect itself still exists and is waited for next.
        Assert.False(intro.ordered);
        Assert.True(Host.RunUntil(() => intro.IsDone, 60 * 10), "the intro never ended");
        Assert.NotNull(hud.LocalBar);
    }

    [Fact]
    public void TheLocalHerosFightsShowTheirNumbersOnScreenFromAPoolThatDoesNotGrowWithTheBattle()
    {
        var hud = Start(InGameMode.TEAM_COLLECT_STAR, 3);
        // The pool size is taken before any hit is counted, so the growth measured at the end
        // covers just the part of the battle that the subscription also sees.
        var preloaded = Made(hud);
        var shown = 0;
        NewGameController.OnScreen!.Runner!.Events.Subscribe<EventOnHeroTakeDamage>(e =>
        {
            var local = NewGameController.Instance.localPlayer?.EntityRef;
            // Hits on the local hero and hits by it both count; events with no positive damage are
            // left out.
            if (e.Damage.RawValue > 0 && (e.HeroRef == local || e.AttackerRef == local))
                shown++;
        });
        TextEffectTakeDamage? number = null;
        Assert.True(Host.RunUntil(() => (number = Flying(hud)) is not null, 60 * 200), "no number ever flew over a bar");
        Assert.Contains(number!.text, DrawnTexts());

        // Stops at 40 hits or when play ends, whichever comes first. The result is not asserted
        // here because the next line decides whether enough hits, at least 20, were seen.
        Host.RunUntil(() => shown >= 40 || NewGameController.Instance.gameState != GameState.PLAYING, 60 * 200);
        Assert.True(shown >= 20, $"the battle gave only {shown} hits of the local hero's");
        // Numbers that ended are handed out again: only a burst bigger than the preload makes new ones.
        Assert.InRange(Made(hud) - preloaded, 0, shown / 4);
    }

    /// <summary>
    /// Free plus spawned counts the numbers made for the bars, so one passing between the two lists
    /// leaves the sum unchanged and only a newly made one raises it.
    /// </summary>
    private static int Made(BattleHud hud) => hud.bars.Values.Sum(b => b.pool.FreeCount + b.pool.Spawned.Count);

    [Fact]
    public void ABoxTheLocalHeroBreaksInASurvivalBattleShowsItsNumbersOverItsOwnBar()
    {
        var hud = Start(InGameMode.SOLO_SURVIVAL, 7);
        TextEffectTakeDamage? number = null;
        // The wait also ends when play does, so a true result alone proves nothing; the null check
        // tells a number that was found from a battle that ran out.
        Assert.True(Host.RunUntil(() => (number = OverAnObject(hud)) is not null || NewGameController.Instance.gameState != GameState.PLAYING, 60 * 300)
            && number is not null, "no number ever flew over a box");
        AssertOverItsBar(hud, number!);
    }

    [Fact]
    public void ShotsAtAPracticeDummyShowTheirNumbersOverTheDummysBar()
    {
        var hud = Start(InGameMode.TRY_HERO_SKILL_MODE, 1, LocalPlay.Person);
        var camera = Client.Battle.Flow.Controls.BattleControls.Current!.Camera!.cameraGame!;
        TextEffectTakeDamage? number = null;
        // The dummies stand up the field from the hero's spawn: walk up to them first.
        Host.ScriptedInput.Press(KeyCode.W);
        // Compares squared length, so 16 means closer than 4 units.
        Host.RunUntil(() => NearestDummy().sqrMagnitude < 16f, 60 * 20);
        Host.ScriptedInput.Release(KeyCode.W);
        // Tries up to 60 shots and looks for a number before each one, so firing stops as soon as
        // one is up.
        for (var shot = 0; shot < 60 && (number = OverAnObject(hud)) is null; shot++)
        {
            // A tap of fire aims itself; the click goes to the nearest dummy so it never lands on a button.
            Host.ScriptedInput.Click(camera.WorldToScreenPoint(NewGameController.Instance.localPlayer!.MyPosition + NearestDummy()));
            Host.RunUntil(() => OverAnObject(hud) is not null, 30);
        }
        Assert.True(number is not null, "no shot at a dummy showed a number over it");
        AssertOverItsBar(hud, number!);
    }

    [Fact]
    public void InASurvivalBattleEveryDrawnPackAndBoostCarriesTheModelOfItsKindWithTheItemsValue()
    {
        Start(InGameMode.SOLO_SURVIVAL, 7);
        List<Client.Battle.Presentation.Items.BaseItemCullableEntity> items = [];
        // The list is rebuilt on each poll and keeps only items that already have a model. At
        // least two are needed before the wait ends.
        Assert.True(Host.RunUntil(() => (items = [.. Object.FindObjectsOfType<Client.Battle.Presentation.Items.BaseItemCullableEntity>().Where(i => i.curBaseItem is not null)]).Count > 1, 60 * 120),
            "no survival item was ever drawn");
        Assert.All(items, item =>
        {
            // Health packs have a model type of their own; any other kind must use the boost
            // model, with both type and value copied from the item.
            if (item.itemType == Simulation.Combat.ItemType.NORMAL_HP)
                Assert.IsType<Client.Battle.Presentation.Items.MiniHPCullModel>(item.curBaseItem);
            else
                Assert.Equal((item.itemType, item.value), (Assert.IsType<Client.Battle.Presentation.Items.BoostItemCullModel>(item.curBaseItem).itemType, ((Client.Battle.Presentation.Items.BoostItemCullModel)item.curBaseItem!).value));
        });
    }

    /// <summary>
    /// Returns the offset from the local hero, not a world position, so callers add MyPosition to
    /// aim. First throws if no dummy can be focused.
    /// </summary>
    private static Vector3 NearestDummy() =>
        Client.Battle.Presentation.Environment.WorldViews.DummyRefDictionary.Values.Where(d => d && d.CanFocus())
            .Select(d => d.GetPosition() - NewGameController.Instance.localPlayer!.MyPosition).OrderBy(d => d.sqrMagnitude).First();

    /// <summary>
    /// A number counts as flying only while active and above half scale. This pool is held by the
    /// widgets rather than by one bar, which is why AssertOverItsBar checks the number's parent.
    /// </summary>
    private static TextEffectTakeDamage? OverAnObject(BattleHud hud) =>
        hud.widgets.poolHPEffect.Spawned.OfType<TextEffectTakeDamage>().FirstOrDefault(n => n.IsActive && n.scale > 0.5f);

    private void AssertOverItsBar(BattleHud hud, TextEffectTakeDamage number)
    {
        var bar = Assert.IsType<Client.Battle.Flow.Hud.Widgets.InteractiveHpGUI>(number.Parent);
        Assert.Contains(bar, hud.widgets.listGUi);
        Assert.Contains(number.text, DrawnTexts());
    }

    private static TextEffectTakeDamage? Flying(BattleHud hud) =>
        hud.bars.Values.SelectMany(b => b.numbers).OfType<TextEffectTakeDamage>().FirstOrDefault(n => n.IsActive && n.scale > 0.5f);
}
