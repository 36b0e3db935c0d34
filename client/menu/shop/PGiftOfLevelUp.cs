using System.Globalization;
using Client.Config.Hub;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop;

/// <summary>
/// The gift of a level-up: the new level on its medal, the features the level unlocks, and the keys its table row
/// gives for every level gained. The medal grows and settles, the reward pops, then the claim button fades in and
/// only then takes presses. Claiming leaves the keys pending, so the home tab flies them in on its next activation.
/// </summary>
public sealed class PGiftOfLevelUp : Client.Foundation.UI.Popups.StackedPanel
{
    private readonly Timeline _timeline = new();
    private CanvasGroup _features = null!, _reward = null!, _button = null!;
    private RectTransform _medal = null!;
    private Vector2 _medalRest;
    private bool _claimed;

    public GiftOfLevelUpModel Model { get; private set; } = new();

    /// <summary>The reward panel's view, holding the gift it shows.</summary>
    public GiftOfProfileLevelUpView RewardView { get; private set; } = null!;
    public LevelUpFlowEffectConfig flowConfig { get; } = new();

    public int BattleKeys => Model.battleKey;
    public int PigKeys => Model.pigKey;
    public int Level { get; private set; }

    /// <summary>The levels gained this gift covers.</summary>
    public int Levels { get; private set; }

    /// <summary>The features line as shown; empty when the panel is hidden.</summary>
    public string FeaturesLine { get; private set; } = "";

    public bool FeaturesShown => _features.gameObject.activeSelf;

    /// <summary>Whether the claim button takes presses yet (its fade has ended).</summary>
    public bool CanClaim => _button.interactable;

    public static PGiftOfLevelUp? Current => FindObjectOfType<PGiftOfLevelUp>();

    /// <summary>The gift record: keys times the levels gained; coins and gems none.</summary>
    public static (int BattleKeys, int PigKeys) Gift(int levels, ProfileItem? row)
    {
        var model = GiftOfLevelUpModel.From(levels, row);
        return (model.battleKey, model.pigKey);
    }

    /// <summary>The gift of <paramref name="levels"/> levels gained by the table row <paramref name="row"/>.</summary>
    public static PGiftOfLevelUp Show(int levels, ProfileItem? row)
    {
        var popup = Show(GiftOfLevelUpModel.From(levels, row));
        popup.Levels = levels;
        return popup;
    }

    /// <summary>Opens the gift over the home screen and fills it.</summary>
    public static PGiftOfLevelUp Show(GiftOfLevelUpModel gift)
    {
        var canvas = UiFactory.Canvas("LevelUpGift", sortingOrder: 30);
        if (NewHomeScreen.Instance is { } home)
            canvas.transform.SetParent(home.transform.parent, false);
        var dim = UiFactory.Stretch(canvas.transform, "Dim");
        dim.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        var popup = canvas.gameObject.AddComponent<PGiftOfLevelUp>();
        popup.Build(canvas.transform);
        popup.SetData(gift);
        popup.PushOnStack();
        return popup;
    }

    private void Build(Transform root)
    {
        var card = HomeLook.CardPanel(root, "GiftCard", new Vector2(900f, 660f), Vector2.zero, HomeLook.CardColor, 30f);
        var c = card.transform;
        HomeLook.Label(c, "Title", LocalizeQeMgr.GetWork(ELQe.HOME_LEVEL_UP), 52, new Vector2(760f, 70f), new Vector2(0f, 270f), HomeLook.Gold, bold: true);
        _medal = (RectTransform)MenuIcons.Icon(c, "Medal", MenuIcons.Exp, 170f, new Vector2(0f, 135f)).transform;
        _medalRest = _medal.anchoredPosition;
        HomeLook.Label(_medal, "LevelNumber", "", 64, new Vector2(170f, 170f), new Vector2(0f, -4f), HomeLook.Ink, bold: true);
        var features = UiFactory.Panel(c, "UnlockFeatures", new Vector2(800f, 110f), HomeLook.CardLight, 18f, new Vector2(0f, -10f));
        features.raycastTarget = false;
        _features = features.gameObject.AddComponent<CanvasGroup>();
        HomeLook.Label(features.transform, "UnlockTitle", LocalizeVubMgr.GetWork(ELVub.LU_UNLOCK), 26, new Vector2(760f, 36f), new Vector2(0f, 28f), HomeLook.Gold, bold: true);
        var line = HomeLook.Label(features.transform, "UnlockLine", "", 26, new Vector2(760f, 60f), new Vector2(0f, -18f), HomeLook.Ink);
        line.horizontalOverflow = HorizontalWrapMode.Wrap;
        var reward = UiFactory.Rect(c, "Reward", new Vector2(600f, 110f), new Vector2(0f, -140f));
        _reward = reward.gameObject.AddComponent<CanvasGroup>();
        RewardView = reward.gameObject.AddComponent<GiftOfProfileLevelUpView>();
        var claim = UiFactory.Button(c, "ClaimGift", LocalizeQeMgr.GetWork(ELQe.HOME_CLAIM), new Vector2(340f, 90f), HomeLook.Confirm, new Vector2(0f, -260f));
        claim.onClick.AddListener(Claim);
        _button = claim.gameObject.AddComponent<CanvasGroup>();
    }

    /// <summary>Fills the texts from the model and plays the medal, reward and button in turn.</summary>
    public void SetData(GiftOfLevelUpModel? data)
    {
        if (data is not null)
        {
            Model = data;
            RewardView.SetData(data);
            SetUI(data);
        }
        var t = CreateMedalTween() + flowConfig.delayShowReward;
        var r = CreateRewardTween(t);
        CreateButtonTween(t + r + flowConfig.delayShowButton);
    }

