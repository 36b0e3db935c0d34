using Client.Battle.Flow.Hud;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Battle.Flow.Controls;

/// <summary>
/// The look of one skill button over its stick face: the skill's picture (grey while unusable), the cool-down cover
/// (on the fury button a rising charge), the time-in-use fill, the lock overlay and the number of whole seconds.
/// It draws what its <see cref="JoySkillManager"/> holds and decides nothing.
/// </summary>
public sealed class SkillButtonView
{
    public static readonly Color ChargeColor = new(1f, 0.55f, 1f, 0.75f);
    public static readonly Color InUseColor = new(1f, 1f, 1f, 0.35f);
    public static readonly Color LockColor = new(0.55f, 0.08f, 0.08f, 0.6f);
    public static readonly Color GreyFace = new(0.42f, 0.44f, 0.48f, 0.9f);

    public readonly Image face;
    public readonly Image imgIconOfSkill;
    public readonly Image imgCooldown;
    public readonly Image? imgCharge;
    public readonly Image imgCooldownUsing;
    public readonly Image lockSkillByEffect;
    public readonly Text txtTimeCoolDown;

    /// <summary>The one-shot rings of a use, a return to ready and an upgrade, and the text an upgrade floats up.</summary>
    public readonly Image fxUse, fxActive, fxPlus;
    public readonly Text textUpgrade;
    private readonly Vector2 curentAnchor;
    private readonly Outline upgradeOutline;
    private static readonly Color UpgradeOutlineColor = new(0.02f, 0.12f, 0.04f, 0.9f);

    public const float UseSeconds = 0.3f, ActiveSeconds = 0.5f, PlusSeconds = 0.6f;
    public static readonly Color UseColor = new(1f, 1f, 1f, 0.9f);
    public static readonly Color ActiveColor = new(1f, 0.88f, 0.35f, 1f);

    private readonly Color _faceColor;
    private Sprite? _icon;
    private Sprite? _grey;

    public SkillButtonView(Image stickFace, bool fury)
    {
        face = stickFace;
        _faceColor = stickFace.color;
        var size = stickFace.rectTransform.sizeDelta;
        var root = stickFace.transform;
        imgIconOfSkill = UiFactory.Panel(root, "Icon", size * 0.62f, Color.white);
        imgIconOfSkill.preserveAspect = true;
        imgIconOfSkill.raycastTarget = false;
        imgIconOfSkill.enabled = false;
        var disc = MakeDisc();
        imgCharge = fury ? Filled(root, "Charge", size, ChargeColor, disc) : null;
        imgCooldownUsing = Filled(root, "InUse", size, InUseColor, disc);
        imgCooldown = Filled(root, "CoolDown", size, ControlsHud.CoolDownColor, disc);
        lockSkillByEffect = UiFactory.Panel(root, "LockSkill", size, LockColor, size.x / 2f);
        lockSkillByEffect.raycastTarget = false;
        lockSkillByEffect.enabled = false;
        txtTimeCoolDown = UiFactory.Label(root, "Time", "", (int)MathF.Max(34f, size.x * 0.36f), size, alignment: TextAnchor.MiddleCenter);
        txtTimeCoolDown.color = Color.white;
        var ring = MakeRing();
        fxUse = Ring(root, "FX_UI_SkillUse", size, UseColor, ring);
        fxActive = Ring(root, "FX_UI_SkillActive", size, ActiveColor, ring);
        fxPlus = Ring(root, "FX_UI_SkillPlus", size, ControlsHud.UpgradeColor, ring);
        curentAnchor = new Vector2(0f, size.y * 0.62f);
        textUpgrade = UiFactory.Label(root, "TextUpgrade", "+1", (int)MathF.Max(34f, size.x * 0.3f), new Vector2(size.x, size.y * 0.4f), curentAnchor, TextAnchor.MiddleCenter);
        textUpgrade.color = ControlsHud.UpgradeColor;
        textUpgrade.fontStyle = FontStyle.Bold;
        textUpgrade.raycastTarget = false;
        textUpgrade.enabled = false;
        upgradeOutline = textUpgrade.gameObject.AddComponent<Outline>();
    }

    private static Image Ring(Transform root, string name, Vector2 size, Color color, Sprite ring)
    {
        var image = UiFactory.Panel(root, name, size, color);
        image.sprite = ring;
        image.raycastTarget = false;
        image.enabled = false;
        return image;
    }

