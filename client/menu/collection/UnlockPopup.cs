using Client.Foundation.Localisation;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Menu.Collection;

/// <summary>The collection's two unlock announcements, a hero's (or a new skin's) and a skill's; the unlock queue shows one at a time.</summary>
public sealed class UnlockPopup
{
    /// <summary>Over the spins (45) and the card reveal (60), under the confirmations' toasts (90) and the dialogs.</summary>
    public const int SortingOrder = 70;

    public PUnlockHero Hero { get; }

    public PUnlockSkill Skill { get; }

    public bool IsOpen => !Gone && (Hero.IsOpen || Skill.IsOpen);

    public string Title => Skill.IsOpen ? Skill.txtTitle.text : Hero.txtTitle.text;

    public UnlockPopup(Transform canvas)
    {
        Hero = PUnlockHero.Build(canvas);
        Skill = PUnlockSkill.Build(canvas);
    }

    // the menu's popups go with its scene: a later scene's unlock finds them gone and shows nothing
    private bool Gone => !Hero || !Skill;

    /// <summary>The unlock queue's hook: heroes as heroes, skills as skills; false when no popup can show now.</summary>
    public bool Show(bool isHero, CardModel card, Action onClose)
    {
        if (Gone || IsOpen)
            return false;
        if (isHero && card is HeroDataModel hero)
            Hero.SetData(hero, onClose);
        else if (card is SkillDataModel skill)
            Skill.SetData(skill, onClose);
        else
            return false;
        return true;
    }

    /// <summary>A newly owned skin, on the hero popup with its wearer's card when the player has one; false when no popup can show now.</summary>
    public bool ShowSkin(int skinId)
    {
        if (Gone || IsOpen || skinId < 0)
            return false;
        var hero = (Simulation.Core.HeroType)(skinId / 100);
        if (ApplicationUser.IsAlive && ApplicationUser.Instance.DicHeroDataModel.GetValueOrDefault(hero) is HeroDataModel model)
            Hero.SetData(model, skinId, null, true);
        else
            Hero.SetData(skinId, null);
        return true;
    }

    /// <summary>Closes whichever announcement is open.</summary>
    public void Close()
    {
        if (Hero.IsOpen)
            Hero.OnHidePopup();
        if (Skill.IsOpen)
            Skill.OnHidePopup();
    }

    internal static RectTransform Shade(Transform canvas, string name, out GameObject root)
    {
        var shade = UiFactory.Stretch(canvas, name);
        shade.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.7f);
        root = shade.gameObject;
        return UiFactory.Panel(shade, "Panel", new Vector2(900f, 760f), CollectionLook.Panel, 30f).rectTransform;
    }

    internal static Text TitleLabel(RectTransform panel) =>
        CollectionLook.Label(panel, "Title", "", 46, new Vector2(840f, 80f), new Vector2(0f, 300f), TextAnchor.MiddleCenter, CollectionLook.Accent);

    internal static void CloseButton(RectTransform panel, Action close) =>
        CollectionLook.Button(panel, "UnlockClose", LocalizeVubMgr.GetWork(ELVub.COL_GREAT), new Vector2(300f, 90f), new Vector2(0f, -300f), CollectionLook.Green, close);

    /// <summary>A popup's close action, run once and forgotten.</summary>
    internal static void RunOnce(ref Action? onClose)
    {
        var close = onClose;
        onClose = null;
        close?.Invoke();
    }
}
