/*
 * Builds and animates the strip that shows a hero's season level and points. Build creates the
 * parts and takes the timeline, Setup stores the state before the gain and makes the strip
 * transparent, and PlayEffect schedules the fade and the counts from that stored state. They must
 * be called in that order. The caller has to advance the shared timeline, as nothing here does.
 */
using Client.Config.Catalogue;
using Client.Config.Hub;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Client.PlayerData.Records;
using Client.Rewards;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.BattleEnd;

/// <summary>
/// The hero's season bar on the reward screen: the season points the battle gave, counted onto the hero's bar, with
/// a level-up when they reach its requirement. A player on the device's own data earns no season points: the bar
/// stays hidden.
/// </summary>
public sealed class BESeasonBar : MonoBehaviour
{
#pragma warning disable IDE1006, CA1051 // the game's member names
    public GameObject? objHaveSP, objNoSP, objDoubleSeasonPoint;
    public CanvasGroup? canvasGroup;
    public RectTransform? imgHeroIcon;
    public Image? imgHeroRare, ImgSeasonPoint;
    public Text? txtCharacterName, txtVictory, txtSeasonPointAdd, txtSeasonLevel, txtSeasonPoint;
    public Animator? animSSPoint;
    public bool haveSP, isDouble;
    /// <summary>
    /// Gain, points before the gain, points the level requires, and the level; PlayEffect reads
    /// them without changing them, so they keep the values from before the battle's gain.
    /// </summary>
    public int dtSP, currSP, maxSP, ssLvl;
#pragma warning restore IDE1006, CA1051

    /// <summary>
    /// Build replaces this with the caller's timeline, so the strip runs on the same clock as
    /// whatever else is scheduled there.
    /// </summary>
    private Timeline _timeline = new();

    /// <summary>The triggers fired on the points' animator, in order.</summary>
    public List<string> Triggers { get; } = [];

    public static BESeasonBar Build(Transform parent, Vector2 at, Timeline timeline)
    {
        var root = UiFactory.Rect(parent, "SeasonBar", new Vector2(620f, 60f), at);
        var bar = root.gameObject.AddComponent<BESeasonBar>();
        bar._timeline = timeline;
        bar.canvasGroup = root.gameObject.AddComponent<CanvasGroup>();
        // Every part except the "NoSP" label hangs under this object, so one SetActive in Setup
        // shows or hides them together.
        bar.objHaveSP = UiFactory.Rect(root, "HaveSP", new Vector2(620f, 60f), Vector2.zero).gameObject;
        var t = bar.objHaveSP.transform;
        BattleEndLook.Panel(t, "SeasonBack", new Vector2(620f, 60f), Vector2.zero, BattleEndLook.Card, 16f);
        bar.imgHeroRare = UiFactory.Panel(t, "HeroRare", new Vector2(50f, 50f), BattleEndLook.InkSoft, 10f, new Vector2(-272f, 0f));
        bar.imgHeroIcon = UiFactory.Rect(t, "HeroIcon", new Vector2(44f, 44f), new Vector2(-272f, 0f));
        bar.txtCharacterName = BattleEndLook.Label(t, "CharacterName", "", 20, new Vector2(200f, 26f), new Vector2(-130f, 12f), BattleEndLook.Ink, TextAnchor.MiddleLeft, bold: true);
        bar.txtVictory = BattleEndLook.Label(t, "Victory", "", 17, new Vector2(200f, 24f), new Vector2(-130f, -13f), Color.white, TextAnchor.MiddleLeft);
        bar.txtSeasonLevel = BattleEndLook.Label(t, "SeasonLevel", "", 26, new Vector2(50f, 40f), new Vector2(20f, 0f), BattleEndLook.Gold, bold: true);
        UiFactory.Panel(t, "SeasonBarBack", new Vector2(180f, 22f), new Color(0.05f, 0.07f, 0.12f), 11f, new Vector2(150f, 0f)).raycastTarget = false;
        bar.ImgSeasonPoint = UiFactory.Panel(t, "SeasonBarFill", new Vector2(180f, 22f), new Color(0.7f, 0.5f, 1f), 11f, new Vector2(150f, 0f));
        // The filled type is what makes fillAmount, set in SetSPProgress, cut the bar from its
        // side.
        bar.ImgSeasonPoint.type = Image.Type.Filled;
        bar.ImgSeasonPoint.fillMethod = Image.FillMethod.Horizontal;
        bar.txtSeasonPoint = BattleEndLook.Label(t, "SeasonPoints", "", 18, new Vector2(180f, 22f), new Vector2(150f, 0f), Color.white);
        bar.txtSeasonPointAdd = BattleEndLook.Label(t, "SeasonPointAdd", "", 24, new Vector2(70f, 36f), new Vector2(275f, 0f), BattleEndLook.Gem, bold: true);
        bar.objDoubleSeasonPoint = BattleEndLook.Panel(t, "DoubleSeasonPoint", new Vector2(50f, 30f), new Vector2(275f, 32f), BattleEndLook.Cancel, 10f, shadow: false).gameObject;
        bar.animSSPoint = bar.objHaveSP.AddComponent<Animator>();
        bar.objNoSP = BattleEndLook.Label(root, "NoSP", BattleEndLook.Text(ELDrel.BE_NO_REWARD), 22, new Vector2(620f, 40f), Vector2.zero, BattleEndLook.InkSoft).gameObject;
        return bar;
    }

