using System.Collections;
using System.Globalization;
using Client.Foundation.Localisation;
using Engine;
using Engine.UI;

namespace Client.Menu.Home;

/// <summary>
/// A card's progress bar: owned over needed as "{0}/{1}", a full state with an upgrade glow whose burst plays once
/// per <see cref="SetValue"/>, a maximum-level state and a counting fill.
/// </summary>
public class ProcessManager : MonoBehaviour
{
    /// <summary>The fill's timing: delay before a small fill, the whole large fill, one unit of a small fill.</summary>
    public const float PM_TIME_DELAY_ADD = 0.2f, PM_TIME_SCALE_MAX = 1f, PM_TIME_SCALE_PER_MAX = 0.3f;

    public Text? txtProcess { get; set; }
    public Image? imgFillProcess { get; set; }
    public GameObject? objEffectUpgrade { get; set; }
    public GameObject? objProgress { get; set; }
    public GameObject? objProgressFull { get; set; }
    public GameObject? objProgressMax { get; set; }
    public CanvasGroup? canvasGroup { get; set; }

    public float value { get; private set; }
    public int max { get; private set; }
    public bool isMax { get; private set; }
    public bool isDoneIncrease { get; private set; }
    public bool isCorountineRunning { get; private set; }
    public bool isActive { get; private set; } = true;

    /// <summary>When set, every fill jumps to its end.</summary>
    public bool isSkipped { get; set; }

    /// <summary>How many times the full burst has played, for the views that watch it.</summary>
    public int Bursts { get; private set; }

    private bool _isFull;

    public bool IsFull
    {
        get => _isFull;
        set
        {
            _isFull = value;
            objProgress?.SetActive(!value);
            objProgressFull?.SetActive(value);
        }
    }

    public string Caption => txtProcess?.text ?? "";

    /// <summary>A bar of <paramref name="size"/> in its parent: a track, the fill in <paramref name="fill"/>, a full glow and the caption.</summary>
    public static ProcessManager Build(Transform parent, string name, Vector2 size, Vector2 at, Color fill, int captionSize = 24)
    {
        var track = UiFactory.Panel(parent, name, size, new Color(0f, 0f, 0f, 0.5f), size.y / 2f, at);
        var bar = track.gameObject.AddComponent<ProcessManager>();
        bar.canvasGroup = track.gameObject.AddComponent<CanvasGroup>();
        var normal = UiFactory.Stretch(track.transform, "Progress", 3f);
        var image = normal.gameObject.AddComponent<Image>();
        image.color = fill;
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Horizontal;
        image.raycastTarget = false;
        bar.objProgress = normal.gameObject;
        bar.imgFillProcess = image;
        var full = UiFactory.Panel(track.transform, "ProgressFull", size - new Vector2(6f, 6f), HomeLook.Confirm, (size.y - 6f) / 2f);
        full.raycastTarget = false;
        bar.objProgressFull = full.gameObject;
        var glow = UiFactory.Panel(track.transform, "UpgradeGlow", size + new Vector2(10f, 10f), new Color(0.5f, 1f, 0.6f, 0.35f), (size.y + 10f) / 2f);
        glow.raycastTarget = false;
        bar.objEffectUpgrade = glow.gameObject;
        var maxed = UiFactory.Panel(track.transform, "ProgressMax", size - new Vector2(6f, 6f), HomeLook.Gold, (size.y - 6f) / 2f);
        maxed.raycastTarget = false;
        bar.objProgressMax = maxed.gameObject;
        bar.txtProcess = HomeLook.Label(track.transform, "Caption", "", captionSize, size, Vector2.zero, HomeLook.Ink, bold: true);
        bar.FxUpgradable = SparkleEffect.Build(track.transform);
        bar.SetValue(0, 1);
        return bar;
    }

    public virtual ProcessManager SetValue(int newValue, int newMax)
    {
        StopAllCoroutines();
        isCorountineRunning = false;
        SetActive(true);
        objEffectUpgrade?.SetActive(false);
        if (FxUpgradable)
            FxUpgradable!.Despawn();
        max = newMax;
        value = newValue;
        isMax = newMax < newValue;
        InitProcessImage(newValue, newMax);
        return this;
    }

    private void InitProcessImage(float shown, int fillsAt)
    {
        IsFull = shown >= fillsAt;
        if (fillsAt > 0 && !IsFull && imgFillProcess)
            imgFillProcess!.fillAmount = shown / fillsAt;
        objProgressMax?.SetActive(false);
        objEffectUpgrade?.SetActive(IsFull);
        WriteCaption();
    }