    /// <summary>A ring plays once from its effect's last start: it grows from one scale to the other and fades out.</summary>
    private static void Play(Image ring, ButtonFx fx, float seconds, float from, float to)
    {
        var t = fx.Age / seconds;
        ring.enabled = t is >= 0f and < 1f;
        if (!ring.enabled)
            return;
        ring.rectTransform.localScale = Vector3.one * (from + (to - from) * t);
        var c = ring.color;
        ring.color = new Color(c.r, c.g, c.b, 1f - t);
    }

    // The upgrade text rises from its resting place and fades, then hides.
    private void FloatUpgradeText(float since)
    {
        var t = since / JoySkillManager.UpgradeTextSeconds;
        textUpgrade.enabled = t is >= 0f and < 1f;
        if (!textUpgrade.enabled)
            return;
        textUpgrade.rectTransform.anchoredPosition = curentAnchor + new Vector2(0f, JoySkillManager.UpgradeTextRise * t);
        var c = textUpgrade.color;
        textUpgrade.color = new Color(c.r, c.g, c.b, 1f - t);
        upgradeOutline.effectColor = new Color(UpgradeOutlineColor.r, UpgradeOutlineColor.g, UpgradeOutlineColor.b, UpgradeOutlineColor.a * (1f - t));
    }

    // A partly filled image is cut from its sprite, so the sweep is drawn over a disc to stay round.
    private static Image Filled(Transform root, string name, Vector2 size, Color color, Sprite disc)
    {
        var image = UiFactory.Panel(root, name, size, color, size.x / 2f);
        image.sprite = disc;
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Radial360;
        image.fillAmount = 0f;
        image.raycastTarget = false;
        return image;
    }

    private static Sprite MakeDisc() => MakeRound("SkillButtonDisc", (d, c) => Mathf.Clamp01(c - d + 0.5f));

    // a band a fifth of the radius wide at the rim
    private static Sprite MakeRing() => MakeRound("SkillButtonRing", (d, c) => Mathf.Clamp01(c - d + 0.5f) * Mathf.Clamp01(d - c * 0.8f + 0.5f));

    /// <summary>A white round picture whose alpha at distance d from the centre is <paramref name="alphaAt"/>(d, radius).</summary>
    private static Sprite MakeRound(string name, Func<float, float, float> alphaAt)
    {
        const int size = 128;
        var texture = new Texture2D(size, size) { name = name };
        var c = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, alphaAt(d, c)));
            }
        }
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f));
    }

    /// <summary>Every rendered frame: the button's state onto its images.</summary>
    public void Show(JoySkillManager button)
    {
        var unusable = !button.isUnlock || button.isDisable;
        var covered = imgCharge is null ? (unusable ? 1f : Mathf.Clamp01(button.CoolDownFill)) : unusable ? 1f : 0f;
        imgCooldown.fillAmount = covered;
        if (imgCharge is not null)
            imgCharge.fillAmount = !unusable && button.MyState == SkillState.COOL_DOWN ? Mathf.Clamp01(button.CoolDownFill) : 0f;
        imgCooldownUsing.fillAmount = button.MyState is SkillState.USING_SKILL ? Mathf.Clamp01(button.UseFill) : 0f;
        lockSkillByEffect.enabled = button.LockOverlayShown;
        txtTimeCoolDown.text = unusable && button.isUnlock ? "" : button.CoolDownText;
        var grey = button.GreyShown || unusable;
        face.color = grey ? GreyFace : _faceColor;
        ShowIcon(button.Icon, button.GreyIcon, grey);
        Play(fxUse, button.FX_UI_SkillUse, UseSeconds, 1f, 1.2f);
        Play(fxActive, button.FX_UI_SkillActive, ActiveSeconds, 0.9f, 1.35f);
        Play(fxPlus, button.FX_UI_SkillPlus, PlusSeconds, 1f, 1.5f);
        FloatUpgradeText(Time.time - button.textUpgradeAt);
    }

    // A picture without a packed grey copy gets one made here, once.
    private void ShowIcon(Sprite? icon, Sprite? packedGrey, bool grey)
    {
        if (icon != _icon || (packedGrey is not null && packedGrey != _grey))
        {
            _icon = icon;
            _grey = packedGrey ?? (icon is null ? null : GreyOf(icon));
        }
        imgIconOfSkill.enabled = icon is not null;
        imgIconOfSkill.sprite = grey ? _grey : _icon;
    }

    private static Sprite GreyOf(Sprite icon)
    {
        var texture = IngameSpritePacker.GreyCopy(icon);
        var grey = Sprite.Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f));
        grey.name = icon.name + IngameSpritePacker.GrayScale;
        return grey;
    }
}