    /// <summary>The bar for the battle's hero: hidden without season points to earn, else its level and points before the gain.</summary>
    public void Setup(HeroType hero, bool heroUnlocked, DTPlayerHeroModel? record, BattleEndResult result, int dtSP, bool isDouble)
    {
        this.dtSP = dtSP;
        this.isDouble = isDouble;
        // IsAlive is checked before Instance is touched; without an account manager the player
        // counts as not local.
        var local = Client.PlayerData.Accounts.AccountManager.IsAlive && Client.PlayerData.Accounts.AccountManager.Instance.CheckPlayingFakeOrDataLocal();
        haveSP = !local && heroUnlocked;
        (currSP, maxSP, ssLvl) = (record?.seasonPoint ?? 0, record?.seasonPointRequire ?? 0, record?.seasionLevel ?? 0);
        objHaveSP!.SetActive(haveSP);
        // The label is only for a player with an account whose hero is locked; for local data both
        // halves are off.
        objNoSP!.SetActive(!haveSP && !local);
        canvasGroup!.alpha = 0f;
        if (!haveSP)
            return;
        txtVictory!.text = BattleEndLook.ResultText(result);
        txtVictory.color = BattleEndLook.ResultColor(result);
        txtCharacterName!.text = LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey(hero));
        // Clears the portrait left by an earlier Setup, so that repeated calls don't stack
        // pictures.
        foreach (Transform old in imgHeroIcon!)
            Destroy(old.gameObject);
        Client.Pictures.PictureLook.HeroCard(imgHeroIcon, "Portrait", hero, 0, Rare.COMMON, new Vector2(42f, 42f), Vector2.zero);
        // A doubled gain starts at half, rounded down: 25 shows "+12" until PlayEffect counts it
        // up to 25.
        SetSPRewardTxt(isDouble ? dtSP / 2 : dtSP);
        objDoubleSeasonPoint!.SetActive(false);
        SetSPProgress(ssLvl, currSP, maxSP);
    }

    public void SetSPRewardTxt(int value) => txtSeasonPointAdd!.text = "+" + value.ToString(NumberCulture.Current);

    /// <summary>
    /// Draws the given values without storing them, so the counts can run through it while currSP,
    /// maxSP and ssLvl stay as Setup left them.
    /// </summary>
    public void SetSPProgress(int lvl, int curr, int max)
    {
        txtSeasonLevel!.text = lvl.ToString(NumberCulture.Current);
        txtSeasonPoint!.text = Utils.FormatUnitInteger(curr) + "/" + Utils.FormatUnitInteger(max);
        // A requirement of 0 gives an empty bar instead of a division by zero, and the fill stops
        // at 1 when the points exceed it.
        ImgSeasonPoint!.fillAmount = max > 0 ? Math.Min(1f, curr / (float)max) : 0f;
    }

    /// <summary>
    /// After <paramref name="delay"/>: the badge of a doubled gain, the bar's fade, the gain's count from half, then
    /// the points counted onto the bar and, when they reach the requirement, the next level counted from 0 against
    /// <paramref name="nextMaxSP"/>. Returns its length; 0 with nothing to show.
    /// </summary>
    public float PlayEffect(BattleEndFlowEffectConfig cfg, int nextMaxSP, float delay)
    {
        // Stopping at a gain below 1 also keeps the division by dtSP further down from meeting
        // zero.
        if (!haveSP || dtSP < 1)
            return 0f;
        var wait = isDouble ? cfg.showBoostEffectDuration : 0f;
        if (isDouble)
            _timeline.At(delay, () => objDoubleSeasonPoint!.SetActive(true));
        var group = canvasGroup!;
        // A running start time: each step begins here and then pushes it on by its own length. An
        // undoubled gain has no wait and starts fading at the delay itself.
        var at = delay + wait;
        _timeline.Tween(at, cfg.fadeDuartion, t => group.alpha = t);
        at += cfg.fadeDuartion;
        if (isDouble)
        {
            TextVibrater.Count(_timeline, at, cfg.shakeTextDuration, dtSP / 2, dtSP, cfg.shakeTextRate, SetSPRewardTxt, null);
            at += cfg.shakeTextDuration;
        }
        // The first count stops at the requirement; what is left over goes to the second count.
        var end = Math.Min(currSP + dtSP, maxSP);
        // The bar's time is shared out by points. With 80 of 100 points and a gain of 50, the
        // first count covers 20 points in 20/50 = 0.4 of the duration, and the other 30 take the
        // remaining 0.6.
        var first = (end - currSP) / (float)dtSP * cfg.increaseProgessBarDuration;
        // Reaching the requirement exactly is already a level-up; the second count then runs from
        // 0 to 0.
        var levelUp = currSP + dtSP >= maxSP;
        // Copies for the callbacks, which run later, so a change to the fields in the meantime
        // can't alter a count already scheduled.
        var (lvl, from, max) = (ssLvl, currSP, maxSP);
        // When the first count ends, its completion callback switches the strip to the next level
        // at 0 points, ready for the second count.
        TextVibrater.Count(_timeline, at, first, from, end, cfg.shakeTextRate, v => SetSPProgress(lvl, v, max), null, () =>
        {
            if (!levelUp)
                return;
            SetSPProgress(lvl + 1, 0, nextMaxSP);
            // The trigger is recorded even when there is no animator to fire it on.
            Triggers.Add("LevelUp");
            animSSPoint?.SetTrigger("LevelUp");
        });
        // The pause of seasonLevelUpEffectDuration leaves room for the level-up before the
        // leftover points are counted, 80 + 50 - 100 = 30 in the example above.
        if (levelUp)
            TextVibrater.Count(_timeline, at + first + cfg.seasonLevelUpEffectDuration, cfg.increaseProgessBarDuration - first, 0, currSP + dtSP - maxSP, cfg.shakeTextRate,
                v => SetSPProgress(lvl + 1, v, nextMaxSP), null);
        // The two counts add up to one increaseProgessBarDuration, since the second takes what the
        // first left, so it is added once. The caller's delay is not included.
        return wait + cfg.fadeDuartion + (isDouble ? cfg.shakeTextDuration : 0f) + cfg.increaseProgessBarDuration + (levelUp ? cfg.seasonLevelUpEffectDuration : 0f);
    }
}
