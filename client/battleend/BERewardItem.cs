using Client.Config.Hub;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Presentation;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.BattleEnd;

/// <summary>One earned amount on the reward screen: it pops in, and a doubled one shows its badge and counts up from half.</summary>
public sealed class BERewardItem : MonoBehaviour
{
    /// <summary>The doubling badge's template name.</summary>
    public const string DoubleBadge = "BERewardDouble";

#pragma warning disable IDE1006, CA1051 // the game's member names
    public Text? txtAmount, txtTitle;
    public RectTransform? imgIcon;
    public CanvasGroup? canvasGroup;
    public List<ItemTypeCfg> itemTypeCfgs = ItemTypeCfg.Shipped();
    public int amount;
    public GameObject? objDouble;
#pragma warning restore IDE1006, CA1051

    private Timeline? _timeline;
    private GameOverAudioManager? _audio;

    /// <summary>The item's kind, as set up.</summary>
    public string Kind { get; private set; } = "";

    public TextVibrater? Shake { get; private set; }

    public static BERewardItem Build(Transform parent, float width, Timeline timeline, GameOverAudioManager? audio)
    {
        var rect = UiFactory.Rect(parent, "Reward", new Vector2(width, 230f), Vector2.zero);
        var item = rect.gameObject.AddComponent<BERewardItem>();
        item._timeline = timeline;
        item._audio = audio;
        item.canvasGroup = rect.gameObject.AddComponent<CanvasGroup>();
        BattleEndLook.Panel(rect, "Frame", new Vector2(width, 230f), Vector2.zero, BattleEndLook.Card, 20f);
        UiFactory.Panel(rect, "Glow", new Vector2(width - 30f, 110f), new Color(0.24f, 0.3f, 0.46f), 55f, new Vector2(0f, 35f)).raycastTarget = false;
        item.imgIcon = UiFactory.Rect(rect, "IconSlot", new Vector2(84f, 84f), new Vector2(0f, 35f));
        item.txtAmount = BattleEndLook.Label(rect, "Amount", "", 34, new Vector2(width - 20f, 46f), new Vector2(0f, -45f), Color.white, bold: true);
        item.txtTitle = BattleEndLook.Label(rect, "Caption", "", 20, new Vector2(width - 16f, 40f), new Vector2(0f, -88f), BattleEndLook.InkSoft);
        return item;
    }

    /// <summary>
    /// Shows <paramref name="amount"/> of a kind ("x" and the amount, or half of it when doubled) under its caption,
    /// hidden until its effect; a doubled amount gets its badge, hidden until its boost.
    /// </summary>
    public void Setup(int amount, bool haveDouble, string typeItem, string title)
    {
        this.amount = amount;
        Kind = typeItem;
        gameObject.name = "Reward_" + typeItem;
        SetCurrRewardTxt(haveDouble ? amount / 2 : amount);
        canvasGroup!.alpha = 0f;
        var cfg = itemTypeCfgs.Find(c => c.type == typeItem) ?? throw new InvalidOperationException("the reward screen has no look for the kind " + typeItem + ": add it to itemTypeCfgs");
        foreach (Transform old in imgIcon!)
            Destroy(old.gameObject);
        BattleEndLook.Icon(imgIcon, cfg.icon, Vector2.zero, 84f);
        txtTitle!.text = title;
        if (objDouble is not null)
            Destroy(objDouble);
        objDouble = null;
        if (!haveDouble)
            return;
        objDouble = Badge(transform, cfg.doublePrfab);
        objDouble.SetActive(false);
    }

    private static GameObject Badge(Transform parent, string name)
    {
        var width = ((RectTransform)parent).sizeDelta.x;
        var badge = BattleEndLook.Panel(parent, name, new Vector2(64f, 40f), new Vector2(width / 2f - 26f, 100f), BattleEndLook.Cancel, 12f, shadow: false);
        BattleEndLook.Label(badge.transform, "X2", "x2", 24, new Vector2(60f, 36f), Vector2.zero, Color.white, bold: true);
        return badge.gameObject;
    }

    public void SetCurrRewardTxt(int value) => txtAmount!.text = "x" + value.ToString("N0", NumberCulture.Current);

    /// <summary>Fades in after <paramref name="delay"/>, popping from its start scale past its size; returns the step to the next item.</summary>
    public float PlayEffectShow(BattleEndFlowEffectConfig cfg, float delay)
    {
        var rect = transform;
        rect.localScale = new Vector3(cfg.rewardScale1, cfg.rewardScale1, 1f);
        _timeline!.Tween(delay, cfg.fadeDuartion, t =>
        {
            canvasGroup!.alpha = t;
            var s = t < 0.5f ? cfg.rewardScale1 + (cfg.rewardScale2 - cfg.rewardScale1) * t * 2f : cfg.rewardScale2 + (1f - cfg.rewardScale2) * (t - 0.5f) * 2f;
            rect.localScale = new Vector3(s, s, 1f);
        });
        return cfg.itemsAppearRate;
    }

    /// <summary>A doubled amount: the badge shows at <paramref name="delay"/>, then the number counts from half to whole with its shakes; 0 for an item without a badge.</summary>
    public float PlayEffectBoost(BattleEndFlowEffectConfig cfg, float delay)
    {
        if (objDouble is null)
            return 0f;
        var badge = objDouble;
        _timeline!.At(delay, () => badge.SetActive(true));
        Shake = new TextVibrater(txtAmount!.transform, cfg, _timeline, _audio);
        TextVibrater.Count(_timeline, delay + cfg.showBoostEffectDuration, cfg.shakeTextDuration, amount / 2, amount, cfg.shakeTextRate, SetCurrRewardTxt, Shake);
        return cfg.showBoostEffectDuration + cfg.shakeTextDuration;
    }
}
