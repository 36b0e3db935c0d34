using System.Globalization;
using Engine;
using Engine.UI;

namespace Client.Startup;

/// <summary>The loading panel's view: the bar, its percent text, the version text and the panel's own 0.2 s fade-in.</summary>
public sealed class LoadingObject : MonoBehaviour
{
    public const float FadeInSeconds = 0.2f;

    public CanvasGroup? canvasGroup;
    public Slider? slider;
    public Text? txtProgress;
    public Text? txtVersion;
    public Text? txtTip;
    public float time;
    public bool doneFade;
    public int MaxProgress = 20;
    public int CurrProgress;

    /// <summary>Shows a value of 0 to 100 on the bar and as "45 %".</summary>
    public void UpdateProgess(float value)
    {
        if (slider is not null)
            slider.value = value;
        if (txtProgress is not null)
            txtProgress.text = value.ToString(CultureInfo.InvariantCulture) + " %";
    }

    /// <summary>Where a new tip comes from each time the panel opens.</summary>
    public Func<string>? Tips;

    public void SetProgressActive(bool isActive)
    {
        if (isActive && txtTip is not null && Tips is not null)
            txtTip.text = Tips();
        if (slider is null)
            return;
        if (!isActive)
            slider.value = 0f;
        slider.gameObject.SetActive(isActive);
    }

    protected override void LateUpdate()
    {
        if (!doneFade)
        {
            time += Time.deltaTime;
            var alpha = Math.Clamp(time / FadeInSeconds, 0f, 1f);
            if (canvasGroup is not null)
                canvasGroup.alpha = alpha;
            if (alpha >= 1f)
                doneFade = true;
        }
        if (CurrProgress < MaxProgress)
        {
            CurrProgress++;
            UpdateProgess(CurrProgress);
        }
    }
}
