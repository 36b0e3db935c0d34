/*
 * Plays reward animations on an overlay canvas that Build creates together with its temporary
 * counters and amount texts. PlayFlyEffect sends pooled icons from one point to another and floats
 * the amount text, while the count effects animate a number and optionally a bar. ShowCoinCurrency
 * and its siblings run both on a temporary counter through the TempCounter coroutine, which queues
 * a request while another holds playingAnEffect; ShowEXPCurrency starts the same effects directly.
 * Nothing passes between flight, count and fade: they stay in step because each derives its delays
 * from effectConfig and Count(delta), so a timing change must suit all three.
 */
using System.Collections;
using System.Globalization;
using Client.Config.Hub;
using Client.Foundation.Audio;
using Client.Foundation.Core;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Menu.Home;

/// <summary>
/// The menu's reward effects: item icons that burst from a point, scatter and fly into a counter, a floating
/// "+{0}", and the counter counting up with a jiggle; plus a temporary copy of a currency counter for when the top
/// bar is hidden. The effects only animate: the amounts are credited by the callers.
/// </summary>
public sealed class FakeTopBarCurrency : MonoSingleton<FakeTopBarCurrency>
{
    /// <summary>The fly timing, in the layer's design units.</summary>
    public ItemFlyEffectConfig effectConfig { get; set; } = new()
    {
        radius = 140f, duration1 = 0.25f, duration2 = 0.7f, delayRate = 0.03f, maxParticles = 15, fadeTime = 0.3f, animRate = 0.1f,
        delayFadeout = 0.5f, beginTxtScale = 0.6f, endTxtScale = 1.2f, txtTimeFadeIn = 0.25f, txtTimeFadeOut = 0.3f,
        txtMoveDistance = new Vector2(60f, 110f), oriPosOffset = 30f, txtTimeShow = 1f, vibrateDuration = 0.08f, vibrateAmount = 6f, itemsWaveRate = 0.35f,
    };

    /// <summary>The layer the items fly on, above every menu canvas.</summary>
    public RectTransform Layer { get; private set; } = null!;

    /// <summary>
    /// Held by TempCounter for the items' wave, not until the counter has faded out. Experience
    /// effects and direct PlayFlyEffect calls neither read nor set it.
    /// </summary>
    public bool playingAnEffect { get; private set; }

    /// <summary>One temporary counter waiting for its turn.</summary>
    public sealed record CurrencyEffectParams(GameObject obj, CanvasGroup canvasGroup, Text txt, Transform anim, int currVal, int delta, TopBarManager.CurrencyType type, SparkleEffect sparkleEffect);

    /// <summary>
    /// Filled by TempCounter when it finds playingAnEffect set; each counter that finishes its wave
    /// takes out one entry and starts it.
    /// </summary>
    public Queue<CurrencyEffectParams> pendingEffects { get; } = new();

    /// <summary>The temporary counters shown while the top bar is hidden.</summary>
    public CurrencyEffectCfg coinCfg { get; private set; } = null!;
    /// <summary>
    /// Like the other counters, built inactive with alpha 0; its root's position is also the target
    /// its items fly to.
    /// </summary>
    public CurrencyEffectCfg gemCfg { get; private set; } = null!;
    public CurrencyEffectCfg ticketCfg { get; private set; } = null!;
    public ExpEffectCfg expCfg { get; private set; } = null!;

    /// <summary>Items flying now, for the views and checks that wait on them.</summary>
    public int ItemsInFlight { get; private set; }

    /// <summary>How many items the last burst sent, and the text its floating amount showed.</summary>
    public int LastBurst { get; private set; }
    /// <summary>
    /// Set before a free text is looked for, so it holds the latest amount even when all the pooled
    /// texts are busy and nothing is drawn.
    /// </summary>
    public string LastAmountText { get; private set; } = "";

