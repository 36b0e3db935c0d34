using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.MatchMaking.Lobby;

/// <summary>One hero card of the lobby's hero picker: its caption, a place for the hero's picture, and its lock.</summary>
public sealed class FBHeroCardView : MonoBehaviour
{
    private Image imgBackground = null!;
    private Text _caption = null!;

    public HeroType Hero { get; private set; }

    public Button Button { get; private set; } = null!;

    /// <summary>Where the hero's picture goes; clear until one is set.</summary>
    public Image HeroIcon { get; private set; } = null!;

    public bool IsUnlock { get; private set; } = true;

    public static FBHeroCardView Create(Transform parent, HeroType hero, Action<HeroType> onClick)
    {
        var button = UiFactory.Button(parent, "Hero_" + hero, "", new Vector2(360f, 84f), PartyHudsManager.Choice, Vector2.zero);
        var card = button.gameObject.AddComponent<FBHeroCardView>();
        card.Hero = hero;
        card.Button = button;
        card.imgBackground = button.GetComponent<Image>()!;
        card._caption = button.GetComponentInChildren<Text>(true)!;
        card.HeroIcon = UiFactory.Panel(button.transform, "HeroIcon", new Vector2(64f, 64f), Color.clear, 8f, new Vector2(-140f, 0f));
        card.HeroIcon.raycastTarget = false;
        button.onClick.AddListener(() => onClick(hero));
        return card;
    }

    public void SetCaption(string text) => _caption.text = text;

    /// <summary>A locked card greys and takes no press; the hero in use shows chosen.</summary>
    public void SetLock(bool isUnlock, bool chosen)
    {
        IsUnlock = isUnlock;
        imgBackground.color = chosen ? PartyHudsManager.Chosen : isUnlock ? PartyHudsManager.Choice : PartyHudsManager.Locked;
        Button.interactable = isUnlock;
    }

    public RectTransform Rect => (RectTransform)transform;
}
