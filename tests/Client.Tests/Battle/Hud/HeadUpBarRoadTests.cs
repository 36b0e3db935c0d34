/*
 * Plays real battles through the start-up road and checks the local hero's head-up bar against the
 * state behind it: magazine picture, colours, emotes, skill timers, refusals and boost texts.
 * Start brings the game from the logo scene to the first moment of play and returns the HUD; the
 * tests then run the host until a condition holds or a limit is reached. Tests that press keys or
 * read the aim ask for a person as the local player, because BattleControls is needed for those.
 * Static battle state is reset before and after each test.
 */
using Client.MatchBuilding;
using Client.Battle.Flow.Controls;
using Client.Battle.Flow.Hud.View;
using Client.Battle.Flow.Start;
using Client.Foundation.Localisation;
using Client.MatchMaking;
using Client.Tests.Startup;
using Engine;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Battle.Hud;

/// <summary>The local hero's head-up bar in real battles: the skill timers, the refusals and the pick-up texts.</summary>
public sealed class HeadUpBarRoadTests : StartupTest
{
    public HeadUpBarRoadTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    /// <summary>
    /// The order must be created before the logo scene loads. atMenu runs once the menu is reached
    /// and before the wait for play, so it can change player data that the battle reads later.
    /// </summary>
    private BattleHud Start(InGameMode mode, int seed, bool person = false, Action? atMenu = null)
    {
        // The views' own draws (effects, pick-up heights, names) come from the engine's generator: fixed, so the battle plays alike in any test order.
        EngineRandom.InitState(seed);
        var plan = PlanOf(mode, seed);
        BattleEntry.Create(new BattleOrder(plan, mode, person ? LocalPlay.Person : LocalPlay.Bot), _ => { });
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        atMenu?.Invoke();
        // The controller is only asked for its state once a local bar exists. For a person the
        // controls must be playing too, or a test could press keys that nothing handles yet.
        Assert.True(Host.RunUntil(() => BattleHud.Instance?.LocalBar is not null && NewGameController.Instance.gameState == GameState.PLAYING
            && (!person || BattleControls.Current is { Playing: true }), 60 * 60), "play never started with the local bar");
        return BattleHud.Instance!;
    }

    private static Vector2 CentreOf(GameObject control)
    {
        var corners = new Vector3[4];
        ((Engine.UI.RectTransform)control.transform).GetWorldCorners(corners);
        return (corners[0] + corners[2]) / 2f;
    }

    /// <summary>
    /// Comparing the name shows that the picture fits the magazine size; comparing the reference
    /// shows that it is the packer's own sprite and not another one of the same name.
    /// </summary>
    [Fact]
    public void InAStarBattleTheLocalAmmoBarShowsThePackedPictureOfItsMagazine()
    {
        var hud = Start(InGameMode.TEAM_COLLECT_STAR, 3);
        var (bar, view) = (hud.LocalBar!, hud.LocalBarView!);
        Assert.Equal(HudPictures.AmmoBarName(bar.totalTrigger), view.AmmoPicture?.name);
        Assert.Same(hud.SpritePacker.GetSprite(HudPictures.AmmoBarName(bar.totalTrigger)), view.AmmoPicture);
    }