    /// <summary>
    /// Layer has to be set before the counters and texts are made, since they are parented to it
    /// and the world-unit conversions read its scale.
    /// </summary>
    public static FakeTopBarCurrency Build(Transform menuRoot)
    {
        var canvas = UiFactory.Canvas("FlyLayer", sortingOrder: 40);
        canvas.transform.SetParent(menuRoot, false);
        var fake = canvas.gameObject.AddComponent<FakeTopBarCurrency>();
        // The three counters sit 330 units apart and are 320 wide, which leaves a gap of 10
        // between neighbours. A wider counter needs new offsets here.
        fake.Layer = (RectTransform)canvas.transform;
        // each counter over the place of the bar's own, so the items fly where the player looks for them
        fake.ticketCfg = Counter(fake.Layer, "TempTicket", MenuIcons.Ticket, new Vector2(-734f, -27f));
        fake.coinCfg = Counter(fake.Layer, "TempCoin", MenuIcons.Coin, new Vector2(-404f, -27f));
        fake.gemCfg = Counter(fake.Layer, "TempGem", MenuIcons.Gem, new Vector2(-74f, -27f));
        fake.expCfg = ExpCounter(fake.Layer);
        // The texts are made inactive because Free takes inactive as available; one left active
        // here would never be handed out.
        for (var i = 0; i < PoolTexts; i++)
        {
            var text = HomeLook.Label(fake.Layer, "FlyAmount", "", 44, new Vector2(300f, 70f), Vector2.zero, Color.white, bold: true);
            text.gameObject.SetActive(false);
            fake._texts.Add(text);
        }
        return fake;
    }

    /// <summary>
    /// Builds a hidden counter placed by its offset from the layer's top right corner. The root
    /// starts inactive with alpha 0, so a show has to activate it and then fade the group in.
    /// </summary>
    private static CurrencyEffectCfg Counter(RectTransform layer, string name, string icon, Vector2 fromTopRight)
    {
        var cfg = new CurrencyEffectCfg();
        var root = UiFactory.Panel(layer, name, new Vector2(320f, 76f), HomeLook.CardColor, 38f);
        HomeLook.Anchored(root.rectTransform, new Vector2(1f, 1f), fromTopRight);
        root.raycastTarget = false;
        cfg.objRoot = root.gameObject;
        cfg.canvasGroup = root.gameObject.AddComponent<CanvasGroup>();
        cfg.canvasGroup.alpha = 0f;
        // The layer lies above the menus, so neither the group nor its graphics may take the
        // pointer, or a shown counter would block the buttons beneath it.
        cfg.canvasGroup.blocksRaycasts = false;
        MenuIcons.Icon(root.transform, "Icon", icon, 84f, new Vector2(-120f, 0f)).raycastTarget = false;
        cfg.txtVal = HomeLook.Label(root.transform, "Value", "", 34, new Vector2(200f, 60f), new Vector2(30f, 0f), HomeLook.Ink, TextAnchor.MiddleRight, bold: true);
        // The jiggle moves only the number; the root stays still because its position is the
        // items' landing point.
        cfg.anim = cfg.txtVal.transform;
        cfg.sparkleEffectPool = SparkleEffect.Build(root.transform);
        root.gameObject.SetActive(false);
        return cfg;
    }

