using Client.Startup;
using Engine;

namespace App.Demo;

/// <summary>Opens the loading panel once the screen has started and lets the bar run to a target it never passes.</summary>
public sealed class LoadingSampleHold : MonoBehaviour
{
    public const float HeldFraction = 0.6f;

    protected override void Start()
    {
        var screen = GetComponent<LoadingScene>()!;
        screen.SetVersion(1000);
        screen.ShowLoading();
        screen.isLoading = true;
        screen.UpdateProgessMax(HeldFraction);
    }
}
