using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.BattleEnd;

/// <summary>
/// The like button of the card kit: a tap shrinks it to 0.9 for two fixed steps and disables it; disabling greys
/// the icon, enabling restores it. Nothing reads a like.
/// </summary>
public sealed class GOButtonLike : OnPointerDownCustoms
{
    public Image? imgIcon;
    public Color colorDisable = new(0.45f, 0.45f, 0.5f, 1f);
    private Color _enabledColor = Color.white;
    private bool _captured;

    public const float PressedScale = 0.9f;

    private float _pressLeft;

    public bool Receives { get; private set; } = true;

    /// <summary>A round pink button with a heart on it.</summary>
    public static GOButtonLike Create(Transform parent, string name, Vector2 at)
    {
        var icon = UiFactory.Panel(parent, name, new Vector2(30f, 30f), new Color(0.93f, 0.36f, 0.52f, 1f), 15f, at);
        var heart = BattleEndLook.Label(icon.transform, "Heart", "\u2665", 20, new Vector2(30f, 30f), Vector2.zero, Color.white, bold: true);
        heart.raycastTarget = false;
        var like = icon.gameObject.AddComponent<GOButtonLike>();
        like.imgIcon = icon;
        return like;
    }

    protected override void Start()
    {
        if (imgIcon is not null)
            imgIcon.raycastTarget = true;
    }

    /// <summary>A tap: the press effect starts and the button takes no more taps.</summary>
    public override void OnPointerClickCustom(Vector2 position)
    {
        if (!Receives)
            return;
        EffectScale();
        SetDisable(true);
        base.OnPointerClickCustom(position);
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