    /// <summary>
    /// Differs from Counter in its top left anchor, its fill bar and its level label. The value
    /// text is a child of the bar, and the sparkles come from the bar too.
    /// </summary>
    private static ExpEffectCfg ExpCounter(RectTransform layer)
    {
        var cfg = new ExpEffectCfg();
        var root = UiFactory.Panel(layer, "TempExp", new Vector2(460f, 90f), HomeLook.CardColor, 38f);
        HomeLook.Anchored(root.rectTransform, new Vector2(0f, 1f), new Vector2(24f, -20f));
        root.raycastTarget = false;
        cfg.objRoot = root.gameObject;
        cfg.canvasGroup = root.gameObject.AddComponent<CanvasGroup>();
        cfg.canvasGroup.alpha = 0f;
        cfg.canvasGroup.blocksRaycasts = false;
        var star = MenuIcons.Icon(root.transform, "Icon", MenuIcons.Exp, 84f, new Vector2(-170f, 0f));
        star.raycastTarget = false;
        cfg.txtPlayerLevel = HomeLook.Label(star.transform, "Level", "", 32, new Vector2(84f, 84f), Vector2.zero, HomeLook.Ink, bold: true);
        var bar = UiFactory.Panel(root.transform, "Bar", new Vector2(300f, 36f), new Color(0f, 0f, 0f, 0.5f), 18f, new Vector2(45f, 0f));
        bar.raycastTarget = false;
        cfg.imgProcess = UiFactory.Stretch(bar.transform, "Fill", 3f).gameObject.AddComponent<Image>();
        cfg.imgProcess.color = HomeLook.Confirm;
        // fillAmount has an effect only on an image of type Filled, so the count's bar progress
        // depends on this setting.
        cfg.imgProcess.type = Image.Type.Filled;
        cfg.imgProcess.fillMethod = Image.FillMethod.Horizontal;
        cfg.imgProcess.raycastTarget = false;
        cfg.txtVal = HomeLook.Label(bar.transform, "Value", "", 22, new Vector2(300f, 36f), Vector2.zero, HomeLook.Ink, bold: true);
        // The star jiggles here instead of the number, and the level label moves with it as its
        // child.
        cfg.anim = star.transform;
        cfg.sparkleEffectPool = SparkleEffect.Build(bar.transform);
        root.gameObject.SetActive(false);
        return cfg;
    }

    /// <summary>The fixed pool of amount texts: a seventh at once is not shown.</summary>
    public const int PoolTexts = 6;

    // the fly items of each kind, made from the kind's template as a burst needs them and kept for the next
    private readonly Dictionary<TopBarManager.CurrencyType, List<Image>> _items = [];
    /// <summary>
    /// Filled once in Build and not grown afterwards, unlike the item pools, which grow on demand.
    /// </summary>
    private readonly List<Text> _texts = [];

    /// <summary>
    /// The active flag is the pool's only bookkeeping: activating an object takes it and
    /// deactivating it gives it back. Returns null when every entry is in use.
    /// </summary>
    private static T? Free<T>(List<T> pool) where T : Component => pool.Find(c => !c.gameObject.activeSelf);

    /// <summary>Items in a burst: the amount, at most <c>maxParticles</c>, none for 0 or less.</summary>
    public int Count(int delta) => Math.Clamp(delta, 0, effectConfig.maxParticles);

    /// <summary>Seconds until the next queued effect may start: the items' wave.</summary>
    public float WaveSeconds(int delta) => effectConfig.itemsWaveRate * MathF.Sqrt(Count(delta));

    /// <summary>
    /// Guild coins and gems share the plain icons, and the two key kinds share one. A kind not
    /// listed gets the box icon rather than an error.
    /// </summary>
    public static string IconOf(TopBarManager.CurrencyType type) => type switch
    {
        TopBarManager.CurrencyType.COIN or TopBarManager.CurrencyType.COIN_GUILD => MenuIcons.Coin,
        TopBarManager.CurrencyType.GEM or TopBarManager.CurrencyType.GEM_GUILD => MenuIcons.Gem,
        TopBarManager.CurrencyType.TICKET => MenuIcons.Ticket,
        TopBarManager.CurrencyType.EXP => MenuIcons.Exp,
        TopBarManager.CurrencyType.SEASON_POINT => MenuIcons.SeasonPoint,
        TopBarManager.CurrencyType.BATTLE_KEY or TopBarManager.CurrencyType.PIG_KEY => MenuIcons.Key,
        TopBarManager.CurrencyType.GLORY_POINT => MenuIcons.Glory,
        TopBarManager.CurrencyType.QUEST_POINT => MenuIcons.Quest,
        TopBarManager.CurrencyType.BOOST_EXP => MenuIcons.BoostExp,
        TopBarManager.CurrencyType.BOOST_BATTLE_KEY => MenuIcons.BoostKey,
        TopBarManager.CurrencyType.BOOST_SEASON_POINT => MenuIcons.BoostSeasonPoint,
        TopBarManager.CurrencyType.BOOST_GLORY => MenuIcons.BoostGlory,
        TopBarManager.CurrencyType.BOOST_QUEST => MenuIcons.BoostQuest,
        TopBarManager.CurrencyType.CARD => MenuIcons.Info,
        _ => MenuIcons.Box,
    };

