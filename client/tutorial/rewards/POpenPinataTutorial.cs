using Client.Config.Hub;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Tutorial.Rewards;

/// <summary>
/// The first reward in the menu after the scripted first battle: its button opens the pinata of the tutorial reward
/// items, whose reveal credits them; the callback runs once the reveal has closed completely.
/// </summary>
public sealed class POpenPinataTutorial : Client.Foundation.UI.Popups.StackedPanel
{
    public const int TutorialPinata = 1;

    public Action? callback;

    public static POpenPinataTutorial Show(Action? callback)
    {
        var canvas = UiFactory.Canvas("POpenPinataTutorial", sortingOrder: 35);
        var dim = UiFactory.Stretch(canvas.transform, "Dim");
        dim.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        var popup = canvas.gameObject.AddComponent<POpenPinataTutorial>();
        popup.callback = callback;
        var card = HomeLook.CardPanel(canvas.transform, "PinataCard", new Vector2(820f, 560f), Vector2.zero, HomeLook.CardColor, 30f);
        MenuIcons.Icon(card.transform, "Pinata", MenuIcons.Gift, 200f, new Vector2(0f, 110f));
        HomeLook.Label(card.transform, "Title", LocalizeDrelMgr.GetWork(ELDrel.MT_FIRST_REWARD), 44, new Vector2(760f, 70f), new Vector2(0f, -50f), HomeLook.Gold, bold: true);
        var open = UiFactory.Button(card.transform, "OpenPinata", LocalizeDrelMgr.GetWork(ELDrel.MT_OPEN), new Vector2(340f, 90f), HomeLook.Confirm, new Vector2(0f, -190f));
        open.onClick.AddListener(popup.OnClickOpenPinata);
        popup.PushOnStack();
        return popup;
    }

    public void SetDoneCallBack(Action action) => callback = action;

    public void OnClickOpenPinata() => Close();

    protected override void OnClosed() => callback?.Invoke();

    // The first reward is opened by its button only: the back key does not pass it.
    protected override void Update()
    {
    }

    /// <summary>
    /// The menu's first-start reward: this pop-up, then the pinata of the tutorial rewards; kept runs once the pinata
    /// has credited and saved its reward, done when its reveal has closed.
    /// </summary>
    public static void ShowThenPinata(Action kept, Action done) => Show(() =>
    {
        var items = GameDataConfig.IsAlive && GameDataConfig.Instance.dataLocalConfig is { } table ? table.rewardTutorial : [];
        OBOpenPigBox.Create()
            .OnTotalClosePopup(() =>
            {
                if (ApplicationUser.IsAlive)
                    ApplicationUser.Instance.CheckAllCurrencyTemp("TutorialBox", true);
                done();
            })
            .SetData([.. items.Select(ItemCollectModel.From)], TutorialPinata, false);
        kept();
    });
}
