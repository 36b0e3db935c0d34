using Engine;
using Engine.UI;

namespace Client.BattleEnd;

/// <summary>The like button of the card kit: a press shrinks it briefly; disabling greys the icon, enabling restores it.</summary>
public sealed class GOButtonLike : MonoBehaviour
{
    public Image? imgIcon;
    public Color colorDisable = new(0.45f, 0.45f, 0.5f, 1f);
    private Color _enabledColor = Color.white;
    private bool _captured;

    public bool Receives { get; private set; } = true;

    public void SetDisable(bool isDisable)
    {
        if (imgIcon is null)
            return;
        if (!_captured)
        {
            _enabledColor = imgIcon.color;
            _captured = true;
        }
        imgIcon.color = isDisable ? colorDisable : _enabledColor;
        imgIcon.raycastTarget = !isDisable;
        Receives = !isDisable;
    }
}
