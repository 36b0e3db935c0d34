using Client.Config.Modes;
using Client.MatchMaking;
using Client.MatchMaking.Lobby;
using Client.Menu.Home;
using Client.PlayerData.Heroes;
using Client.PlayerData.State;
using Client.Startup;
using Engine;
using Simulation.Core;

namespace Client.Menu.Collection;

/// <summary>
/// The collection's place in the running game: the hero and skill tabs of the home screen, its screen on the menu (after the lobby, whose practice it uses for
/// tries), the unlock popups of the player state's queue, and the saved skill pairs taken into the heroes' cards.
/// </summary>
public static class CollectionInstall
{
    public static void Wire(StartupScenes scenes)
    {
        HomeTabs.Fill(HomeTabs.HeroTab, TabHeroManager.Build);
        HomeTabs.Fill(HomeTabs.SkillTab, CollectionTabPage.Build);
        PartyHudsManager.ShowChangeHero = lobby => Object.FindObjectOfType<CollectionScreen>()?.HeroChange.SetData(lobby);
        var before = scenes.MenuLobby;
        scenes.MenuLobby = root =>
        {
            before(root);
            Build(root);
        };
    }

    public static CollectionScreen Build(GameObject menuRoot)
    {
        if (Config.Hub.GameDataConfig.IsAlive)
            CollectionPictures.Fill(Config.Hub.GameDataConfig.Instance);
        var screen = CollectionScreen.Build(menuRoot);
        screen.TryOut = TryInPractice;
        if (ApplicationUser.IsAlive)
        {
            var user = ApplicationUser.Instance;
            user.Context.ShowUnlock = screen.Unlock.Show;
            user.Context.ShowNewSkin = screen.Unlock.ShowSkin;
            ApplySavedPairs(user);
        }
        return screen;
    }

    /// <summary>Each hero's saved skill pair becomes its card's battle pair, so a choice made in an earlier run is what the battle plays.</summary>
    public static void ApplySavedPairs(ApplicationUser user)
    {
        if (!UserInGameHeroInfoManager.IsAlive || UserInGameHeroInfoManager.Instance.DataModel?.listAllHeroesInGameInfo is not { } saved)
            return;
        foreach (var entry in saved)
        {
            if (entry?.skills is not { Length: >= 2 } pair || pair[0] == pair[1] || pair.Any(s => s <= 0))
                continue;
            var hero = (HeroType)entry.heroType;
            if (user.DicHeroDataModel.GetValueOrDefault(hero) is not { } card)
                continue;
            card.SkillBattle = [pair[0], pair[1]];
            user.Context.Tables.SetSkillBattle(hero, card.SkillBattle);
        }
    }

    /// <summary>A try: a practice with the hero in the skin shown, or with the skill in the hero in use's first slot.</summary>
    private static void TryInPractice(CardModel card, bool isHero, int skin)
    {
        if (Object.FindObjectOfType<CollectionScreen>() is { } screen)
            screen.Close();
        if (Object.FindObjectOfType<PartyHudsManager>() is not { } lobby)
            return;
        if (isHero)
            lobby.StartTry(parties => parties.TryHero((HeroType)card.Type, skin));
        else
            lobby.StartTry(parties => parties.TrySkill((SkillType)card.Type));
    }
}