    /// <summary>
    /// The fallback for the floating amount when the fly template is missing or carries no
    /// CurrencyFlyItemConfig. Kinds not listed are gold, coins among them.
    /// </summary>
    public static Color TextColorOf(TopBarManager.CurrencyType type) => type switch
    {
        TopBarManager.CurrencyType.GEM => HomeLook.Gem,
        TopBarManager.CurrencyType.TICKET => new Color(1f, 0.6f, 0.7f),
        TopBarManager.CurrencyType.EXP => new Color(0.55f, 1f, 0.6f),
        TopBarManager.CurrencyType.SEASON_POINT => new Color(0.8f, 0.65f, 1f),
        _ => HomeLook.Gold,
    };

    /// <summary>
    /// Step is played as a count advances and Burst once when items are sent. Kinds not listed,
    /// such as QUEST_POINT or BOOST_GLORY, use the coin pair.
    /// </summary>
    public static (MenuSfxType Step, MenuSfxType Burst) Sounds(TopBarManager.CurrencyType type) => type switch
    {
        TopBarManager.CurrencyType.GEM => (MenuSfxType.snd_gui_gem_solo, MenuSfxType.snd_gui_gem_explose),
        TopBarManager.CurrencyType.TICKET => (MenuSfxType.snd_gui_ticket_solo, MenuSfxType.snd_gui_ticket_explose),
        TopBarManager.CurrencyType.EXP => (MenuSfxType.snd_gui_expcount, MenuSfxType.snd_gui_exp_explose),
        TopBarManager.CurrencyType.SEASON_POINT => (MenuSfxType.snd_gui_sspoint_solo, MenuSfxType.snd_gui_sspoint_explose),
        TopBarManager.CurrencyType.BATTLE_KEY or TopBarManager.CurrencyType.PIG_KEY => (MenuSfxType.snd_gui_key_solo, MenuSfxType.snd_gui_key_explose),
        TopBarManager.CurrencyType.BOOST_EXP or TopBarManager.CurrencyType.BOOST_BATTLE_KEY or TopBarManager.CurrencyType.BOOST_SEASON_POINT => (MenuSfxType.snd_gui_boost_solo, MenuSfxType.snd_gui_boost_explose),
        _ => (MenuSfxType.snd_gui_coin_solo, MenuSfxType.snd_gui_coin_explose),
    };

    /// <summary>The world point the effects start from when their caller gives none: the middle of the screen.</summary>
    public Vector3 Origin => Layer ? Layer.position : Vector3.zero;

    /// <summary>Bursts <c>Count(amount)</c> items of the kind's template from <paramref name="fromPos"/>, scatters them and flies them to <paramref name="toPos"/>; then shows "+amount".</summary>
    public void PlayFlyEffect(Vector3 fromPos, Vector3 toPos, TopBarManager.CurrencyType type, int amount)
    {
        // Looked up once and used twice: for the items to copy and for the colour of the amount
        // text.
        var template = FlyTemplate(type);
        SPlayFlyEffect(fromPos, toPos, type, template, amount);
        SPlayShowAmountEffect(fromPos, amount, template is { } t && t.GetComponent<CurrencyFlyItemConfig>() is { } config ? config.txtColor : TextColorOf(type));
    }

    // A kind the popup table has no template for flies nothing; its amount still shows.
    private static GameObject? FlyTemplate(TopBarManager.CurrencyType type)
    {
        // With no top bar manager there is no template, so the burst has no items, but the amount
        // text is still shown.
        if (!TopBarManager.IsAlive)
            return null;
        // Only the two lookup failures named in the filter become a logged null; any other
        // exception reaches the caller of PlayFlyEffect.
        try
        {
            return TopBarManager.Instance.GetFlyItemPrefab(type);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException)
        {
            Debug.LogError(e.Message);
            return null;
        }
    }

