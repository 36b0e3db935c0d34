using Client.Config.Catalogue;
using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home.Kit;
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Menu.Collection;

/// <summary>
/// One stat line of a skill: its icon, name and value, or the value and the next level's gain in their two colours.
/// A line with a gain is painted in the boosted colour and shines; its count-up pulses the value as it goes.
/// </summary>
public sealed class SkillInfoView : MonoBehaviour
{
    public static readonly Color BoostColor = new(0.16f, 0.36f, 0.3f), UnboostColor = new(0.25f, 0.31f, 0.45f);
    public const string VibrateTrigger = "Vibrate";

    public Image imageIcon = null!;
    public Image background = null!;
    public Color boostColor = BoostColor, unboostColor = UnboostColor;
    public Text txtDecription = null!;
    public Text txtValue = null!;
    public CanvasGroup canvasGroup = null!;
    public Animator anim = null!;
    public GameObject boostShineEffect = null!;
    public float quantity, addMoreValue;
    public bool isPercent;
    private bool isHaveUpgrade;
    private float _lastPulse = float.NegativeInfinity;

    /// <summary>How many pulses the last count-up gave.</summary>
    public int Pulses { get; private set; }

    public bool IsHaveUpgrade
    {
        get => isHaveUpgrade;
        set
        {
            isHaveUpgrade = value;
            background.color = value ? boostColor : unboostColor;
            boostShineEffect.SetActive(value);
        }
    }

    public static SkillInfoView Build(Transform parent, string name, Vector2 size, Vector2 at)
    {
        var back = UiFactory.Panel(parent, name, size, UnboostColor, 10f, at);
        var row = back.gameObject.AddComponent<SkillInfoView>();
        row.background = back;
        row.canvasGroup = back.gameObject.AddComponent<CanvasGroup>();
        row.anim = back.gameObject.AddComponent<Animator>();
        var shine = UiFactory.Panel(back.transform, "Shine", new Vector2(8f, size.y - 8f), new Color(0.45f, 1f, 0.5f), 4f, new Vector2(-size.x / 2f + 8f, 0f));
        shine.raycastTarget = false;
        row.boostShineEffect = shine.gameObject;
        row.imageIcon = UiFactory.Panel(back.transform, "Icon", new Vector2(size.y - 8f, size.y - 8f), Color.white, 0f, new Vector2(-size.x / 2f + size.y / 2f + 16f, 0f));
        row.imageIcon.raycastTarget = false;
        row.txtDecription = CollectionLook.Label(back.transform, "Name", "", 26, new Vector2(size.x * 0.45f, size.y - 2f), new Vector2(-size.x * 0.2f + size.y / 2f, 0f));
        row.txtValue = CollectionLook.Label(back.transform, "Value", "", 26, new Vector2(size.x * 0.48f, size.y - 2f), new Vector2(size.x * 0.24f - 8f, 0f), TextAnchor.MiddleRight);
        row.IsHaveUpgrade = false;
        return row;
    }

    /// <summary>The stat alone.</summary>
    public SkillInfoView SetData(SkillInfoShower info)
    {
        SetHead(info);
        var text = StatText.Skill(info);
        if (!string.IsNullOrEmpty(text))
            txtValue.text = text;
        (quantity, addMoreValue, isPercent) = (info.isPercent ? info.values * 100f : info.values, 0f, info.isPercent);
        IsHaveUpgrade = false;
        return this;
    }

    /// <summary>The stat and what the next level adds to it.</summary>
    public SkillInfoView SetData(SkillInfoShower current, SkillInfoShower upgraded)
    {
        SetHead(current);
        var (text, value, gain) = StatText.Skill(current, upgraded);
        (quantity, addMoreValue, isPercent) = (value, gain, current.isPercent);
        txtValue.text = text;
        IsHaveUpgrade = gain != 0f;
        return this;
    }

    private void SetHead(SkillInfoShower info)
    {
        var picture = info.config?.image;
        imageIcon.sprite = picture;
        imageIcon.gameObject.SetActive(picture is not null);
        txtDecription.text = LocalizeUtils.GetSkillStatsName(info.type);
    }

    /// <summary>
    /// The count from the value to the value with its gain, after <paramref name="delay"/>, for the popup's effects to
    /// step; each <paramref name="animRate"/> seconds of it the value pulses with its sound.
    /// </summary>
    public (float Delay, float Duration, float From, float To, Action<float> Show) EffectUpgrade(float duration, float delay, float animRate)
    {
        Pulses = 0;
        _lastPulse = float.NegativeInfinity;
        return (delay, duration, quantity, quantity + addMoreValue, x =>
        {
            txtValue.text = isPercent ? Utils.FormatUnitPercent(x) : Utils.FormatUnit(x);
            var now = Time.time;
            if (now - _lastPulse < animRate)
                return;
            _lastPulse = now;
            Pulse();
        });
    }

    private void Pulse()
    {
        Pulses++;
        anim.SetTrigger(VibrateTrigger);
        var param = Client.Foundation.UI.Presentation.ParamMgr.Inst.Param;
        txtValue.transform.localScale = new Vector3(param.PM_SCALE_UP, param.PM_SCALE_HIGHT_UP, 1f);
        txtValue.transform.DOScale(1f, param.PM_TIME_SCALE_PER_MAX);
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlayFX(MenuSfxType.snd_gui_statcount);
    }

    /// <summary>The value pulses on its own, as a line does when its gain lands.</summary>
    public void DoEffectScale() => StartCoroutine(DelayScaleSmall());

    private System.Collections.IEnumerator DelayScaleSmall()
    {
        var param = Client.Foundation.UI.Presentation.ParamMgr.Inst.Param;
        boostShineEffect.SetActive(false);
        yield return new WaitForSeconds(param.PM_TIME_DELAY_ADD);
        anim.enabled = true;
        anim.SetTrigger(VibrateTrigger);
        foreach (var step in StatPulse.Pulses(txtValue.transform))
            yield return step;
        anim.enabled = false;
        IsHaveUpgrade = isHaveUpgrade;
    }
}
