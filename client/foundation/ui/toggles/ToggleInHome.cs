/*
 * Animates the icon of a home toggle, taken from its first child when it is first selected.
 * OnSelected pops the icon and colours it; OnDeselected stops the pop and puts back the sprite,
 * scale and normal colour.
 */
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Foundation.UI.Toggles;

/// <summary>A bottom-bar toggle of the home screen: its icon pops and turns white when selected.</summary>
public class ToggleInHome : ToggleBase
{
    public const float PopSeconds = 0.1f;

    public Color colorNomal { get; set; } = new(69f / 255f, 107f / 255f, 246f / 255f, 1f);

    public Color colorSelect { get; set; } = Color.white;

    public Transform? transIcon { get; private set; }

    public Image? imgIcon { get; private set; }

    public Sprite? sprDefaultIcon { get; private set; }

    public float highlightScale { get; set; } = 1f;

    public float effectScale { get; set; } = 1.2f;

    public override void OnSelected()
    {
        if (transIcon is null)
            FindIcon();
        if (transIcon is null)
            return;
        // With the default values the icon grows to 1.2 in 0.1 seconds and returns to 1 in another
        // 0.1. The colour changes at the turn between the two.
        transIcon.DOScale(effectScale, PopSeconds).OnComplete(() =>
        {
            transIcon.DOScale(highlightScale, PopSeconds);
            if (imgIcon)
                imgIcon!.color = colorSelect;
        });
    }

    public override void OnDeselected()
    {
        // Before the first selection no icon is known, so nothing is changed.
        if (transIcon is null)
            return;
        // Stops the running pop first, as it would go on changing the scale that is reset below.
        transIcon.DOKill();
        if (imgIcon)
            imgIcon!.sprite = sprDefaultIcon;
        transIcon.localScale = Vector3.one;
        imgIcon = transIcon.GetComponent<Image>();
        if (imgIcon)
            imgIcon!.color = colorNomal;
    }

    private void FindIcon()
    {
        if (transform.childCount == 0)
            return;
        transIcon = transform.GetChild(0);
        imgIcon = transIcon.GetComponent<Image>();
        // The sprite is remembered only once, so a later picture does not replace the one
        // OnDeselected restores.
        if (imgIcon && sprDefaultIcon is null)
            sprDefaultIcon = imgIcon!.sprite;
    }
}
