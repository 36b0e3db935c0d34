/*
 * Starts the game to its menu and checks the confirmation that ConfirmMgr shows for a cosmetic,
 * through its ConfirmOtherMgr viewer. Each test calls ToMenu first, which stores the language,
 * loads the logo scene and creates the UiDriver used for clicks, scrolls and waits. Two tests
 * reach the popup by clicking, one through an invite reward and one through a season tier. The
 * other two call SetData directly and look at the fade and at the reuse of the viewer.
 */
using Client.Engagement.Social;
using Client.Foundation.Localisation;
using Client.Menu.Shop;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Rewards;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Constant = Client.Foundation.Util.Constant;
using SystemLanguage = Client.Foundation.Localisation.SystemLanguage;

namespace Client.Tests.Rewards;

/// <summary>
/// A cosmetic's confirmation in the started game: a skin shows its hero standing in it with the skin's name and
/// rarity, an avatar its picture on its background, and closing puts the model away.
/// </summary>
public sealed class CosmeticConfirmTests : StartupTest
{
    private UiDriver _driver = null!;

    /// <summary>
    /// The language is stored before the scene loads, so the startup that follows can read it.
    /// _driver is null until this has run, so it must come before any click or wait.
    /// </summary>
    private void ToMenu(SystemLanguage language)
    {
        PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)language);
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        _driver = new UiDriver(Host);
        // the home is up once its season chip takes clicks (the loading screen has gone)
        Assert.True(Host.RunUntil(() => _driver.IsReachable("SeasonReward"), 600), "the season chip never came up");
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Sivra Dusk", "Common")]
    [InlineData(SystemLanguage.Spanish, "Sivra Crepúsculo", "Común")]
    public void AnInvitedSkinsConfirmationShowsItsHeroInItWithTheSkinsNameAndRarity(SystemLanguage language, string name, string rarity)
    {
        ToMenu(language);
        // Five invited friends just meet the skin's threshold of 5, and the coin reward is already
        // claimed, so only the skin's row is left to claim.
        ApplicationUser.Instance.DTInviteReward = new DTInviteRewardsModel
        {
            invitedFriends = 5,
            listRewards = [new() { type = "coin", quantity = 100, friends = 1, isClaimed = 1 }, new() { type = "skin", id = 101, friends = 5 }],
        };
        var popup = PUInviteFriendRewards.Show();
        _driver.Seconds(0.5f);
        Assert.Equal([(true, false), (false, true)], popup.RowStates);

        _driver.Click("InviteReward1");
        _driver.Seconds(0.5f);

        var viewer = Assert.IsType<ConfirmOtherMgr>(ConfirmMgr.Instance.GetLastestViewer());
        // A skin fills the skin name and rarity and leaves the other name, background and picture
        // unused; the avatar test below expects the reverse.
        Assert.Equal(name, viewer.SkinNameText);
        Assert.Equal(rarity, viewer.SkinRareText);
        Assert.Equal("", viewer.OtherNameText);
        Assert.False(viewer.BackgroundShown);
        Assert.Null(viewer.OtherPicture);
        var model = viewer.characterMgr;
        Assert.NotNull(model);
        Assert.Equal(Simulation.Core.HeroType.SERPENT_0b, model!.Hero);
        Assert.NotNull(model.Model);
        Assert.Equal(1f, ConfirmMgr.Instance.PanelAlpha);

        _driver.Click("CloseConfirm");
        _driver.Frames(2);
        Assert.False(ConfirmMgr.Instance.IsShown);
        Assert.Null(viewer.characterMgr);
        // Searching the whole scene shows that the model is gone from it, and not merely unlinked
        // from the viewer.
        Assert.Null(Object.FindObjectOfType<HeroCardModel>());
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Avatar")]
    [InlineData(SystemLanguage.Spanish, "Avatar")]
    public void ASeasonTiersAvatarShowsItsPictureOnItsBackgroundUnderItsKindsName(SystemLanguage language, string kind)
    {
        ToMenu(language);
        _driver.Click("SeasonReward");
        _driver.Frames(3);
        Assert.NotNull(PBattlePass.Current);
        // Scrolls only while tier five's button cannot be clicked, and stops after 60 tries so
        // that a missing button cannot hang the test.
        for (var i = 0; i < 60 && !_driver.IsReachable("Pass_5_0"); i++)
            _driver.Scroll("Tiers", -2f);

        _driver.Click("Pass_5_0");
        _driver.Seconds(0.5f);

        // the shipped fifth tier's pass reward is avatar 101
        var viewer = Assert.IsType<ConfirmOtherMgr>(ConfirmMgr.Instance.GetLastestViewer());
        Assert.Equal("avatar:101", viewer.OtherPicture?.name);
        Assert.True(viewer.BackgroundShown);
        Assert.Equal(kind, viewer.OtherNameText);
        Assert.Equal("", viewer.SkinNameText);
        Assert.Null(viewer.characterMgr);
    }

    [Fact]
    public void TheDimmedScreenFadesInAsTheViewerGrowsPastItsSizeAndSettlesAndClosingMidFadeLeavesItHidden()
    {
        ToMenu(SystemLanguage.English);

        var confirm = ConfirmMgr.Instance.SetData(OtherConfirmModel.Cosmetic(Client.Foundation.Util.TypeItemInGame.AVATAR, 101, "Avatar"));
        var viewer = confirm.GetLastestViewer()!;
        // No frame has run since SetData, so this is the state the animation starts from.
        Assert.Equal(0f, confirm.PanelAlpha);
        Assert.Equal(BaseItemConfirm.StartScale, viewer.transform.localScale.x, 3);
        var peak = 0f;
        // The growth passes its final size for only part of the time, so the scale is sampled
        // after each frame and the peak kept. The same 12 frames must also be enough for the alpha
        // to reach 1 and the scale to settle.
        for (var i = 0; i < 12; i++)
        {
            _driver.Frames(1);
            peak = Math.Max(peak, viewer.transform.localScale.x);
        }
        Assert.True(peak > viewer.scaleTo.x, "the viewer never grew past its size");
        Assert.Equal(1f, confirm.PanelAlpha);
        Assert.Equal(viewer.scaleTo.x, viewer.transform.localScale.x, 3);

        // The second cosmetic is closed two frames into its fade. The 0.3 seconds after that would
        // let a fade still running raise the alpha again, so 0 at the end shows that closing
        // stopped it.
        confirm.Close();
        confirm.SetData(OtherConfirmModel.Skin(101));
        _driver.Frames(2);
        confirm.Close();
        _driver.Seconds(0.3f);
        Assert.Equal(0f, confirm.PanelAlpha);
    }

    [Fact]
    public void AHerosPlainLookIsNamedAfterTheHeroAndTheSameViewerServesTheNextCosmetic()
    {
        ToMenu(SystemLanguage.English);

        var confirm = ConfirmMgr.Instance.SetData(OtherConfirmModel.Skin(100));
        var viewer = Assert.IsType<ConfirmOtherMgr>(confirm.GetLastestViewer());
        // Skin 100 is hero type 1 in look 0, the plain one, so its name comes from the hero's name
        // key.
        Assert.Equal(LocalizeVubMgr.GetWork(Client.Config.Catalogue.CatalogueTexts.HeroNameKey((Simulation.Core.HeroType)1)), viewer.SkinNameText);
        Assert.NotNull(viewer.characterMgr);

        confirm.SetData(OtherConfirmModel.Cosmetic(Client.Foundation.Util.TypeItemInGame.SPACE_SHIP, 1, "Ship"));
        // The viewer is filled again with no close in between, so the second SetData itself has to
        // clear the model, name and rarity the skin left.
        Assert.Same(viewer, confirm.GetLastestViewer());
        Assert.Null(viewer.characterMgr);
        Assert.Equal("Ship", viewer.OtherNameText);
        Assert.Equal("", viewer.SkinNameText);
        Assert.Equal("", viewer.SkinRareText);
    }
}