    public void SetUI(GiftOfLevelUpModel data)
    {
        Level = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.level : 0;
        _medal.Find("LevelNumber")!.GetComponent<Text>()!.text = Level.ToString(CultureInfo.CurrentCulture);
        // The line is for every player: which features a level opens is worth knowing outside the tutorial too.
        FeaturesLine = data.FeaturesLine(Level, key => LocalizeVubMgr.GetWork(key));
        _features.gameObject.SetActive(FeaturesLine.Length > 0);
        _features.transform.Find("UnlockLine")!.GetComponent<Text>()!.text = FeaturesLine;
        var reward = _reward.transform;
        for (var i = reward.childCount - 1; i >= 0; i--)
            Destroy(reward.GetChild(i).gameObject);
        var x = data.pigKey > 0 ? -130f : 0f;
        Reward(reward, MenuIcons.Key, data.RewardText, new Vector2(x, 0f));
        if (data.pigKey > 0)
            Reward(reward, MenuIcons.Gift, "x" + data.pigKey.ToString(CultureInfo.CurrentCulture), new Vector2(130f, 0f));
    }

    private static void Reward(Transform parent, string icon, string amount, Vector2 at)
    {
        MenuIcons.Icon(parent, "RewardIcon", icon, 96f, at + new Vector2(-40f, 0f));
        HomeLook.Label(parent, "RewardAmount", amount, 40, new Vector2(140f, 60f), at + new Vector2(60f, 0f), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
    }

    /// <summary>The medal grows from the centre, then settles at its place; answers its length.</summary>
    public float CreateMedalTween()
    {
        var f = flowConfig;
        _medal.localScale = Vector3.zero;
        _medal.anchoredPosition = new Vector2(0f, 0f);
        var medal = _medal;
        var rest = _medalRest;
        _timeline.Tween(0f, f.scaleMedalDuration, u => medal.localScale = Vector3.one * (f.scaleMedalAmount * u));
        _timeline.Tween(f.scaleMedalDuration + f.delayMoveMedal, f.moveMedalDuration, u =>
        {
            medal.localScale = Vector3.one * (f.scaleMedalAmount + (1f - f.scaleMedalAmount) * u);
            medal.anchoredPosition = rest * u;
        });
        return LevelUpFlow.MedalLength(f);
    }

    /// <summary>The features and the reward fade in, the reward pops past its size and back; answers its length.</summary>
    public float CreateRewardTween(float delay)
    {
        var f = flowConfig;
        var features = _features;
        var reward = _reward;
        features.alpha = reward.alpha = 0f;
        reward.transform.localScale = Vector3.one * f.rewardScaleAmount1;
        _timeline.Tween(delay, f.fadeRewardDuration, u => features.alpha = reward.alpha = u);
        _timeline.Tween(delay, f.rewardScaleDuration1, u => reward.transform.localScale = Vector3.one * (f.rewardScaleAmount1 + (f.rewardScaleAmount2 - f.rewardScaleAmount1) * u));
        _timeline.Tween(delay + f.rewardScaleDuration1, f.rewardScaleDuration2, u => reward.transform.localScale = Vector3.one * (f.rewardScaleAmount2 + (1f - f.rewardScaleAmount2) * u));
        return LevelUpFlow.RewardLength(f);
    }

    /// <summary>The button fades in without taking touches, and takes them once the fade ends; answers its length.</summary>
    public float CreateButtonTween(float delay)
    {
        var f = flowConfig;
        var button = _button;
        button.alpha = 0f;
        button.interactable = button.blocksRaycasts = false;
        _timeline.Tween(delay, f.fadeButtonDuration, u =>
        {
            button.alpha = u;
            if (u >= 1f)
                button.interactable = button.blocksRaycasts = true;
        });
        return f.fadeButtonDuration;
    }

    public void Claim()
    {
        if (_claimed || !CanClaim)
            return;
        _claimed = true;
        if (ApplicationUser.IsAlive)
        {
            ApplicationUser.Instance.PayLevelUpGifts(Levels);
            ApplicationUser.Instance.AddBattleKey(BattleKeys);
            ApplicationUser.Instance.AddPigGKey(PigKeys);
            // kept and saved before anything flies: the home's key fly keeps its keys, the rest is kept here
            TabHome.Instance?.AddBattleKeyEffect(false);
            ItemCrediting.ApplyPending("LevelUpGift", hasEffect: false);
        }
        Close();
    }

    protected override void OnClosed() => TabHome.Instance?.OnLevelUpGiftClosed();

    protected override void Update()
    {
        _timeline.Advance(Time.unscaledDeltaTime);
        // The back key on the gift asks whether to quit, as on a screen with nothing open; the gift stays for its claim.
        if (Utils.IsPressedBackButton(this) && Foundation.UI.Dialogs.DialogSystem.IsAlive)
            Foundation.UI.Dialogs.DialogSystem.Instance.ShowDialog(Foundation.UI.Dialogs.EDialogType.DIALOG_832).SetEvent(Utils.QuitGame, null);
    }
}

/// <summary>The reward panel of the level-up gift; it keeps the gift the popup shows.</summary>
public sealed class GiftOfProfileLevelUpView : MonoBehaviour
{
    public GiftOfLevelUpModel dataModel { get; private set; } = new();

    public void SetData(GiftOfLevelUpModel model) => dataModel = model;
}