    /// <summary>
    /// Each of the three relations to the local hero has its own pair of fill and trail colours.
    /// The ally search leaves out the local hero, who is on the same team but uses the first pair.
    /// </summary>
    [Fact]
    public void TheBarsAndTheAimTakeTheirColoursFromTheShippedSpriteTable()
    {
        var hud = Start(InGameMode.TEAM_COLLECT_STAR, 3, person: true);
        var table = Client.Config.Hub.GameDataConfig.Instance.spriteConfigInGames!;
        var local = NewGameController.Instance.localPlayer!;
        Assert.Equal((table.MineColor, table.MainTempHeathColor), (hud.LocalBarView!.FillColor, hud.LocalBarView.TrailColor));
        var ally = NewGameController.Instance.ListPlayers.First(p => p != local && p.teamID == local.teamID);
        var enemy = NewGameController.Instance.ListPlayers.First(p => p.teamID != local.teamID);
        Assert.Equal((table.TeamBlueColor, table.AllyTempHeathColor), (hud.BarViewOf(ally)!.FillColor, hud.BarViewOf(ally)!.TrailColor));
        Assert.Equal((table.TeamRedColor, table.EnemyTempHeathColor), (hud.BarViewOf(enemy)!.FillColor, hud.BarViewOf(enemy)!.TrailColor));
        var aim = BattleControls.Current!.Tank!;
        aim.RangeDisableColor();
        // Only red, green and blue are compared, so the aim may carry an alpha that differs from
        // the table's.
        Assert.Equal((table.DisableColor.r, table.DisableColor.g, table.DisableColor.b), (aim.color.r, aim.color.g, aim.color.b));
        aim.RangeEnableColor();
        Assert.Equal((table.EnableColor.r, table.EnableColor.g, table.EnableColor.b), (aim.color.r, aim.color.g, aim.color.b));
    }

    /// <summary>
    /// The deck is set at the menu so that the buttons are built from it: the first one gets ID 3,
    /// which leads to the clip emote_3.
    /// </summary>
    [Fact]
    public void AnEmoteOfTheChosenDeckPlaysItsClipOnTheLocalBarForTwoLoopsAndThenGoes()
    {
        var hud = Start(InGameMode.TEAM_COLLECT_STAR, 3, person: true, atMenu: () => Client.PlayerData.State.ApplicationUser.Instance.MainPlayer.emotes = [3, 1]);
        var emotes = BattleControls.Current!.Control!.buttonCommunicateManager!;
        Assert.Equal((short)3, emotes.listButtons[0].ID);
        emotes.listButtons[0].PointerDown();
        emotes.listButtons[0].PointerUp();
        var view = hud.LocalBarView!;
        Assert.True(Host.RunUntil(() => view.EmoteClip is not null, 60 * 3), "the emote never showed on the bar");
        Assert.Equal("emote_3", view.EmoteClip);
        var playtime = hud.LocalBar!.playtime;
        // The upper bound is two clip lengths plus 0.1 seconds of slack, and the lower bound rules
        // out an emote that only flashes up.
        Assert.InRange(playtime, 1.5f, Client.Battle.Flow.Hud.Bar.EmoteClips.ClipSeconds * 2f + 0.1f);
        Assert.True(Host.RunUntil(() => view.EmoteClip is null, 60 * 3), "the emote stayed after its two loops");
    }

    [Fact]
    public void InAStarBattleAHeroInvisibleByItsSkillLooksForEnemiesNearItUntilTheSkillEnds()
    {
        var hud = Start(InGameMode.TEAM_COLLECT_STAR, 3);
        var bar = hud.LocalBar!;
        // The gallery caster makes the hero use its skill without any input. Its order holds only
        // INVISIBLE, and its Caster callback returns null once the controller is gone, so it
        // doesn't touch a finished battle.
        var caster = BattleHud.Instance!.gameObject.AddComponent<Client.Battle.Presentation.Skills.SkillGalleryCaster>();
        caster.Interval = 1f;
        caster.Order.Add(SkillType.INVISIBLE);
        caster.Caster = () => NewGameController.IsAlive ? NewGameController.Instance.localPlayer : null;
        caster.LiveViews = () => [];
        Assert.True(Host.RunUntil(() => bar.isDetectedVisibleSkill, 60 * 10), "the invisible hero never looked for enemies");
        Assert.True(Host.RunUntil(() => !bar.isDetectedVisibleSkill, 60 * 30), "the look went on after the skill ended");
        // Ending the look must also undo its results: no bit left in the detected mask, and no bar
        // still counted as in sight.
        Assert.Equal(0u, bar.bitplayerDetected);
        Assert.All(hud.bars.Values, b => Assert.Equal(0, b.insightCount));
    }

