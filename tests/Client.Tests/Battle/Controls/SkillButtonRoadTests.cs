/*
 * Runs whole practice battles, started by clicking through the lobby, and checks that the skill
 * buttons on the HUD follow the simulation. StartPractice must come first, since it waits until
 * BattleControls.Current exists; most tests then call UnlockFirstSkill to get a usable skill in
 * slot 1. From there they drive the mouse and keys through Host.ScriptedInput and wait with
 * RunUntil on the state that Slot reads from the current frame. A few more frames usually run
 * before a view is checked, because the HUD is drawn from that state afterwards. Index 0 is the
 * fury, and the same index picks a button's slot, manager and view.
 */
using Client.Battle.Flow.Controls;
using Client.Battle.Flow.Start;
using Client.MatchMaking;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Simulation.Core;

namespace Client.Tests.Battle.Controls;

/// <summary>What the skill buttons show through a practice battle started from the lobby: cover, number, charge, grey and lock.</summary>
public sealed class SkillButtonRoadTests : LobbyTest
{
    /// <summary>
    /// The battle keeps its state in statics, which would otherwise carry over from one test to the
    /// next, so they are cleared both before and after each one.
    /// </summary>
    public SkillButtonRoadTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    private BattleControls StartPractice()
    {
        var (driver, _) = OpenLobby();
        ApplicationUser.Instance.MainPlayer.playerMatch.battle = FindMatchConst.MAX_BATTLE_PLAY_WITH_BOT;
        driver.Click("Mode");
        driver.Click("Mode_practice");
        driver.Click("FindBattle");
        // Waiting for Playing alone is not enough: the tests use Hero without a null check, so it
        // has to be there as well.
        Assert.True(Host.RunUntil(() => BattleControls.Current is { Playing: true, Hero: not null }, 60 * 60), "play never started with the controls");
        return BattleControls.Current!;
    }

    /// <summary>
    /// Looks the hero up again in the current frame on every call, so a RunUntil condition built on
    /// it sees the simulation move on. It needs a battle on screen, because neither OnScreen nor
    /// CurrentFrame is checked for null.
    /// </summary>
    private static unsafe SkillButton Slot(BattleControls controls, int index)
    {
        var h = NewGameController.OnScreen!.CurrentFrame!.GetHero((EntityRefHero)controls.Hero!.EntityRef);
        return h->SkillButtonController.Skills(index);
    }

    private static Vector2 CentreOf(GameObject control)
    {
        var corners = new Vector3[4];
        ((Engine.UI.RectTransform)control.transform).GetWorldCorners(corners);
        // Corners 0 and 2 lie opposite each other, so their mean is the middle: (10, 20) and (50,
        // 60) give (30, 40).
        return (corners[0] + corners[2]) / 2f;
    }

    /// <summary>Level up once and spend the point on the first chosen skill, which is then ready.</summary>
    private void UnlockFirstSkill(BattleControls controls)
    {
        new UiDriver(Host).Click("PracticeLV_UP");
        // The + only becomes active once the level-up has given a point to spend, so it is awaited
        // before the click. Clicking its centre with the scripted mouse sends the click through
        // the pointer input, as a player's would go.
        var plus = controls.Hud!.UpgradeButtons[1];
        Assert.True(Host.RunUntil(() => plus.activeSelf, 60), "the first skill's + never showed");
        Host.ScriptedInput.Click(CentreOf(plus));
        Assert.True(Host.RunUntil(() => Slot(controls, 1).SkillState == SkillState.READY, 60), "the first skill never became ready");
        // The slot turns READY in the simulation first; these frames give the button time to show
        // it.
        Host.RunFrames(2);
    }

    [Fact]
    public void ALockedSkillIsGreyAndCoveredAndOnceUnlockedItsFaceIsClear()
    {
        var controls = StartPractice();
        var views = controls.Hud!.SkillViews;
        Host.RunFrames(2);
        Assert.Equal(1f, views[1].imgCooldown.fillAmount);
        Assert.Equal(SkillButtonView.GreyFace, views[1].face.color);

        UnlockFirstSkill(controls);

        Assert.Equal(0f, views[1].imgCooldown.fillAmount);
        Assert.NotEqual(SkillButtonView.GreyFace, views[1].face.color);
        Assert.Equal("", views[1].txtTimeCoolDown.text);
        // Only the chosen skill opens; its neighbour has to stay grey.
        Assert.Equal(SkillButtonView.GreyFace, views[2].face.color);
    }

