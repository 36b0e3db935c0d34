/*
 * Presents the gift of a level-up and pays it out. Show builds the popup in code, takes the
 * amounts from Gift and pushes the popup as a UI panel. The claim button and the back button both
 * end in Claim, which credits the stored amounts, pops the panel, destroys the canvas and then
 * tells the home tab.
 */
using System.Globalization;
using Client.Config.Hub;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Menu.Home;

/// <summary>
/// The gift of a level-up: the new level and the keys its table row gives for every level gained. Claiming leaves
/// the keys pending, so the home tab flies them in on its next activation.
/// </summary>
public sealed class LevelUpGiftPopup : MonoBehaviour
{
    /// <summary>
    /// Set once in Show and credited unchanged by Claim, so the card and the payout agree; a null
    /// row leaves 0.
    /// </summary>
    public int BattleKeys { get; private set; }
    public int PigKeys { get; private set; }
    public int Level { get; private set; }

    public static LevelUpGiftPopup? Current => FindObjectOfType<LevelUpGiftPopup>();

    /// <summary>The gift record: keys times the levels gained; coins and gems none.</summary>
    public static (int BattleKeys, int PigKeys) Gift(int levels, ProfileItem? row) => row is null ? (0, 0) : (levels * row.battleKey, levels * row.pigKey);

    public static LevelUpGiftPopup Show(int levels, ProfileItem? row)
    {
        var canvas = UiFactory.Canvas("LevelUpGift", sortingOrder: 30);
        if (NewHomeScreen.Instance is { } home)
            canvas.transform.SetParent(home.transform.parent, false);
        var dim = UiFactory.Stretch(canvas.transform, "Dim");
        dim.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        // Sits on the canvas object itself, so destroying its game object in Claim also removes
        // the dim and the card.
        var popup = canvas.gameObject.AddComponent<LevelUpGiftPopup>();
        (popup.BattleKeys, popup.PigKeys) = Gift(levels, row);
        popup.Level = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.level : 0;
        var card = HomeLook.CardPanel(canvas.transform, "GiftCard", new Vector2(820f, 560f), Vector2.zero, HomeLook.CardColor, 30f);
        MenuIcons.Icon(card.transform, "Star", MenuIcons.Exp, 170f, new Vector2(0f, 170f));
        HomeLook.Label(card.transform, "LevelNumber", popup.Level.ToString(CultureInfo.CurrentCulture), 64, new Vector2(170f, 170f), new Vector2(0f, 166f), HomeLook.Ink, bold: true);
        HomeLook.Label(card.transform, "Title", LocalizeQeMgr.GetWork(ELQe.HOME_LEVEL_UP), 52, new Vector2(760f, 70f), new Vector2(0f, 40f), HomeLook.Gold, bold: true);
        // The battle keys move aside only for pig keys: 2 levels with a row of 10 and 3 draw x20
        // at -130 and x6 at 130, while a row without pig keys leaves the battle keys centred at 0.
        var x = popup.PigKeys > 0 ? -130f : 0f;
        Reward(card.transform, MenuIcons.Key, popup.BattleKeys, new Vector2(x, -70f));
        if (popup.PigKeys > 0)
            Reward(card.transform, MenuIcons.Gift, popup.PigKeys, new Vector2(130f, -70f));
        var claim = UiFactory.Button(card.transform, "ClaimGift", LocalizeQeMgr.GetWork(ELQe.HOME_CLAIM), new Vector2(340f, 90f), HomeLook.Confirm, new Vector2(0f, -210f));
        claim.onClick.AddListener(popup.Claim);
        card.transform.localScale = Vector3.one * 0.8f;
        card.transform.DOScale(1f, 0.2f).SetEase(Ease.OutBack);
        Utils.PushUIPanel(popup);
        return popup;
    }

    /// <summary>
    /// The pair straddles its point: at x -130 the icon is centred at -170 and the amount at -70.
    /// </summary>
    private static void Reward(Transform parent, string icon, int amount, Vector2 at)
    {
        MenuIcons.Icon(parent, "RewardIcon", icon, 96f, at + new Vector2(-40f, 0f));
        HomeLook.Label(parent, "RewardAmount", "x" + amount.ToString(CultureInfo.CurrentCulture), 40, new Vector2(140f, 60f), at + new Vector2(60f, 0f), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
    }

    public void Claim()
    {
        if (ApplicationUser.IsAlive)
        {
            ApplicationUser.Instance.AddBattleKey(BattleKeys);
            ApplicationUser.Instance.AddPigGKey(PigKeys);
        }
        Utils.PopUIPanel(this);
        Destroy(gameObject);
        // Called after the crediting, so the keys are already added when the home tab reacts.
        TabHome.Instance?.OnLevelUpGiftClosed();
    }

    protected override void Update()
    {
        // Going back claims too, so leaving the popup this way does not forfeit the gift.
        if (Utils.IsPressedBackButton(this))
            Claim();
    }
}
