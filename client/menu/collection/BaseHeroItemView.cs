using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.PlayerData.State;
using Engine;

namespace Client.Menu.Collection;

/// <summary>
/// A hero card of a grid, of its own card kind <typeparamref name="T"/>: a press while the player is ready in a party is
/// refused with its sound and toast; otherwise the card is handed on, shows picked and, when a person pressed it, the
/// hero's selection voice plays.
/// </summary>
public abstract class BaseHeroItemView<T> : CardView where T : BaseHeroItemView<T>
{
    protected BaseHeroItemView(Transform parent, string name)
        : base(parent, name, true) => viewer = (T)this;

    /// <summary>The card itself, as its own kind.</summary>
    public T viewer { get; }

    /// <summary>Whether the card stands in the hero change popup rather than the hero tab.</summary>
    public bool isInChangeHeroPopup { get; protected set; }

    /// <summary>Told of every accepted press: the card and whether a person pressed it.</summary>
    public Action<T, bool>? onClickEvent { get; set; }

    /// <summary>Told what to say when a press is refused.</summary>
    public Action<string>? onRefused { get; set; }

    public override void OnClickItem()
    {
        if (!IsEmpty)
            OnSelected(true);
    }

    public void OnSelected(bool hasCallback)
    {
        if (ApplicationUser.IsAlive && ApplicationUser.Instance.MainPlayer.status == PlayerData.Status.PlayerStatus.IN_PARTY_READY)
        {
            if (AudioManager.IsAlive)
                AudioManager.Instance.PlayFX(MenuSfxType.snd_gui_unableaction);
            onRefused?.Invoke(LocalizeQeMgr.GetWork(ELQe.PARTY_ACTIONS_ERROR_READY));
            return;
        }
        onClickEvent?.Invoke(viewer, hasCallback);
        if (hasCallback && Model is { } model && AudioManager.IsAlive)
            AudioManager.Instance.PlayHeroSelected((SFXHeroSelectedType)model.Type);
    }
}