    [Fact]
    public void EverySkillButtonShowsItsSkillsPackedPictureGreyWhileLockedAndInColourOnceUnlocked()
    {
        var controls = StartPractice();
        var packer = Client.Battle.Flow.Hud.View.BattleHud.Instance!.SpritePacker;
        var views = controls.Hud!.SkillViews;
        Host.RunFrames(2);
        for (var i = 0; i < 3; i++)
        {
            var name = Client.Battle.Flow.Hud.View.HudPictures.SkillIconName(controls.Control!.listButtonSkill[i].skillType);
            Assert.Same(packer.GetSprite(name), controls.Control.listButtonSkill[i].Icon);
            Assert.True(views[i].imgIconOfSkill.enabled, "button " + i + " shows no picture");
        }
        // A locked skill uses a separate picture, stored under the same name with _GrayScale
        // added, while Icon keeps the coloured one. Assert.Same compares references, so the view
        // must hold the packer's own sprite and not one that merely looks equal.
        Assert.Same(packer.GetSprite(Client.Battle.Flow.Hud.View.HudPictures.SkillIconName(controls.Control!.listButtonSkill[1].skillType) + "_GrayScale"), views[1].imgIconOfSkill.sprite);

        UnlockFirstSkill(controls);

        Assert.Same(controls.Control.listButtonSkill[1].Icon, views[1].imgIconOfSkill.sprite);
    }

    [Fact]
    public void ACoolingSkillShowsItsWholeSecondsLeftUnderAFallingCoverUntilItIsReadyAgain()
    {
        var controls = StartPractice();
        UnlockFirstSkill(controls);
        var view = controls.Hud!.SkillViews[1];
        var keys = Host.ScriptedInput;
        // The mouse is put 4 units from the hero along Z before the key goes down, so the skill
        // has a direction to aim in while Q is held. The cast follows when the key is released.
        keys.MoveMouse(controls.Camera!.cameraGame!.WorldToScreenPoint(controls.Hero!.MyPosition + new Vector3(0f, 0f, 4f)));
        keys.Press(KeyCode.Q);
        Host.RunFrames(20);
        keys.Release(KeyCode.Q);
        Assert.True(Host.RunUntil(() => Slot(controls, 1).SkillState == SkillState.COOL_DOWN, 60 * 10), "the skill never cooled down after its cast");
        Host.RunFrames(3);

        var left = Slot(controls, 1).TimeCurrent.AsFloat;
        var shown = int.Parse(view.txtTimeCoolDown.text, System.Globalization.CultureInfo.InvariantCulture);
        // The label can trail the simulation by a few frames and may round up, so the range is
        // loose: with 3.4 seconds left, 3, 4 and 5 all pass.
        Assert.InRange(shown, (int)MathF.Floor(left), (int)MathF.Ceiling(left) + 1);
        var first = view.imgCooldown.fillAmount;
        Assert.InRange(first, 0.01f, 1f);
        Assert.Equal(SkillButtonView.GreyFace, view.face.color);
        Host.RunFrames(30);
        Assert.True(view.imgCooldown.fillAmount < first, $"the cover did not fall: {first} then {view.imgCooldown.fillAmount}");

        Assert.True(Host.RunUntil(() => Slot(controls, 1).SkillState == SkillState.READY, 60 * 60), "the skill never came back");
        Host.RunFrames(2);
        Assert.Equal("", view.txtTimeCoolDown.text);
        Assert.Equal(0f, view.imgCooldown.fillAmount);
        Assert.NotEqual(SkillButtonView.GreyFace, view.face.color);
    }

    [Fact]
    public void TheFuryButtonChargesUpWithoutANumberWhileItsCoolDownRuns()
    {
        var controls = StartPractice();
        var view = controls.Hud!.SkillViews[0];
        // The fury needs no unlocking here: it starts to cool down by itself once play has begun.
        // Its progress is drawn by imgCharge, which rises, while the falling cover and the number
        // used by the other skills stay empty.
        Assert.True(Host.RunUntil(() => Slot(controls, 0).SkillState == SkillState.COOL_DOWN, 60 * 5), "the fury never started charging");
        Host.RunFrames(30);
        var first = view.imgCharge!.fillAmount;
        Host.RunFrames(120);

        Assert.True(view.imgCharge.fillAmount > first, $"the charge did not rise: {first} then {view.imgCharge.fillAmount}");
        Assert.Equal(0f, view.imgCooldown.fillAmount);
        Assert.Equal("", view.txtTimeCoolDown.text);
    }

    [Fact]
    public void TheEmoteAndPingButtonsSayWhatTheyDoBesideTheirKeys()
    {
        StartPractice();
        var driver = new UiDriver(Host);
        var expected = new[] { ("Emote", "1"), ("Attack!", "2"), ("Defend!", "3"), ("Regroup!", "4") };
        for (var i = 0; i < expected.Length; i++)
        {
            // The objects are numbered from 1, and the brackets make the sum happen before it is
            // joined to the text: i = 0 gives Communicate1.
            var button = driver.Find("Communicate" + (i + 1));
            Assert.Equal(expected[i].Item1, button.transform.Find("Key")!.GetComponent<Engine.UI.Text>()!.text);
            Assert.Equal(expected[i].Item2, button.transform.Find("Hotkey")!.GetComponent<Engine.UI.Text>()!.text);
        }
    }

