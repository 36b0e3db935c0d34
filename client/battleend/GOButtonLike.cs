using Engine;
using Engine.UI;

namespace Client.BattleEnd;

/// <summary>
/// The like button of the card kit: a tap shrinks it to 0.9 for two fixed steps and disables it; disabling greys
/// the icon, enabling restores it. Nothing reads a like.
/// </summary>
public sealed class GOButtonLike : MonoBehaviour
{
    public Image? imgIcon;
    public Color colorDisable = new(0.45f, 0.45f, 0.5f, 1f);
    private Color _enabledColor = Color.white;
    private bool _captured;

    public const float PressedScale = 0.9f;

    private float _pressLeft;

    public bool Receives { get; private set; } = true;

    /// <summary>A tap: the press effect starts and the button takes no more taps.</summary>
    public void OnPointerClickCustom(Vector2 position)
    {
        if (!Receives)
            return;
        EffectScale();
        SetDisable(true);
    }

    /// <summary>The press effect: smaller at once, back to its size after two fixed steps of the engine.</summary>
    public void EffectScale()
    {
        transform.localScale = Vector3.one * PressedScale;
        _pressLeft = 2f * Time.fixedDeltaTime;
    }

    protected override void Update()
    {
        if (_pressLeft <= 0f || (_pressLeft -= Time.deltaTime) > 0f)
            return;
        transform.localScale = Vector3.one;
    }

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