    private void SPlayFlyEffect(Vector3 fromPos, Vector3 toPos, TopBarManager.CurrencyType type, GameObject? template, int amount)
    {
        var c = effectConfig;
        // With the default limit of 15, an amount of 4 sends 4 items and an amount of 500 sends
        // 15. A missing template sends none.
        var n = template is null ? 0 : Count(amount);
        LastBurst = n;
        // Tests the amount, not the item count, so a single item flies without the burst sound,
        // while a larger amount with no template still plays it.
        if (amount > 1)
            PlayExploseSoundEffect(type);
        for (var i = 0; i < n; i++)
        {
            var item = Spawn(type, template!);
            var t = item.transform;
            // A reused item still has the place, the 0.7 scale and the alpha of its last flight,
            // so all three are set again before it moves. The colour keeps its red, green and
            // blue, which came from the template.
            t.position = fromPos;
            t.localScale = Vector3.one * 0.6f;
            item.color = new Color(item.color.r, item.color.g, item.color.b, c.beginAlpha);
            // Items leave one after another. With the defaults item 0 lands after 0.25 + 0.7 =
            // 0.95 s, and item 14 starts 14 * 0.03 = 0.42 s later and lands at 1.37 s.
            var d = i * c.delayRate;
            // The radius is in the layer's design units while positions are in world units, hence
            // the multiplication by the layer's scale. Without it the scatter would change size
            // with the canvas scale.
            var spread = EngineRandom.insideUnitCircle * c.radius * LayerScale();
            var scatter = new Vector3(fromPos.x + spread.x, fromPos.y + spread.y, fromPos.z);
            ItemsInFlight++;
            var move = Tweens.Sequence();
            // The scatter move, the growth and the fade share the delay d, so an item stays small
            // at the start point until its turn. The flight to the target is appended and begins
            // only after the scatter.
            move.Append(t.DOMove(scatter, c.duration1).SetEase(c.ease1).SetDelay(d));
            move.Join(t.DOScale(1f, c.duration1).SetEase(c.ease1).SetDelay(d));
            move.Join(item.DOFade(1f, c.duration1).SetEase(c.ease1).SetDelay(d));
            move.Append(t.DOMove(toPos, c.duration2).SetEase(c.ease2));
            move.Join(t.DOScale(0.7f, c.duration2).SetEase(c.ease2));
            // Landing lowers the in-flight count even if the item has been destroyed meanwhile;
            // only the return to the pool needs it to exist.
            move.OnComplete(() =>
            {
                ItemsInFlight--;
                if (item)
                    item.gameObject.SetActive(false);
            });
            move.Play();
        }
    }

    /// <summary>
    /// Reuses an idle item of the kind or copies the template under the layer. The template needs
    /// an Image on its root object, as that component is what the pool stores and the flight fades.
    /// </summary>
    private Image Spawn(TopBarManager.CurrencyType type, GameObject template)
    {
        if (!_items.TryGetValue(type, out var pool))
            _items[type] = pool = [];
        var item = Free(pool);
        if (item is null)
        {
            var copy = Instantiate(template, Layer, false);
            copy.name = "FlyItem";
            item = copy.GetComponent<Image>()!;
            pool.Add(item);
        }
        // Activated before returning so that the next Spawn of the same burst can't pick this item
        // again. Two overlapping bursts of 15 of one kind therefore grow its pool to 30.
        item.gameObject.SetActive(true);
        return item;
    }

    /// <summary>The fly items made so far for a kind, for the checks that count them.</summary>
    public int PooledItems(TopBarManager.CurrencyType type) => _items.TryGetValue(type, out var pool) ? pool.Count : 0;

    /// <summary>
    /// World units per design unit, taken from the horizontal scale only; 1 when the layer is gone.
    /// </summary>
    private float LayerScale() => Layer ? Layer.lossyScale.x : 1f;

