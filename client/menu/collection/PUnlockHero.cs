using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Pictures;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Collection;

/// <summary>
/// The announcement of a newly unlocked hero, or of a newly owned skin of one: its title and full portrait. It stands
/// on the panel stack while shown, so the back key closes it first and the player is back where he was.
/// </summary>
public sealed class PUnlockHero : Client.Foundation.UI.Popups.StackedPanel
{
    public const string STR_CONTENT_BASE = "You get new hero", STR_CONTENT_BASE_SKIN = "You get new skin";

    public Text txtTitle { get; private set; } = null!;

    public RawImage imgIconHero { get; private set; } = null!;

    private Action? _onClose;

    public bool IsOpen => gameObject.activeSelf;

    /// <summary>The popup, hidden, on its own shade under <paramref name="canvas"/>.</summary>
    public static PUnlockHero Build(Transform canvas)
    {
        var panel = UnlockPopup.Shade(canvas, "Unlock", out var root);
        var popup = root.AddComponent<PUnlockHero>();
        popup.txtTitle = UnlockPopup.TitleLabel(panel);
        popup.imgIconHero = UiFactory.Rect(panel, "Portrait", new Vector2(384f, 448f), new Vector2(0f, 10f)).gameObject.AddComponent<RawImage>();
        UnlockPopup.CloseButton(panel, popup.OnHidePopup);
        root.SetActive(false);
        return popup;
    }

    /// <summary>A new hero; <paramref name="onCloseEvent"/> runs when the popup closes.</summary>
    public PUnlockHero SetData(HeroDataModel data, Action? onCloseEvent)
    {
        _onClose = onCloseEvent;
        InitData(data);
        return this;
    }

    /// <summary>A new skin of <paramref name="data"/>'s hero; a portrait is drawn either way.</summary>
    public PUnlockHero SetData(HeroDataModel data, int skinId, Action? onCloseEvent, bool spawnModel)
    {
        _onClose = onCloseEvent;
        InitData(data, skinId, spawnModel);
        return this;
    }

    /// <summary>A new skin by its id: the hero is the id's hundreds.</summary>
    public PUnlockHero SetData(int skinId, Action? onCloseEvent)
    {
        _onClose = onCloseEvent;
        var hero = (HeroType)(skinId / 100);
        ShowSkin(hero, skinId);
        return this;
    }

    /// <summary>A new hero shown in its first skin.</summary>
    public PUnlockHero SetData(HeroType heroType, Action? onCloseEvent)
    {
        _onClose = onCloseEvent;
        InitData(heroType, (int)heroType * 100);
        return this;
    }

    public void InitData(HeroDataModel data) => InitData(data.HeroType, (int)data.HeroType * 100);

    public void InitData(HeroDataModel data, int skinId, bool spawnModel) => ShowSkin(data.HeroType, skinId);

    public void InitData(HeroType heroType, int skinId)
    {
        PlayUnlockSound();
        txtTitle.text = string.Format(LocalizeGorthMgr.GetWork(ELGorth.UH_NewHero), CollectionLook.HeroName(heroType));
        Portraits.Show(imgIconHero, heroType, skinId);
        OnShowPopup();
    }

    private void ShowSkin(HeroType hero, int skinId)
    {
        PlayUnlockSound();
        txtTitle.text = string.Format(LocalizeGorthMgr.GetWork(ELGorth.UH_NewSkin), "");
        Portraits.Show(imgIconHero, hero, skinId);
        OnShowPopup();
    }

    internal static void PlayUnlockSound()
    {
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlayFX(MenuSfxType.snd_gui_battlepass_unlock);
    }

    public void OnShowPopup()
    {
        Reopen();
        transform.SetAsLastSibling();
    }

    public void OnHidePopup() => Close();

    // Built once and shown again for each unlock.
    protected override bool KeptWhenClosed => true;

    protected override void OnClosed() => UnlockPopup.RunOnce(ref _onClose);
}