    private void WriteCaption()
    {
        if (txtProcess)
            txtProcess!.text = string.Format(CultureInfo.CurrentCulture, "{0}/{1}", (int)value, max);
    }

    public void SetActive(bool active)
    {
        isActive = active;
        if (canvasGroup)
        {
            canvasGroup!.alpha = active ? 1f : 0f;
            canvasGroup.blocksRaycasts = active;
        }
    }

    /// <summary>The maximum-level state: its caption and its own bar, nothing else.</summary>
    public void MaxLevel()
    {
        StopAllCoroutines();
        if (txtProcess)
            txtProcess!.text = LocalizeQeMgr.GetWork(ELQe.HOME_MAX_LEVEL);
        objProgressMax?.SetActive(true);
        objProgress?.SetActive(false);
        objProgressFull?.SetActive(false);
        objEffectUpgrade?.SetActive(false);
    }

    /// <summary>Redraws from the stored amounts; the first redraw that finds the bar full plays the burst.</summary>
    public void UpdateGUI()
    {
        IsFull = value >= max;
        if (!IsFull)
        {
            if (max > 0 && imgFillProcess)
                imgFillProcess!.fillAmount = value / max;
            objEffectUpgrade?.SetActive(false);
        }
        else if (!isMax)
        {
            isMax = true;
            Bursts++;
            PlayBurst();
        }
        objProgressMax?.SetActive(false);
        objEffectUpgrade?.SetActive(IsFull);
        WriteCaption();
    }

    /// <summary>The glints that burst once as the bar first becomes full.</summary>
    public SparkleEffect? FxUpgradable { get; private set; }

    private void PlayBurst()
    {
        if (FxUpgradable)
            FxUpgradable!.Play();
        if (objEffectUpgrade is null)
            return;
        var glow = objEffectUpgrade.transform;
        glow.localScale = Vector3.one * 1.25f;
        Services.Tweening.TransformTweens.DOScale(glow, 1f, 0.3f);
    }

    /// <summary>Counts the bar up by <paramref name="addValue"/>: in tenths for a small add (5 or less), in ones above.</summary>
    public virtual ProcessManager AddMoreData(int addValue, float timeEffect, float timeDelay, Action? OnFullHandle)
    {
        StopAllCoroutines();
        isDoneIncrease = false;
        isCorountineRunning = true;
        StartCoroutine(addValue > 5 ? LargeFill(addValue, OnFullHandle) : SmallFill(addValue, OnFullHandle));
        return this;
    }

    /// <summary>The counting steps played so far, each with its count sound.</summary>
    public int CountSteps { get; private set; }

    // tenths, a step each thirtieth of the pulse time
    private IEnumerator SmallFill(float add, Action? onFull)
    {
        var target = value + add;
        yield return new WaitForSeconds(PM_TIME_DELAY_ADD);
        for (var left = add; left > 0f && !isSkipped; left -= 0.1f)
        {
            Step(0.1f, ref onFull);
            yield return new WaitForSeconds(PM_TIME_SCALE_PER_MAX / 10f);
        }
        Finish(target);
    }

    // ones over the count time; forty or more count one a frame and stop at the count time, ending on the sum at once
    private IEnumerator LargeFill(int add, Action? onFull)
    {
        var target = value + add;
        yield return new WaitForSeconds(0.1f);
        var perFrame = add >= 40;
        var elapsed = 0f;
        for (var left = add; left > 0 && elapsed < PM_TIME_SCALE_MAX && !isSkipped; left--)
        {
            Step(1f, ref onFull);
            if (perFrame)
            {
                elapsed += Time.deltaTime;
                yield return null;
            }
            else
            {
                yield return new WaitForSeconds(PM_TIME_SCALE_MAX / add);
            }
        }
        Finish(target);
    }

    // one counted step: its sound, the value up, a full bar handing its overflow to the callback once
    private void Step(float unit, ref Action? onFull)
    {
        CountSteps++;
        PlayStep();
        value += unit;
        if (value >= max && onFull is not null)
        {
            value -= max;
            onFull();
            onFull = null;
        }
        UpdateGUI();
    }

    private static void PlayStep()
    {
        if (Client.Foundation.Audio.AudioManager.IsAlive)
            Client.Foundation.Audio.AudioManager.Instance.PlayFX(Client.Foundation.Audio.MenuSfxType.snd_gui_statcount);
    }

    private void Finish(float target)
    {
        value = target;
        UpdateGUI();
        if (FxUpgradable)
            FxUpgradable!.Despawn();
        isDoneIncrease = true;
        isCorountineRunning = false;
    }
}
