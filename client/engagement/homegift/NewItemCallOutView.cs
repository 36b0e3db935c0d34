using Client.Engagement.Ads;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Engine;
using Engine.UI;

namespace Client.Engagement.HomeGift;

/// <summary>
/// A small call-out over the video box that names, for 20 seconds, the kind of new item the next box may hold.
/// When it ends it says so to the rewarded-video service, so the home gift shows its free label again.
/// </summary>
public sealed class NewItemCallOutView : MonoBehaviour
{
    public const string ObjectName = "NewItemCallOut";
    public const float TIME_SHOWING_CALLING_OUT = 20f;

    private Image imgNewItemIcon = null!;
    private Text txtNameNewItem = null!;
    private CanvasGroup canvasGroup = null!;

    public float timeShowingCallingOut { get; private set; }

    public bool isShowing { get; private set; }

    public string NameText => txtNameNewItem.text;

    /// <param name="onPress">What a press on the call-out does: it covers the top of its tile, so it acts as the tile.</param>
    public static NewItemCallOutView Build(Transform parent, Vector2 at, Action? onPress = null)
    {
        var panel = UiFactory.Panel(parent, ObjectName, new Vector2(250f, 92f), HomeLook.Gold, 20f, at);
        var view = panel.gameObject.AddComponent<NewItemCallOutView>();
        view.canvasGroup = panel.gameObject.AddComponent<CanvasGroup>();
        if (onPress is not null)
            panel.gameObject.AddComponent<Button>().onClick.AddListener(() => onPress());
        view.imgNewItemIcon = MenuIcons.Icon(panel.transform, "NewItemIcon", MenuIcons.Gift, 56f, new Vector2(-90f, 0f));
        view.txtNameNewItem = HomeLook.Label(panel.transform, "NewItemName", "", 22, new Vector2(170f, 40f), new Vector2(28f, 16f), HomeLook.Bar, bold: true);
        var hint = HomeLook.Label(panel.transform, "NewItemHint", LocalizeDrelMgr.GetWork(ELDrel.NEW_ITEM_CALLOUT), 16, new Vector2(170f, 40f), new Vector2(28f, -20f), HomeLook.Bar);
        hint.horizontalOverflow = HorizontalWrapMode.Wrap;
        panel.gameObject.SetActive(false);
        return view;
    }

    /// <summary>Shows the kind; a second call within the 20 seconds starts them again.</summary>
    public void SetNewItemCallOut(TypeItemInGame nextNewItem)
    {
        MenuIcons.Apply(imgNewItemIcon, IconOf(nextNewItem));
        txtNameNewItem.text = UserAdsManager.GetNameNewAdType(nextNewItem);
        isShowing = true;
        timeShowingCallingOut = 0f;
        canvasGroup.alpha = 1f;
    }

    protected override void Update() => Advance(Time.deltaTime);

    public void Advance(float seconds)
    {
        if (!isShowing)
            return;
        timeShowingCallingOut += seconds;
        if (timeShowingCallingOut >= TIME_SHOWING_CALLING_OUT)
            TurnOffCallingOut();
    }

    public void TurnOffCallingOut()
    {
        isShowing = false;
        if (UserAdsManager.IsAlive)
            UserAdsManager.Instance.RaiseChangeCallingOut(false);
        canvasGroup.alpha = 0f;
        gameObject.SetActive(false);
    }

    public static string IconOf(TypeItemInGame kind) => kind switch
    {
        TypeItemInGame.HERO_CARD or TypeItemInGame.SKIN => MenuIcons.TabHero,
        TypeItemInGame.SKILL_CARD => MenuIcons.TabSkill,
        _ => MenuIcons.Gift,
    };
}
