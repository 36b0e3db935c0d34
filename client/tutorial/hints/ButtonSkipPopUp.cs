/*
 * Connects a HintCountdown to the hint's objects: TurnOn shows the text and starts the count,
 * Update advances it and redraws the time, and a press hides the text once the countdown allows
 * it. The timing rules live in the countdown; this component only mirrors its state.
 */
using Client.Foundation.Localisation;
using Engine;
using Engine.UI;

namespace Client.Tutorial.Hints;

/// <summary>The skip control of a hint: a short countdown, then an invitation to tap.</summary>
public sealed class ButtonSkipPopUp : MonoBehaviour, IPointerDownHandler
{
    public float _TimeCurent = HintCountdown.DefaultLength;
    public Text? txtContain;
    public Text? txtTexTime;
    public GameObject? dialogTextHelper;

    private HintCountdown? _countdown;

    /// <summary>
    /// Created on first use, so _TimeCurent must be set before then; later changes have no effect.
    /// </summary>
    public HintCountdown Countdown => _countdown ??= new HintCountdown { Length = _TimeCurent };

    public bool IsCanClick => Countdown.CanClick;

    public void TurnOn(bool isAutoHide)
    {
        if (dialogTextHelper is not null && !dialogTextHelper.activeSelf)
            dialogTextHelper.SetActive(true);
        Countdown.TurnOn(isAutoHide);
        ShowTime();
    }

    public void OnPointerDown(PointerEventData eventData) => DoClickContinue();

    public void DoClickContinue()
    {
        if (Countdown.Tap())
            dialogTextHelper?.SetActive(false);
    }

    protected override void Update()
    {
        var c = Countdown;
        var wasShown = c.Shown;
        c.Tick(Time.deltaTime);
        // Shown turning false within this tick means automatic hiding has just ended the hint.
        if (wasShown && !c.Shown)
            dialogTextHelper?.SetActive(false);
        ShowTime();
    }

    private void ShowTime()
    {
        if (txtTexTime is null)
            return;
        // Fractions are cut, so 2.2 seconds show as 2, 1, 0.
        if (Countdown.SecondsShown is { } seconds)
            txtTexTime.text = seconds.ToString(NumberCulture.Current);
        else if (Countdown.CanClick)
            txtTexTime.text = LocalizationMgr.IsAlive ? LocalizeXoMgr.GetWork(ELXo.TAP_TO_CONTINUE) : "";
    }
}