    [Fact]
    public void ARefusedPressSaysWhyOnTheLocalBarAndASkillInUseShowsItsTimerThereUntilItsUseEnds()
    {
        var hud = Start(InGameMode.TRY_HERO_SKILL_MODE, 1, person: true);
        var bar = hud.LocalBar!;
        var controls = BattleControls.Current!;
        var keys = Host.ScriptedInput;
        // The search wants a skill with a use time that is not the fury. FindIndex gives -1 when
        // there is none, and index 0 is refused as well, because the key chosen below only covers
        // the slots after it.
        var slot = Array.FindIndex(controls.Control!.listButtonSkill, b => b.HasDuration && !b.isFury);
        Assert.True(slot > 0, "the practice hero has no chosen skill with a use time");
        var button = controls.Control.listButtonSkill[slot];
        var key = slot == 1 ? KeyCode.Q : KeyCode.E;

        // A locked skill refuses the press; the reason rises over the hero, not on the controls' own line.
        keys.Tap(key);
        Host.RunFrames(3);
        var locked = LocalizeXoMgr.GetWork(ELXo.SKILL_LOCK);
        Assert.True(bar.myStatus.isShowStatus, "the refusal never reached the bar");
        Assert.Equal(locked, bar.myStatus.txtStatus);
        Assert.Contains(hud.VisibleTexts, t => t.text == locked);
        Assert.False(controls.Hud!.Status!.gameObject.activeSelf);

        // A level from the practice panel gives the point; the "+" unlocks the skill and the key casts it.
        hud.practice!.OnClickBtnLevelUp();
        Assert.True(Host.RunUntil(() => controls.Hud.UpgradeButtons[slot].activeSelf, 60 * 5), "the + button never showed");
        keys.Click(CentreOf(controls.Hud.UpgradeButtons[slot]));
        Assert.True(Host.RunUntil(() => button.MyState == SkillState.READY, 60 * 3), "the skill never unlocked");
        // The pointer is placed three units along z from the hero before the key goes down, so the
        // cast has a direction while the key is held for 20 frames.
        keys.MoveMouse(controls.Camera!.cameraGame!.WorldToScreenPoint(controls.Hero!.MyPosition + new Vector3(0f, 0f, 3f)));
        keys.Press(key);
        Host.RunFrames(20);
        keys.Release(key);
        Assert.True(Host.RunUntil(() => bar.arrSkillActive[0].shown, 60 * 3), "no timer showed for the skill in use: " + button.MyState);
        Assert.Equal((int)button.skillType, bar.arrSkillActive[0].type);
        Assert.Equal(SkillState.USING_SKILL, button.MyState);
        var first = bar.arrSkillActive[0].CurTime;
        Host.RunFrames(20);
        // The timer may only fall or stay level between the two readings, and it has to agree with
        // the fill on the skill button to three decimals, so both show the same remaining use.
        Assert.InRange(bar.arrSkillActive[0].CurTime, 0f, first);
        Assert.Equal(button.UseFill, bar.arrSkillActive[0].CurTime, 3);

        Assert.True(Host.RunUntil(() => button.MyState != SkillState.USING_SKILL, 60 * 30), "the skill never left its use");
        // The bar gets one more frame to react after the button has left its use state; checking
        // at once could still find the old timer.
        Host.RunFrames(1);
        Assert.All(bar.arrSkillActive, s => Assert.False(s.shown));
    }

