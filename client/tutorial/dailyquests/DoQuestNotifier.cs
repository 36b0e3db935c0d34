/*
 * Shows daily quest progress as a card that slides down at the top edge, fills its bar and slides
 * back up. Start builds the card in code and keeps its parts in the fields that the other methods
 * use, so no toast shows before Start has run. DoQuest plays one toast as a tween sequence, and
 * isShowing blocks further ones until that sequence completes. SetProgressBarValue draws the
 * starting value, each tween step and the final value.
 */
using Client.Config.Hub;
using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.Menu.Home;
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Tutorial.DailyQuests;

/// <summary>The progress toast of a daily quest report; while one shows, later reports show nothing (their progress still counts).</summary>
public sealed class DoQuestNotifier : MonoSingleton<DoQuestNotifier>
{
    public CanvasGroup? canvasGroup;
    public RectTransform? panel;
    public Vector2 oriPos = new(0f, 80f), moveTarget = new(0f, -70f);
    public Text? txtQuestName, progressText;
    public Image? progressImage, progressImageDone;
    public DoQuestNotifierConfig effectCfg = new();
    public bool isShowing;

    /// <summary>How many toasts were shown.</summary>
    public int Shown { get; private set; }

    protected override void Start()
    {
        var canvas = UiFactory.Canvas("DoQuestToast", sortingOrder: 40);
        canvas.transform.SetParent(transform, false);
        var top = UiFactory.Rect(canvas.transform, "Top", new Vector2(1920f, 1f));
        // Anchoring the strip to the middle of the top edge makes the card's positions count from
        // there: oriPos is 80 above it and moveTarget 70 below.
        top.anchorMin = top.anchorMax = new Vector2(0.5f, 1f);
        var card = HomeLook.CardPanel(top, "QuestToast", new Vector2(620f, 110f), oriPos, HomeLook.CardColor, 20f);
        panel = card.rectTransform;
        canvasGroup = card.gameObject.AddComponent<CanvasGroup>();
        canvasGroup.alpha = 0f;
        txtQuestName = HomeLook.Label(card.transform, "ToastName", "", 26, new Vector2(580f, 36f), new Vector2(0f, 22f), HomeLook.Ink, bold: true);
        var bar = UiFactory.Panel(card.transform, "ToastBar", new Vector2(560f, 26f), HomeLook.Bar, 13f, new Vector2(0f, -22f));
        progressImage = UiFactory.Panel(bar.transform, "Fill", new Vector2(560f, 26f), HomeLook.Gold, 13f);
        progressImage.type = Image.Type.Filled;
        progressImage.fillMethod = Image.FillMethod.Horizontal;
        progressImageDone = UiFactory.Panel(bar.transform, "FillDone", new Vector2(560f, 26f), HomeLook.Confirm, 13f);
        progressText = HomeLook.Label(bar.transform, "ToastProgress", "", 20, new Vector2(560f, 26f), Vector2.zero, HomeLook.Ink, bold: true);
    }

    public void DoQuest(string name, int curr, int max, int delta)
    {
        if (isShowing || panel is null || canvasGroup is null)
            return;
        Shown++;
        isShowing = true;
        canvasGroup.alpha = 1f;
        if (txtQuestName is not null)
            txtQuestName.text = name;
        panel.anchoredPosition = oriPos;
        SetProgressBarValue(curr, max);
        var cfg = effectCfg;
        var value = (float)curr;
        var seq = Tweens.Sequence();
        seq.Append(panel.DOAnchorPos(moveTarget, cfg.moveDuration).SetDelay(cfg.showToastDelay).SetEase(cfg.moveDownEase));
        // The tween drives only the local value. A report may overshoot the goal: 3 of 5 with a
        // delta of 4 runs towards 7, but is drawn as 5/5 once it passes 5.
        seq.Append(Tweens.To(() => value, v => { value = v; SetProgressBarValue(Math.Min(v, max), max); }, curr + delta, cfg.incDuration).SetDelay(cfg.incDelay));
        // Takes x from moveTarget and y from oriPos, so the card leaves straight up even where the
        // two differ in x.
        seq.Append(panel.DOAnchorPos(new Vector2(moveTarget.x, oriPos.y), cfg.moveDuration).SetDelay(cfg.incDelay).SetEase(cfg.moveUpEase));
        seq.OnComplete(() =>
        {
            SetProgressBarValue(curr + delta, max);
            canvasGroup.alpha = 0f;
            isShowing = false;
        });
    }

    public void SetProgressBarValue(float curr, float max)
    {
        var value = Math.Min(curr, max);
        if (progressText is not null)
            progressText.text = string.Format(NumberCulture.Current, "{0}/{1}", (int)value, (int)max);
        if (progressImage is not null)
        {
            // A goal of zero gives an empty fill instead of a division by zero.
            progressImage.fillAmount = max > 0 ? value / max : 0f;
            // Exactly one of the two fills is active: 2.5 of 5 prints 2/5 over a half-filled gold
            // bar, while 5 of 5 swaps it for the done bar.
            progressImage.gameObject.SetActive(value < max);
        }
        progressImageDone?.gameObject.SetActive(value >= max);
    }
}
