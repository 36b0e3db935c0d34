using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Menu.Collection;

/// <summary>The skill's picture at the top of its level-up popup: it pops in when the popup opens and can flash on a level-up.</summary>
public sealed class SkillUpgradeIcon : MonoBehaviour
{
    public const string IsAppear = "IsAppear";
    public const float AppearTime = 0.25f, SuccessTime = 0.5f;

    public Animator anim = null!;
    public Image imgSkillIcon = null!;
    public Image imgHighlightIcon = null!;

    public bool Appearing => anim.GetBool(IsAppear);

    public static SkillUpgradeIcon Build(Transform parent, string name, Vector2 size, Vector2 at)
    {
        var root = UiFactory.Rect(parent, name, size, at);
        var icon = root.gameObject.AddComponent<SkillUpgradeIcon>();
        icon.anim = root.gameObject.AddComponent<Animator>();
        icon.imgSkillIcon = UiFactory.Panel(root, "Icon", size, Color.white, 0f);
        icon.imgSkillIcon.raycastTarget = false;
        icon.imgHighlightIcon = UiFactory.Panel(root, "Highlight", size, new Color(1f, 1f, 1f, 0f), 0f);
        icon.imgHighlightIcon.raycastTarget = false;
        return icon;
    }

    public SkillUpgradeIcon SetIcon(Sprite? sprite)
    {
        imgSkillIcon.sprite = sprite;
        imgHighlightIcon.sprite = sprite;
        return this;
    }

    /// <summary>The pop-in; its end clears the flag, as the last frame of the appearance does.</summary>
    public void DoAppear()
    {
        anim.SetBool(IsAppear, true);
        transform.localScale = Vector3.one * 0.8f;
        transform.DOScale(1f, AppearTime).OnComplete(() => anim.SetBool(IsAppear, false));
    }

    public void DoPrepareUpgrade()
    {
        imgHighlightIcon.color = Color.white;
        imgHighlightIcon.transform.localScale = Vector3.one;
    }

    public void DoUpgardeSuccess()
    {
        imgHighlightIcon.DOFade(0f, SuccessTime);
        imgHighlightIcon.transform.DOScale(1.3f, SuccessTime);
    }
}
