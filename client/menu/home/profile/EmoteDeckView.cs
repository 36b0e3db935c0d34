using Client.Config.Content;
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Menu.Home.Profile;

/// <summary>
/// The emote deck under an emote grid: the slots of the emotes taken into battle, in order. An applied emote flies from
/// the preview into its slot; with a full deck every slot wobbles until the tapped one takes it. The deck is saved
/// with each change.
/// </summary>
public sealed class EmoteDeckView : MonoBehaviour
{
    /// <summary>Seconds an applied emote flies from the preview into its slot.</summary>
    public const float flyTime = 0.35f;

    /// <summary>The slots, in order.</summary>
    public List<EquipEmoteItem> listItems { get; } = [];

    /// <summary>The row the slots stand in.</summary>
    public RectTransform equipEmotesPool = null!;

    public Image flyObject = null!;

    public PreviewEmotePanel previewPanel = null!;

    /// <summary>Where a flying emote starts: the preview's picture.</summary>
    public Transform posPreviewEmote => previewPanel.imgShipPreview.transform;

    public static int maxEquipEmotes => Cosmetics.MaxEquipEmotes;

    /// <summary>Emotes taken into battle now.</summary>
    public int NumEquiped => Math.Min(ListAvatarsController.User?.MainPlayer.emotes?.Count ?? 0, maxEquipEmotes);

    public bool IsFullDeck => NumEquiped >= maxEquipEmotes;

    /// <summary>The deck's slots "Slot0"… under <paramref name="page"/> along its bottom, and the flying emote.</summary>
    public static EmoteDeckView Create(RectTransform page)
    {
        var deck = page.gameObject.AddComponent<EmoteDeckView>();
        deck.equipEmotesPool = page;
        for (var k = 0; k < maxEquipEmotes; k++)
        {
            var slot = UiFactory.Button(page, "Slot" + k, "", new Vector2(180f, 70f), MenuPopup.Card, new Vector2(-560f + k * 200f, -260f));
            var item = slot.gameObject.AddComponent<EquipEmoteItem>();
            (item.Pos, item.Controller, item.btn) = (k, deck, slot);
            item.image = Foundation.Atlas.Icons.Blank(slot.transform, "Picture", 58f, Vector2.zero);
            item.image.raycastTarget = false;
            slot.onClick.AddListener(item.OnBtnClicked);
            deck.listItems.Add(item);
        }
        deck.flyObject = Foundation.Atlas.Icons.Blank(page, "FlyEmote", 76f, Vector2.zero);
        deck.flyObject.raycastTarget = false;
        deck.flyObject.gameObject.SetActive(false);
        deck.RefreshSlots();
        return deck;
    }

    /// <summary>The slots show, or not, with the emote grid.</summary>
    public void SetShown(bool shown)
    {
        foreach (var slot in listItems)
            slot.gameObject.SetActive(shown);
        if (shown)
            RefreshSlots();
    }

    /// <summary>Every slot into or out of the replace mode.</summary>
    public void SetEquipEmoteCanClick(bool canClick)
    {
        foreach (var slot in listItems)
            slot.SetCanClick(canClick);
    }

    /// <summary>In replace mode a tapped slot takes the previewed emote.</summary>
    public void OnSlotClicked(EquipEmoteItem slot)
    {
        if (previewPanel is not { IsReplacing: true, Item: { } item })
            return;
        EquipEmote(item.id, slot.Pos, slot.id);
    }

    /// <summary>
    /// Puts emote <paramref name="id"/> in the deck: the first free slot while one is free, else slot
    /// <paramref name="pos"/>, which held <paramref name="idToReplace"/>; it flies there, the grid marks it, and the deck is saved.
    /// </summary>
    public void EquipEmote(int id, int pos, int idToReplace)
    {
        var target = Cosmetics.DeckTarget(NumEquiped, IsFullDeck ? pos : -1);
        if (target < 0)
            return;
        EmoteFly(id, target, null);
        (previewPanel.EmotePosToReplace, previewPanel.EmoteIdToReplace) = (target, idToReplace);
        previewPanel.OnUseItem();
        PUPlayerProfile.SaveAll();
    }

    /// <summary>The emote's picture flies from the preview into slot <paramref name="pos"/>, which then shows it.</summary>
    public void EmoteFly(int id, int pos, Action? endFly)
    {
        var slot = listItems[pos];
        if (Cosmetics.Picture(ProfileItemType.EMOTE, id) is not { } picture)
        {
            slot.SetEmoteId(id);
            endFly?.Invoke();
            return;
        }
        Foundation.Atlas.Icons.Show(flyObject, picture);
        flyObject.transform.SetAsLastSibling();
        flyObject.transform.position = posPreviewEmote.position;
        flyObject.gameObject.SetActive(true);
        flyObject.transform.DOKill();
        flyObject.transform.DOMove(slot.transform.position, flyTime).OnComplete(() =>
        {
            if (!this)
                return;
            flyObject.gameObject.SetActive(false);
            slot.SetEmoteId(id);
            endFly?.Invoke();
        });
    }

    /// <summary>Each slot shows the emote the player keeps there.</summary>
    public void RefreshSlots()
    {
        var emotes = ListAvatarsController.User?.MainPlayer.emotes ?? [];
        for (var k = 0; k < listItems.Count; k++)
            listItems[k].SetEmoteId(k < emotes.Count ? emotes[k] : -1);
    }
}
