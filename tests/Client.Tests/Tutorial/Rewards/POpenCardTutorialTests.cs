/*
 * Checks the card reveal of the lesson and the card view it uses. The first class builds views and
 * reveals on a bare stage and covers coins, gems, crediting and closing. The second goes through
 * the real start, because skill cards need the user's loaded card models, and covers the look by
 * rarity and the counting bar. InitData sets a view up, and the bar then counts over the following
 * frames.
 */
using Client.Foundation.Audio;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Client.Rewards;
using Client.Tests.Foundation;
using Client.Tutorial.Rewards;
using Engine;
using Engine.UI;

namespace Client.Tests.Tutorial.Rewards;

/// <summary>The lesson's card reveal and its own card view: icons, looks and sounds by kind and rarity, and crediting.</summary>
public sealed class POpenCardTutorialTests : FoundationTest
{
    public POpenCardTutorialTests()
    {
        ApplicationUser.Instance.Context.Quiet();
        // What the ads and the menu tutorial add to a reveal is theirs to test.
        Client.Rewards.POpenCard.MysteryCardShown = (_, _) => { };
        Client.Rewards.POpenCard.RevealClosed = _ => { };
    }

    private static OCMainCardViewTutorial View() => OCMainCardViewTutorial.Build(UiFactory.Canvas("Stage").transform);

    /// <summary>
    /// Neither kind has a card to collect, so there is no bar, and both fall back to rarity 0 with
    /// the common material and sound.
    /// </summary>
    [Theory]
    [InlineData(TypeItemInGame.COIN)]
    [InlineData(TypeItemInGame.GEM)]
    public void CoinsAndGemsShowTheirOwnIconWithoutACardBar(TypeItemInGame type)
    {
        var view = View();

        view.InitData(type, 0, 100, false);

        Assert.Equal(type == TypeItemInGame.COIN ? view.iconCoint : view.iconGem, view.IconShown);
        Assert.False(view.processActive || view.processManager!.activeSelf);
        Assert.Equal((0, view.matComon, view.auCommon), (view.Rarity, view.Material, view.Sound!.Value));
    }

    [Fact]
    public void TheRevealCreditsAsTheTutorialBoxEvenWhenGivenAsDisplayOnlyPlaysItsOwnSoundAndClosesOnce()
    {
        var user = ApplicationUser.Instance;
        // The held coins and tempCoin are added together, so the check holds whichever of them the
        // reward is credited to.
        var coins = user.tempCoin + user.MainPlayer.coin;
        var closed = 0;
        var reveal = POpenCard_Tutorial.Create();
        reveal.OnTotalClosePopup(() => closed++);
        // isFake would mean display only, but this reveal credits regardless, as the 100 extra
        // coins at the end show.
        reveal.SetData([new ItemCollectModel(TypeItemInGame.COIN, 0, 100, Rare.NONE)], "PigTutorial", isFake: true);
        Assert.IsType<POpenCard_Tutorial>(Object.FindObjectOfType<POpenCard>());

        // The touch has to wait for canNext, which is set only some frames after the data.
        Assert.True(Host.RunUntil(() => reveal.canNext, 120));
        reveal.OnTouchHandle();

        Assert.Equal(100, Assert.Single(reveal.Tiles).Quantity);
        // Filtered to the two closing sounds, so other sounds of the reveal do not matter; exactly
        // one may play, and it must be this reveal's own.
        Assert.Equal([reveal.comfirm], reveal.Sounds.Where(s => s is MenuSfxType.snd_gui_purchase_success or MenuSfxType.snd_gui_opencard_finish));
        reveal.ClosePopup();
        // The second close must not call the handler again or credit the coins twice.
        reveal.ClosePopup();
        Assert.Equal(1, closed);
        Assert.Equal(coins + 100, user.tempCoin + user.MainPlayer.coin);
    }
}

/// <summary>The lesson's card view over the real start's card models: the look and sound by rarity.</summary>
public sealed class OCMainCardViewTutorialTests : Client.Tests.Startup.StartupTest
{
    /// <summary>
    /// Has to run before a test reads DicSkillDataModel, which the start fills with the card
    /// models.
    /// </summary>
    private void AtMenu()
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
    }

    /// <summary>
    /// LEGENDARY is listed to show that the epic look is tied to one rarity and is not a threshold
    /// from EPIC upwards.
    /// </summary>
    [Theory]
    [InlineData(Rare.COMMON, false)]
    [InlineData(Rare.EPIC, true)]
    [InlineData(Rare.LEGENDARY, false)]
    public void AnEpicSkillCardTakesTheEpicLookAndSoundAndEveryOtherTheCommonOnesWithTheIconAtFourFifths(Rare rare, bool epic)
    {
        AtMenu();
        var skill = ApplicationUser.Instance.DicSkillDataModel.First(p => p.Value.Rare == rare);
        var view = OCMainCardViewTutorial.Build(UiFactory.Canvas("Stage").transform);
        var completed = 0;
        view.OnInitiateCompleteHandle = () => completed++;

        view.InitData(TypeItemInGame.SKILL_CARD, (int)skill.Key, 2, false);

        Assert.Equal(epic ? view.matEpic : view.matComon, view.Material);
        Assert.Equal(epic ? view.auEpic : view.auCommon, view.Sound);
        Assert.Equal(OCMainCardViewTutorial.SkillIconScale, view.IconScale);
        Assert.True(view.processManager!.activeSelf);
        // The completion callback comes after the bar has finished, so the caption is read after
        // this wait and not before.
        Assert.True(Host.RunUntil(() => completed == 1, 120));
        // the bar has counted the two new cards; a locked card that one copy unlocks has no count to show and reads as new
        var counted = skill.Value.CardNeed > 0 || skill.Value.IsUnlock;
        // A card with 3 copies and a need of 10 reads 5/10 after the two new ones.
        Assert.Equal(counted ? $"{skill.Value.Cards + 2}/{skill.Value.CardNeed}" : Client.Foundation.Localisation.LocalizeVubMgr.GetWork(Client.Foundation.Localisation.ELVub.UH_NEW), view.processText!.text);
    }

    [Fact]
    public void TheCardBarPulsesOncePerNewCardAndSettlesBackToItsSize()
    {
        AtMenu();
        // An unlocked card is chosen because it has a count for the bar to run through.
        var skill = ApplicationUser.Instance.DicSkillDataModel.First(p => p.Value.IsUnlock);
        var view = OCMainCardViewTutorial.Build(UiFactory.Canvas("Stage").transform);
        view.InitData(TypeItemInGame.SKILL_CARD, (int)skill.Key, 3, false);
        var bar = view.processBar!;
        var widest = 0f;

        // The predicate runs on every frame, so it also samples the widest scale; by the end of
        // the wait that peak is gone.
        Assert.True(Host.RunUntil(() =>
        {
            widest = MathF.Max(widest, bar.transform.localScale.x);
            return bar.Pulses == 3;
        }, 300), "the bar pulsed " + bar.Pulses + " times");
        // Leaves time for the last pulse to shrink back, and for a surplus fourth pulse to show in
        // the count below.
        Host.RunFor(0.5);

        Assert.Equal(3, bar.Pulses);
        Assert.True(widest > 1.1f, "the bar never widened");
        Assert.Equal(1f, bar.transform.localScale.x, 3);
        Assert.Equal(1f, bar.transform.localScale.y, 3);
    }
}
