using Engine;
using Engine.UI;

namespace Client.Foundation.Audio;

/// <summary>Plays a menu sound when the button on its object is clicked.</summary>
public class SFXPlaySound : MonoBehaviour
{
    public MenuSfxType audioType { get; set; } = MenuSfxType.snd_gui_touch_normal;

    public Button? myButton { get; set; }

    protected override void Start()
    {
        myButton ??= GetComponent<Button>();
        myButton?.onClick.AddListener(() => AudioManager.Instance.PlayFX(audioType));
    }
}
