/*
 * Checks that the home screen's hero card and the lobby's first slot agree on the hero's pair of
 * battle skills. The first test compares the two for a new player, with and without the rocket
 * skill. The second changes the pair in the lobby and follows it back to the home and through a
 * restart. The home gives localised names and the lobby gives skill types, so SkillName turns the
 * lobby's types into names before the lists are compared, order included.
 */
using Client.Foundation.Localisation;
using Client.MatchMaking.Lobby;
using Client.PlayerData.State;
using Engine;
using Engine.UI.Testing;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Startup;

/// <summary>The hero's two battle skills as the home's hero card names them and as the lobby's own slot holds them.</summary>
public sealed class HomeLobbySkillsTests : StartupTest
{
    /// <summary>
    /// Builds the localisation key from the enum's own name: SUPER_ROCKET is looked up as
    /// "SKILL_NAME_SUPER_ROCKET".
    /// </summary>
    private static string SkillName(SkillType skill) => LocalizeVubMgr.GetWork("SKILL_NAME_" + skill);

    /// <summary>
    /// With false the account stays as the start made it; with true the rocket is unlocked first,
    /// by one card, if it isn't already. A missing card model counts as locked, because the pattern
    /// needs a model whose IsUnlock is true.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHomesHeroCardAndTheLobbyShowTheSamePairForANewPlayer(bool holdsRocket)
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        // the opening battle tutorial's pinata gives the rocket
        if (holdsRocket && ApplicationUser.Instance.GetSkillCardModel(SkillType.SUPER_ROCKET) is not { IsUnlock: true })
            ApplicationUser.Instance.AddCardForSkill(SkillType.SUPER_ROCKET, 1, "test");
        var home = MenuScreen()!;
        // The menu was built before the card was granted, so it has to read the player's skills
        // again. The names are then copied into a list before the lobby opens, which fixes what
        // the home showed at that moment.
        home.Refresh();
        var onHome = home.HeroSkills.ToList();

        var driver = new UiDriver(Host);
        Assert.True(Host.RunUntil(() => driver.IsReachable("Play"), 600), "the lobby's entry never came up");
        driver.Click("Play");
        var lobby = Engine.Object.FindObjectOfType<PartyHudsManager>()!;
        Assert.True(lobby.IsOpen);
        var inLobby = lobby.MainPlayerHud.heroSkillManager.Views.Select(v => SkillName(v.Config!.skillType)).ToList();

        Assert.Equal(inLobby, onHome);
    }

    /// <summary>
    /// The pick must reach three places: the lobby's own slot, the home card after a refresh, and
    /// the home card of a new run, which shows that it was saved.
    /// </summary>
    [Fact]
    public void APairPickedInTheLobbyIsWhatTheHomesHeroCardNamesAfterwardsAndAfterARestart()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var user = ApplicationUser.Instance;
        if (user.GetSkillCardModel(SkillType.SUPER_ROCKET) is not { IsUnlock: true })
            user.AddCardForSkill(SkillType.SUPER_ROCKET, 1, "test");
        var driver = new UiDriver(Host);
        Assert.True(Host.RunUntil(() => driver.IsReachable("Play"), 600), "the lobby's entry never came up");
        driver.Click("Play");
        var lobby = Engine.Object.FindObjectOfType<PartyHudsManager>()!;
        var first = lobby.MainPlayerHud.heroSkillManager.Views[0].Config!.skillType;
        // If the first skill were already the rocket, picking it for the second place would not
        // give the pair expected below.
        Assert.NotEqual(SkillType.SUPER_ROCKET, first);

        // Skill_1 is the second place of the player's own slot, so the expected pair keeps the
        // first skill and ends with the rocket.
        driver.Click("Slot0/Skill_1");
        driver.Click("SkillPick_" + SkillType.SUPER_ROCKET);
        string[] picked = [SkillName(first), SkillName(SkillType.SUPER_ROCKET)];
        Assert.Equal(picked, lobby.MainPlayerHud.heroSkillManager.Views.Select(v => SkillName(v.Config!.skillType)));

        var home = MenuScreen()!;
        home.Refresh();
        Assert.Equal(picked, home.HeroSkills);

        Restart();
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        // No Refresh is called here: the menu of the new run must show the saved pair as soon as
        // it is built.
        Assert.Equal(picked, MenuScreen()!.HeroSkills);
    }
}
