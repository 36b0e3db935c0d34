using Client.Foundation.UI.Screens;
using Engine;

namespace Client.BattleEnd;

/// <summary>The base of the reward screens: a screen that is shown by activating its object and hidden by deactivating it.</summary>
public abstract class ScreenBase : MonoBehaviour
{
#pragma warning disable IDE1006, CA1051 // the game's member names
    public UIScreenType screenType;
#pragma warning restore IDE1006, CA1051

    public bool IsShown => gameObject.activeSelf;

    public virtual void ShowScreen() => gameObject.SetActive(true);

    public virtual void HideScreen() => gameObject.SetActive(false);
}
