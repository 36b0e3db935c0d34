using Engine;

namespace Client.Battle.Flow.Controls;

/// <summary>An effect laid over a control, shown and hidden on demand.</summary>
public sealed class ControlEffect : MonoBehaviour
{
    public GameObject? objEffect;

    public void EnableEffect() => objEffect?.SetActive(true);

    public void DisableEffect() => objEffect?.SetActive(false);
}