    private void SPlayShowAmountEffect(Vector3 at, int amount, Color color)
    {
        var c = effectConfig;
        LastAmountText = string.Format(CultureInfo.CurrentCulture, "+{0}", amount);
        // Skips the visual when no text is idle; texts already rising are not cut short.
        if (Free(_texts) is not { } text)
            return;
        text.gameObject.SetActive(true);
        text.text = LastAmountText;
        // Assigning the colour also replaces the alpha of 0 that the previous use faded to.
        text.color = color;
        // A small random shift keeps amounts shown at the same point from covering each other
        // exactly.
        var offset = EngineRandom.insideUnitCircle * c.oriPosOffset * LayerScale();
        text.transform.position = new Vector3(at.x + offset.x, at.y + offset.y, at.z);
        text.transform.localScale = Vector3.one * c.beginTxtScale;
        var rise = EngineRandom.Range(c.txtMoveDistance.x, c.txtMoveDistance.y) * LayerScale();
        var show = Tweens.Sequence();
        show.Append(text.transform.DOScale(c.endTxtScale, c.txtTimeFadeIn));
        show.Join(text.transform.DOMoveY(text.transform.position.y + rise, c.txtTimeShow).SetEase(c.txtMoveFadeOutType));
        // Inserted at an absolute time so the fade ends together with the rise: with the defaults
        // it runs from 1 - 0.3 = 0.7 s to 1 s.
        show.Insert(c.txtTimeShow - c.txtTimeFadeOut, text.DOFade(0f, c.txtTimeFadeOut));
        show.OnComplete(() =>
        {
            if (text)
                text.gameObject.SetActive(false);
        });
        show.Play();
    }

    /// <summary>Counts a text from <paramref name="currVal"/> by <paramref name="delta"/> once the first items arrive, jiggling <paramref name="anim"/>.</summary>
    public Tween PlayIncTextEffect(Text? txt, Transform? anim, int currVal, int delta, TopBarManager.CurrencyType type, SparkleEffect? sparkleEffect, Action? doneCallback) =>
        SPlayIncTextEffect(txt, anim, currVal, delta, type, sparkleEffect, doneCallback);

    /// <summary>Counts "{0}/{1}" and a fill bar from <paramref name="currVal"/> by <paramref name="delta"/> against <paramref name="maxVal"/>.</summary>
    public Tween PlayIncProgressEffect(Text? txt, Image? bar, Transform? anim, int currVal, int maxVal, int delta, TopBarManager.CurrencyType type, SparkleEffect? sparkleEffect, Action? doneCallback) =>
        SPlayIncProgressEffect(txt, bar, anim, currVal, maxVal, delta, type, sparkleEffect, doneCallback);

    /// <summary>
    /// Passing no bar and a maximum of 0 is what makes Count write a plain number instead of
    /// "current/maximum".
    /// </summary>
    private Tween SPlayIncTextEffect(Text? txt, Transform? anim, int currVal, int delta, TopBarManager.CurrencyType type, SparkleEffect? sparkleEffect, Action? doneCallback) =>
        Count(txt, null, anim, currVal, 0, delta, type, sparkleEffect, doneCallback);

    private Tween SPlayIncProgressEffect(Text? txt, Image? bar, Transform? anim, int currVal, int maxVal, int delta, TopBarManager.CurrencyType type, SparkleEffect? sparkleEffect, Action? doneCallback)
    {
        var tween = Count(txt, bar, anim, currVal, maxVal, delta, type, sparkleEffect, doneCallback);
        // Experience gets its counting sound once as the count starts, besides the step sounds
        // played during it.
        if (type == TopBarManager.CurrencyType.EXP)
            tween.OnStart(() => Play(MenuSfxType.snd_gui_expcount));
        return tween;
    }

