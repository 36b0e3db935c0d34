/*
 * Presents the hero the player used in a special event, with the player's and the hero's names.
 * Initiate may be called again: it replaces the model and rewrites the texts. OnClickHome starts
 * the way back to the menu and hides the screen.
 */
using Client.Battle.Presentation.Heroes;
using Client.Config.Catalogue;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.BattleEnd;

/// <summary>An event's reward screen: the hero played, in the player's skin, with the player's and the hero's names.</summary>
public sealed class RewardEventScreen : ScreenBase
{
    public RewardEventScreen() => screenType = Client.Foundation.UI.Screens.UIScreenType.SPECIAL_EVENT;

#pragma warning disable IDE1006, CA1051 // the game's member names
    public RectTransform? rectransPositionCharacter;
    public Text? txtPlayerName, txtCharacterName;
    public BattleEndLeague? leagueGui;
    public HeroCardModel? currCharacterModel;
#pragma warning restore IDE1006, CA1051

    public void Initiate(PlayerScoreModel mainData, BattleEndResult result)
    {
        // The skin comes from the signed-in user's in-game data, not from the battle record;
        // without a user it is 0.
        var skin = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.ingameInfo.skinId : 0;
        currCharacterModel?.Despawn();
        // Without a placed anchor the model stands at the centre of the screen's transform.
        var at = rectransPositionCharacter is { } place ? place.anchoredPosition : Vector2.zero;
        currCharacterModel = HeroCardModel.Spawn(transform, mainData.heroType, skin, new Vector2(240f, 360f), at);
        // Spawn can give no model, so the scale is set only on one that exists.
        if (currCharacterModel is not null)
            currCharacterModel.transform.localScale = new Vector3(0.8f, 0.8f, 0.8f);
        if (txtPlayerName is not null)
            txtPlayerName.text = mainData.playerName;
        // The localised name is used when the user's hero table holds this hero; otherwise the
        // enum's own name is shown, so the label is never left blank.
        if (txtCharacterName is not null)
            txtCharacterName.text = ApplicationUser.IsAlive && ApplicationUser.Instance.DicHeroDataModel.ContainsKey(mainData.heroType)
                ? LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey(mainData.heroType))
                : mainData.heroType.ToString();
    }

    public void OnClickHome()
    {
        // Without a loading scene the menu is not loaded, but the screen is hidden all the same.
        if (Client.Startup.LoadingScene.IsAlive)
            Client.Startup.LoadingScene.Instance.LoadingGameToMenu();
        HideScreen();
    }
}