    [Fact]
    public void ASkillButtonFlashesWhenUpgradedWhenUsedAndWhenReadyAgainAndALaterUpgradeFloatsItsTextUp()
    {
        var controls = StartPractice();
        var button = controls.Control!.listButtonSkill[1];
        var view = controls.Hud!.SkillViews[1];
        Host.RunFrames(2);
        Assert.False(view.fxPlus.enabled || view.fxUse.enabled || view.fxActive.enabled, "a ring shows before anything happened");

        UnlockFirstSkill(controls);
        Assert.Equal(1, button.FX_UI_SkillPlus.Plays);
        Assert.True(view.fxPlus.enabled, "the first upgrade did not flash");
        // the first upgrade opens the skill: no upgrade text
        Assert.False(view.textUpgrade.enabled);
        Host.RunFrames(60);
        Assert.False(view.fxPlus.enabled, "the upgrade ring did not end");

        var keys = Host.ScriptedInput;
        keys.MoveMouse(controls.Camera!.cameraGame!.WorldToScreenPoint(controls.Hero!.MyPosition + new Vector3(0f, 0f, 4f)));
        keys.Press(KeyCode.Q);
        // This ring starts on the press, so it is checked while Q is still down.
        Assert.True(Host.RunUntil(() => button.FX_UI_SkillUse.Plays > 0, 60), "pressing the skill did not flash");
        Host.RunFrames(1);
        Assert.True(view.fxUse.enabled);
        // Together with the frame above this holds the key for at least 20 frames before the
        // release that casts the skill.
        Host.RunFrames(19);
        keys.Release(KeyCode.Q);
        Assert.True(Host.RunUntil(() => Slot(controls, 1).SkillState == SkillState.COOL_DOWN, 60 * 10), "the skill never cooled down after its cast");
        // The ring may have played before, for example when the skill was unlocked, so the test
        // compares with this count instead of expecting a fixed number.
        var ready = button.FX_UI_SkillActive.Plays;
        Assert.True(Host.RunUntil(() => Slot(controls, 1).SkillState == SkillState.READY, 60 * 60), "the skill never came back");
        Host.RunFrames(1);
        Assert.True(button.FX_UI_SkillActive.Plays > ready, "the skill's return did not restart its ring");
        Assert.True(view.fxActive.enabled, "the skill's return did not flash");

        new UiDriver(Host).Click("PracticeLV_UP");
        var plus = controls.Hud.UpgradeButtons[1];
        Assert.True(Host.RunUntil(() => plus.activeSelf, 60), "the first skill's + never showed again");
        Host.ScriptedInput.Click(CentreOf(plus));
        Assert.True(Host.RunUntil(() => view.textUpgrade.enabled, 60), "the second upgrade floated no text");
        Assert.Equal(2, button.FX_UI_SkillPlus.Plays);
        // Read only after the text has appeared, so the rise is measured from a point on its way
        // up.
        var start = view.textUpgrade.rectTransform.anchoredPosition.y;
        Host.RunFrames(45);
        Assert.True(view.textUpgrade.rectTransform.anchoredPosition.y > start + 10f, "the upgrade text did not rise");
        Assert.True(view.textUpgrade.color.a < 0.9f, "the upgrade text did not fade");
        // With the 45 frames above this makes 105, which is past the 90 that 1.5 s takes at 60
        // frames a second.
        Host.RunFrames(60);
        Assert.False(view.textUpgrade.enabled, "the upgrade text stayed after its 1.5 s");
    }

    [Fact]
    public void AReadySkillWearsTheLockOverlayWhileTheHeroCannotUseSkills()
    {
        var controls = StartPractice();
        UnlockFirstSkill(controls);
        var view = controls.Hud!.SkillViews[1];
        Assert.False(view.lockSkillByEffect.enabled);

        var keys = Host.ScriptedInput;
        keys.MoveMouse(controls.Camera!.cameraGame!.WorldToScreenPoint(controls.Hero!.MyPosition + new Vector3(0f, 0f, 4f)));
        // Firing the weapon blocks skills for a short time while slot 1 itself stays ready, so the
        // overlay can come on without any cool-down. The test waits for it to appear and then to
        // go, as a lock that never lifted would also pass the first check.
        keys.MouseDown();
        Host.RunFrames(10);
        keys.MouseUp();

        Assert.True(Host.RunUntil(() => view.lockSkillByEffect.enabled, 60), "the ready skill never showed its lock while the hero fired");
        Assert.True(Host.RunUntil(() => !view.lockSkillByEffect.enabled, 60 * 3), "the lock overlay stayed after firing");
    }
}
