/*
 * Holds a menu screen's show state and its links to neighbouring screens. LoadData prepares it
 * once, then OnScreenShow and OnScreenHide switch fade, input blocking and the listed objects
 * together, in overridable steps. NextScreen and BackScreen hand the stored type to the screen
 * manager.
 */
using Engine;

namespace Client.Foundation.UI;

/// <summary>A full menu screen; the screen manager caches it per type and only shows and hides it.</summary>
public class UIScreenBase : MonoBehaviour
{
    public UIScreenType screenType { get; set; }

    public UIScreenType nextScreen { get; set; }

    public UIScreenType backScreen { get; set; }

    /// <summary>Objects switched on while the screen shows.</summary>
    public List<GameObject> arrayObjectActive { get; } = [];

    public bool isInitiate { get; private set; }

    /// <summary>Fade of the screen: 1 shown, 0 hidden.</summary>
    public float Alpha { get; private set; } = 1f;

    public bool BlocksInput { get; private set; } = true;

    public UIScreenType GetScreenType() => screenType;

    public virtual void LoadData()
    {
        // Repeat calls do nothing, so a later load cannot switch off the objects of a screen
        // already showing.
        if (isInitiate)
            return;
        isInitiate = true;
        SetActiveObject(false);
    }

    public virtual void OnScreenShow()
    {
        SetActive(true);
        PlayEffectAppear(true);
        SetActiveObject(true);
    }

    public virtual void OnScreenHide()
    {
        SetActive(false);
        PlayEffectAppear(false);
        SetActiveObject(false);
    }

    public virtual void SetActive(bool isActive)
    {
        // The screen's own game object is not deactivated here; only these two state values
        // change.
        Alpha = isActive ? 1f : 0f;
        BlocksInput = isActive;
    }

    public virtual void PlayEffectAppear(bool isAppear)
    {
    }

    public virtual void SetActiveObject(bool isActive)
    {
        foreach (var go in arrayObjectActive)
        {
            // Skips empty entries rather than calling into them.
            if (go)
                go.SetActive(isActive);
        }
    }

    public virtual void NextScreen() => UIScreenManager.Instance.ShowScreenByType(nextScreen);

    public virtual void BackScreen() => UIScreenManager.Instance.ShowScreenByType(backScreen);
}
