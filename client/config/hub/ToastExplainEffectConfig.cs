using Services.Tweening;

namespace Client.Config.Hub;

/// <summary>Timing of toasts and item explanations.</summary>
public sealed class ToastExplainEffectConfig
{
    public float scaleDuration = 0.5f;
    public Ease scaleInEase;
    public Ease scaleOutEase;
}