    /// <summary>
    /// Shared by the text and progress effects. It writes the start value at once, then animates
    /// towards currVal + delta; txt, bar, anim and sparkle may each be null, which leaves out just
    /// that part.
    /// </summary>
    private Tween Count(Text? txt, Image? bar, Transform? anim, int currVal, int maxVal, int delta, TopBarManager.CurrencyType type, SparkleEffect? sparkle, Action? doneCallback)
    {
        var c = effectConfig;
        var progress = bar is not null || maxVal > 0;
        void Show(float v)
        {
            var shown = (int)v;
            if (txt)
                txt!.text = progress ? string.Format(CultureInfo.CurrentCulture, "{0}/{1}", TopBarManager.Amount(shown), TopBarManager.Amount(maxVal)) : TopBarManager.Amount(shown);
            // A maximum of 0 would divide by zero, so the bar is then left alone. The fill is
            // capped but the text is not: from 90 by 30 against 100 ends at "120/100" with a full
            // bar.
            if (bar && maxVal > 0)
                bar!.fillAmount = Math.Min(v / maxVal, 1f);
        }
        Show(currVal);
        var last = currVal;
        // Taken now, before the tween's delay, so by the time the count starts the animRate
        // interval has normally passed and the first change of the number can jiggle.
        var lastJiggle = Time.realtimeSinceStartup;
        var vibrater = anim ? new Vibrater(anim!, c.vibrateAmount, c.vibrateDuration) : null;
        var value = (float)currVal;
        var sparkled = false;
        // The delay equals item 0's flight time, and the run time is delayRate per item. With the
        // defaults, 100 coins send 15 items, so the number starts moving at 0.95 s and stops at
        // 0.95 + 0.45 = 1.40 s, just after the last item lands at 1.37 s.
        var tween = Tweens.To(() => value, v =>
        {
            value = v;
            Show(v);
            // The first update sparkles regardless of the jiggle limit, so a count too short to
            // jiggle still shows one.
            if (!sparkled && sparkle)
            {
                sparkled = true;
                sparkle!.Play();
            }
            // Compares whole numbers, as those are what the text shows, and limits feedback to one
            // per animRate. A count of 0.45 s at 0.1 s spacing thus gives a handful of jiggles and
            // sounds, not one per frame.
            if ((int)v != last && Time.realtimeSinceStartup - lastJiggle >= c.animRate)
            {
                last = (int)v;
                lastJiggle = Time.realtimeSinceStartup;
                vibrater?.Vibrate();
                if (sparkle)
                    sparkle!.Play();
                PlaySoundEffect(type);
            }
        }, currVal + delta, c.delayRate * Count(delta)).SetDelay(c.duration1 + c.duration2);
        // Writes the end value explicitly and resets the jiggled part before the callback, so the
        // caller's code runs with the counter at its final state.
        tween.OnComplete(() =>
        {
            Show(currVal + delta);
            vibrater?.Reset();
            doneCallback?.Invoke();
            // The sparkles get one more second before being despawned. The object is tested again
            // inside the delayed call because it may be destroyed during that second.
            if (sparkle)
                Tweens.DelayedCall(1f, () =>
                {
                    if (sparkle)
                        sparkle!.Despawn();
                });
        });
        return tween;
    }

    /// <summary>The per-step sound of a kind, when the sound service runs.</summary>
    public static void PlaySoundEffect(TopBarManager.CurrencyType type) => Play(Sounds(type).Step);

    /// <summary>The burst sound of a kind.</summary>
    public static void PlayExploseSoundEffect(TopBarManager.CurrencyType type) => Play(Sounds(type).Burst);

    /// <summary>Fades a temporary counter in, holds it while its count runs, fades it out, then calls back.</summary>
    public Sequence PlayShowThenHideEffect(CanvasGroup canvasGroup, int delta, Action? doneCallback) =>
        SPlayShowThenHideEffect(canvasGroup, delta, doneCallback);

    private Sequence SPlayShowThenHideEffect(CanvasGroup canvasGroup, int delta, Action? doneCallback)
    {
        var c = effectConfig;
        var fade = Tweens.Sequence();
        fade.Append(canvasGroup.DOFade(1f, c.fadeTime));
        // The hold is set so that fading out begins delayFadeout after the count ends; fadeTime is
        // subtracted because the fade in has already used it. For 15 items: 0.3 s in, 1.6 s held,
        // fading out from 1.9 s, which is 0.5 s after the count stops at 1.40 s.
        fade.AppendInterval(c.delayFadeout + c.duration1 + c.duration2 - c.fadeTime + c.delayRate * Count(delta));
        fade.Append(canvasGroup.DOFade(0f, c.fadeTime));
        fade.OnComplete(() => doneCallback?.Invoke());
        fade.Play();
        return fade;
    }

