using Client.Config.Hub;
using Engine;
using Engine.UI;

namespace Client.BattleEnd;

/// <summary>The reward screen's buttons: hidden and deaf until they have faded in.</summary>
public sealed class BEButtonsGroup : MonoBehaviour
{
#pragma warning disable IDE1006, CA1051 // the game's member name
    public CanvasGroup? btnCanvas;
#pragma warning restore IDE1006, CA1051

    public bool ReceivesTaps => btnCanvas is { blocksRaycasts: true };

    public void Setup()
    {
        btnCanvas!.alpha = 0f;
        btnCanvas.blocksRaycasts = btnCanvas.interactable = false;
    }

    /// <summary>Fades in after <paramref name="delay"/> and takes taps once whole; returns the fade's length.</summary>
    public float PlayEffect(float delay, BattleEndFlowEffectConfig cfg, Client.Rewards.Timeline timeline)
    {
        var canvas = btnCanvas!;
        timeline.Tween(delay, cfg.fadeDuartion, t =>
        {
            canvas.alpha = t;
            if (t >= 1f)
                canvas.blocksRaycasts = canvas.interactable = true;
        });
        return cfg.fadeDuartion;
    }
}
