using Engine;
using Engine.UI;

namespace Client.Menu.Home.Kit;

/// <summary>Puts its scroll view back at the top when it starts and whenever it is hidden.</summary>
public sealed class ResetScrollRect : MonoBehaviour
{
    public ScrollRect? scrRect { get; private set; }
    public int startNormalized { get; } = 1;

    protected override void Start()
    {
        scrRect = GetComponent<ScrollRect>();
        MoveOnTop();
    }

    protected override void OnDisable() => MoveOnTop();

    public void MoveOnTop()
    {
        scrRect ??= GetComponent<ScrollRect>();
        if (scrRect is not null)
            scrRect.verticalNormalizedPosition = 1f;
    }

    public void MoveOnBottom()
    {
        scrRect ??= GetComponent<ScrollRect>();
        if (scrRect is not null)
            scrRect.verticalNormalizedPosition = 0f;
    }
}