    public void ShowCoinCurrency(int currVal, int delta) => ShowCurrency(Params(coinCfg, TopBarManager.CurrencyType.COIN, currVal, delta));

    public void ShowGemCurrency(int currVal, int delta) => ShowCurrency(Params(gemCfg, TopBarManager.CurrencyType.GEM, currVal, delta));

    public void ShowTicketCurrency(int currVal, int delta) => ShowCurrency(Params(ticketCfg, TopBarManager.CurrencyType.TICKET, currVal, delta));

    /// <summary>
    /// Pairs a counter's parts with the amounts of one request. The values are fixed here, so a
    /// queued request later counts from the currVal it was given, not from a fresh balance.
    /// </summary>
    private static CurrencyEffectParams Params(CurrencyEffectCfg cfg, TopBarManager.CurrencyType type, int currVal, int delta) =>
        new(cfg.objRoot, cfg.canvasGroup, cfg.txtVal, cfg.anim, currVal, delta, type, cfg.sparkleEffectPool);

    /// <summary>The kind's temporary counter over whatever hides the top bar: one at a time, the others queued.</summary>
    public void ShowCurrency(CurrencyEffectParams pr) => StartCoroutine(TempCounter(pr));

    /// <summary>
    /// Runs one request, or parks it if another is in its wave. A parked request goes through
    /// ShowCurrency again later and so repeats the wait and the check.
    /// </summary>
    private IEnumerator TempCounter(CurrencyEffectParams pr)
    {
        yield return new WaitForSeconds(0.1f);
        if (playingAnEffect)
        {
            pendingEffects.Enqueue(pr);
            yield break;
        }
        // Set with no yield since the check, so of several requests resuming in the same frame
        // only the first gets through and the rest are queued.
        playingAnEffect = true;
        pr.obj.SetActive(true);
        // The root must be active before the effects start, and it is switched off by the fade's
        // own callback, not by this coroutine.
        SPlayShowThenHideEffect(pr.canvasGroup, pr.delta, () => pr.obj.SetActive(false));
        SPlayIncTextEffect(pr.txt, pr.anim, pr.currVal, pr.delta, pr.type, pr.sparkleEffect, null);
        PlayFlyEffect(Origin, pr.obj.transform.position, pr.type, pr.delta);
        // Waits only for the wave, so the next counter can appear while this one is still visible:
        // for 15 items the wave is 0.35 * sqrt(15), about 1.36 s, while the fade out ends at 2.2
        // s.
        yield return new WaitForSeconds(WaveSeconds(pr.delta));
        playingAnEffect = false;
        if (pendingEffects.TryDequeue(out var next))
            ShowCurrency(next);
    }

    /// <summary>The temporary experience counter: the player's level, "{0}/{1}" and its bar, shown then hidden; not queued.</summary>
    public void ShowEXPCurrency(int currVal, int maxVal, int delta, Action? doneCallback)
    {
        var cfg = expCfg;
        // Reads the level at the moment of the call and does not update it during the count; blank
        // when no user is loaded.
        cfg.txtPlayerLevel.text = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.level.ToString(CultureInfo.CurrentCulture) : "";
        cfg.objRoot.SetActive(true);
        SPlayShowThenHideEffect(cfg.canvasGroup, delta, () => cfg.objRoot.SetActive(false));
        // The caller's callback hangs on the count, not on the fade, so it runs while the counter
        // is still on screen.
        SPlayIncProgressEffect(cfg.txtVal, cfg.imgProcess, cfg.anim, currVal, maxVal, delta, TopBarManager.CurrencyType.EXP, cfg.sparkleEffectPool, doneCallback);
        PlayFlyEffect(Origin, cfg.objRoot.transform.position, TopBarManager.CurrencyType.EXP, delta);
    }

    private static void Play(MenuSfxType sound)
    {
        // Without a running audio manager the sound is skipped, so the animations do not depend on
        // it.
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlayFX(sound);
    }
}
