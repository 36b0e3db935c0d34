/*
 * Keeps a picture in step with an engine toggle. Awake hooks OnValueChange, which swaps the
 * picture, blocks clicks while on and reports the index; SetToggle sets the state from code.
 */
using Client.Foundation.Audio;
using Engine;
using Engine.UI;

namespace Client.Foundation.UI.Toggles;

/// <summary>An on/off control that shows one picture when on and another when off.</summary>
public class ToggleItemBase : MonoBehaviour
{
    public int index { get; set; }

    public Image? imgToggle { get; set; }

    public Toggle? toggle { get; set; }

    public Sprite? sprActive { get; set; }

    public Sprite? sprDeactive { get; set; }

    public Action<int>? onToggleChange { get; set; }

    protected override void Awake()
    {
        toggle ??= GetComponent<Toggle>();
        toggle?.onValueChanged.AddListener(OnValueChange);
    }

    /// <summary>
    /// Fills both fields from this object; it is a separate method from the engine's generic
    /// GetComponent.
    /// </summary>
    public void GetComponent()
    {
        imgToggle = GetComponent<Image>();
        toggle = GetComponent<Toggle>();
    }

    /// <summary>Takes the image of the first child and its own toggle.</summary>
    public void GetComponentChild0()
    {
        imgToggle = transform.childCount > 0 ? transform.GetChild(0).GetComponent<Image>() : null;
        toggle = GetComponent<Toggle>();
    }

    public virtual void SetToggle(bool isOn)
    {
        if (toggle is not null)
            toggle.isOn = isOn;
        // Set here as well, so the picture is right even when there is no toggle or its value did
        // not change.
        ShowPicture(isOn);
        if (isOn && AudioManager.IsAlive)
            AudioManager.Instance.PlayFX(MenuSfxType.snd_gui_subtab);
    }

    public void OnValueChange(bool isOn)
    {
        ShowPicture(isOn);
        // A toggle that is on cannot be clicked off; code must turn it off, which makes it
        // clickable again.
        if (toggle is not null)
            toggle.interactable = !isOn;
        // Called for on and off alike, with only the index, so the listener must read the state
        // itself.
        onToggleChange?.Invoke(index);
    }

    private void ShowPicture(bool isOn)
    {
        if (imgToggle is not null)
            imgToggle.sprite = isOn ? sprActive : sprDeactive;
    }
}
