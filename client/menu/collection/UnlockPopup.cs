using Client.Pictures;
using Client.Foundation.Localisation;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Collection;

/// <summary>The announcement of a newly unlocked hero (its portrait) or skill (its family icon), or a newly owned skin; one at a time.</summary>
public sealed class UnlockPopup
{
    private readonly GameObject _root;
    private readonly Text _title;
    private readonly RawImage _portrait;
    private readonly Image _icon;
    private Action? _onClose;

    public bool IsOpen => _root.activeSelf;
    public string Title => _title.text;

    public UnlockPopup(CollectionScreen screen, Transform canvas)
    {
        var shade = UiFactory.Stretch(canvas, "Unlock");
        shade.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.7f);
        _root = shade.gameObject;
        var panel = UiFactory.Panel(shade, "Panel", new Vector2(900f, 760f), CollectionLook.Panel, 30f).transform;
        _title = CollectionLook.Label(panel, "Title", "", 46, new Vector2(840f, 80f), new Vector2(0f, 300f), TextAnchor.MiddleCenter, CollectionLook.Accent);
        _portrait = UiFactory.Rect(panel, "Portrait", new Vector2(384f, 448f), new Vector2(0f, 10f)).gameObject.AddComponent<RawImage>();
        _icon = UiFactory.Panel(panel, "Icon", new Vector2(300f, 300f), Color.white, 0f, new Vector2(0f, 20f));
        CollectionLook.Button(panel, "UnlockClose", LocalizeVubMgr.GetWork(ELVub.COL_GREAT), new Vector2(300f, 90f), new Vector2(0f, -300f), CollectionLook.Green, Close);
        _root.SetActive(false);
        _ = screen;
    }

    /// <summary>A new hero, or a new skin of it when <paramref name="skinId"/> is given; <paramref name="onClose"/> runs when it closes.</summary>
    public void ShowHero(HeroType hero, int? skinId, Action? onClose)
    {
        _title.text = skinId is null
            ? string.Format(LocalizeGorthMgr.GetWork(ELGorth.UH_NewHero), CollectionLook.HeroName(hero))
            : string.Format(LocalizeGorthMgr.GetWork(ELGorth.UH_NewSkin), "");
        Portraits.Show(_portrait, hero, skinId ?? (int)hero * 100);
        _portrait.gameObject.SetActive(true);
        _icon.gameObject.SetActive(false);
        Show(onClose);
    }

    public void ShowSkill(SkillType skill, Action? onClose)
    {
        _title.text = string.Format(LocalizeGorthMgr.GetWork(ELGorth.US_NewSkill), CollectionLook.SkillName(skill));
        _icon.sprite = SkillIcons.IconOf(skill);
        _icon.gameObject.SetActive(true);
        _portrait.gameObject.SetActive(false);
        Show(onClose);
    }

    /// <summary>The unlock queue's hook: heroes as heroes, skills as skills; false when no popup can show now.</summary>
    public bool Show(bool isHero, CardModel card, Action onClose)
    {
        if (IsOpen)
            return false;
        if (isHero)
            ShowHero((HeroType)card.Type, null, onClose);
        else
            ShowSkill((SkillType)card.Type, onClose);
        return true;
    }

    private void Show(Action? onClose)
    {
        _onClose = onClose;
        _root.SetActive(true);
        _root.transform.SetAsLastSibling();
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        _root.SetActive(false);
        var close = _onClose;
        _onClose = null;
        close?.Invoke();
    }
}