    [Fact]
    public void ABoostTheLocalHeroPicksUpInASurvivalBattleRisesOverItsBarAndNoOtherBar()
    {
        var hud = Start(InGameMode.SOLO_SURVIVAL, 7);
        var local = hud.bars.Keys.Single(h => h.IsMainPlayer);
        // The real pick-ups whose text rises: boosts the local hero takes near the camera (a followed hero's wait in
        // its queue, as the bar runs its pick-up texts for the local hero only).
        var shown = 0;
        NewGameController.OnScreen!.Runner!.Events.Subscribe<EventOnCollectItem>(e =>
        {
            // A pick-up counts only if all of this holds: the collector has a view, the item type
            // has a title to show, the collector is the main player, and the item was not culled.
            // Dropping one of these would count pick-ups that raise no text.
            if (Client.Battle.Presentation.Views.CharacterView.GetCharacterView(e.HeroRef)?.playerEntity is { } collector
                && Client.Battle.Presentation.Items.BaseItemCullableEntity.BoostTitle((Simulation.Combat.ItemType)e.itemType, 1).Title.Length > 0
                && collector.IsMainPlayer
                && Client.Battle.Flow.Sync.ItemsEventListener.Instance.GetBaseItem(e.ItemRef) is Client.Battle.Presentation.Items.BaseItemCullableEntity { isCulled: false })
                shown++;
        });

        var bar = hud.bars[local];
        // The wait also ends when the hero dies or play stops, so the boost count is tested again
        // afterwards to tell a real text from an early end.
        var rose = Host.RunUntil(() => bar.boosts.Count > 0 || local.heroStatsEngine.IsDie || NewGameController.Instance.gameState != GameState.PLAYING, 60 * 400)
            && bar.boosts.Count > 0;

        // How the bots play this battle differs with what ran before it; whenever a pick-up may show, it does.
        Assert.Equal(shown > 0, rose);
        if (!rose)
            return;
        // Other heroes' bars must stay empty even if those heroes took boosts in the meantime.
        Assert.DoesNotContain(hud.bars, b => b.Key != local && b.Value.boosts.Count > 0);
        var boost = bar.boosts[0];
        Assert.False(string.IsNullOrEmpty(boost.textContent));
        Assert.StartsWith("+ ", boost.textValue);
        Assert.Contains(hud.VisibleTexts, t => t.text == boost.textValue);
        // Both lines reach the screen, not only the widget tree.
        Host.Step(1.0 / 60.0);
        // The cast relies on the headless backend, whose draw record holds the strings from the
        // frame just stepped.
        var drawn = ((HeadlessRender)Host.Backends.Render).Draw.Texts;
        Assert.Contains(boost.textContent, drawn);
        Assert.Contains(boost.textValue, drawn);
    }

    [Fact]
    public void EmptyingTheMagazineTurnsTheAimIndicatorToItsDisabledColourUntilAShotIsLoadedAgain()
    {
        var hud = Start(InGameMode.SOLO_SURVIVAL, 7, person: true);
        var bar = hud.LocalBar!;
        var controls = BattleControls.Current!;
        // A magazine of size 0 would also satisfy curMag == totalTrigger, so the size must be
        // above zero as well. Otherwise the loop below could have nothing to empty.
        Assert.True(Host.RunUntil(() => bar.curMag == bar.totalTrigger && bar.totalTrigger > 0, 60 * 10), "the magazine never filled");
        // The weapon's fire interval outlasts a shot's reload, so a played battle never empties it: the fire events
        // are replayed on the bar, and the refill comes from the running battle.
        while (bar.curMag > 0)
            bar.OnFireGUI();
        // No frame runs between the last fire event and these checks, so the battle can't load a
        // shot in between.
        Assert.True(controls.Tank!.IsReloading);
        Assert.Equal(RankSkillTank.DisableColor, controls.Tank.color);

        Assert.True(Host.RunUntil(() => bar.curMag > 0, 60 * 10), "no shot was loaded again");
        // The aim colour is read one frame after the shot arrives, which gives the indicator time
        // to follow the magazine.
        Host.RunFrames(1);
        Assert.False(controls.Tank.IsReloading);
        Assert.Equal(RankSkillTank.EnableColor, controls.Tank.color);
    }
}
