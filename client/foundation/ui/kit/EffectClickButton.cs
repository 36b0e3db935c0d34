/*
 * Scales a control down on press and back on release or exit, with isPlaySoundFX remembering
 * whether the release should still click. Subclasses change the sound through PlayClick and the
 * control they look for through IsPressable.
 */
using Client.Foundation.Audio;
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Foundation.UI.Kit;

/// <summary>Shrinks a button while it is pressed and plays its click sound on release, unless the press became a drag.</summary>
public class EffectClickButton : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public const float PressedScale = 0.95f;
    public const float PressSeconds = 0.1f;

    public bool isPlaySoundFX { get; private set; }

    public MenuSfxType audioType { get; set; } = MenuSfxType.snd_gui_touch_normal;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsPressable())
            return;
        transform.DOScale(PressedScale, PressSeconds);
        isPlaySoundFX = true;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!IsPressable())
            return;
        transform.DOScale(1f, PressSeconds);
        // A drag stays silent; the flag left set here does no harm to the next press, which sets
        // it anyway.
        if (!isPlaySoundFX || eventData.dragging)
            return;
        PlayClick();
        isPlaySoundFX = false;
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (!IsPressable())
            return;
        transform.DOScale(1f, PressSeconds);
        // Leaving the control cancels the click sound, so a release outside is silent.
        isPlaySoundFX = false;
    }

    protected virtual void PlayClick()
    {
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlayFX(audioType);
    }

    /// <summary>
    /// An object without a Selectable counts as not pressable, so it neither scales nor sounds.
    /// </summary>
    protected virtual bool IsPressable() =>
        GetComponent<Selectable>() is { } control && control.isActiveAndEnabled && control.interactable;
}
