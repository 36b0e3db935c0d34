/*
 * Builds one skill announcement popup, hidden, and refills it for each unlock. Build makes the
 * shade, title, icon and close button once; SetData then stores the close callback, plays the
 * sound shared with the hero popup, fills in the skill and reopens the panel. Closing passes the
 * callback to UnlockPopup.RunOnce.
 */
using Client.Foundation.Localisation;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Menu.Collection;

/// <summary>The announcement of a newly unlocked skill: its title and its icon; on the panel stack while shown, as the hero's is.</summary>
public sealed class PUnlockSkill : Client.Foundation.UI.Popups.StackedPanel
{
    public Text txtTitle { get; private set; } = null!;

    public Image imgSkillIcon { get; private set; } = null!;

    private Action? _onClose;

    public bool IsOpen => gameObject.activeSelf;

    public static PUnlockSkill Build(Transform canvas)
    {
        var panel = UnlockPopup.Shade(canvas, "UnlockSkill", out var root);
        var popup = root.AddComponent<PUnlockSkill>();
        popup.txtTitle = UnlockPopup.TitleLabel(panel);
        popup.imgSkillIcon = UiFactory.Panel(panel, "Icon", new Vector2(300f, 300f), Color.white, 0f, new Vector2(0f, 20f));
        UnlockPopup.CloseButton(panel, popup.OnHidePopup);
        root.SetActive(false);
        return popup;
    }

    public PUnlockSkill SetData(SkillDataModel skillCardModel, Action? onCloseEvent)
    {
        // Overwrites a callback still waiting from an earlier call, which is then not run.
        _onClose = onCloseEvent;
        PUnlockHero.PlayUnlockSound();
        txtTitle.text = string.Format(LocalizeGorthMgr.GetWork(ELGorth.US_NewSkill), CollectionLook.SkillName(skillCardModel.SkillType));
        imgSkillIcon.sprite = SkillIcons.IconOf(skillCardModel.SkillType);
        Reopen();
        // Later siblings draw on top, so this puts the popup above its neighbours.
        transform.SetAsLastSibling();
        return this;
    }

    public void OnHidePopup() => Close();

    /// <summary>
    /// The instance must outlive a close, because the next SetData reuses its title and icon.
    /// </summary>
    protected override bool KeptWhenClosed => true;

    protected override void OnClosed() => UnlockPopup.RunOnce(ref _onClose);
}
