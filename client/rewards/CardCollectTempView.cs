using Client.Config.Content;
using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>One tier's tile in the collection's strip: the tier item's picture on its rarity, its amount, a mark on a skin; the tile in focus stands raised.</summary>
#pragma warning disable IDE1006, CA1051 // the game's member names
public sealed class CardCollectTempView : MonoBehaviour
{
    public const float Height = 180f, RaisedBy = 20f, RaiseSeconds = 0.3f;

    public Image imgBackground = null!;
    public RectTransform rectrContent = null!;
    public RectTransform imgIcon = null!;
    public GameObject objCombo = null!;
    private DTTierItemModel dataModel;
    private readonly Timeline _timeline = new();

    public DTTierItemModel DataModel => dataModel;

    /// <summary>Whether the tile stands raised as the one in focus (or is on its way up).</summary>
    public bool Selected { get; private set; }

    public static CardCollectTempView Create(Transform strip, int index, Vector2 at)
    {
        var root = UiFactory.Rect(strip, "Tier" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(PCollectItem.WIDTH_TEMP_CARD, Height), at);
        root.anchorMin = root.anchorMax = new Vector2(0f, 0.5f);
        var view = root.gameObject.AddComponent<CardCollectTempView>();
        view.rectrContent = UiFactory.Rect(root, "Content", new Vector2(PCollectItem.WIDTH_TEMP_CARD, Height), Vector2.zero);
        view.imgBackground = BattleEndLook.Panel(view.rectrContent, "Background", new Vector2(PCollectItem.WIDTH_TEMP_CARD, Height), Vector2.zero, BattleEndLook.Card, 16f);
        view.imgBackground.raycastTarget = false;
        view.imgIcon = UiFactory.Rect(view.rectrContent, "Picture", new Vector2(90f, 90f), new Vector2(0f, 20f));
        view.objCombo = BattleEndLook.Panel(view.rectrContent, "Combo", new Vector2(30f, 30f), new Vector2(55f, 70f), BattleEndLook.Gold, 15f, shadow: false).gameObject;
        return view;
    }

    /// <summary>Shows <paramref name="model"/>: its picture (none for a pinata or skin of id -1), its amount and its rarity.</summary>
    public CardCollectTempView SetData(DTTierItemModel model)
    {
        try
        {
            dataModel = model;
            rectrContent.anchoredPosition = Vector2.zero;
            var type = (TypeItemInGame)model.typeId;
            var rare = (Rare)model.rareId;
            foreach (Transform child in imgIcon)
                Destroy(child.gameObject);
            if (!(type is TypeItemInGame.PIGG_BOX or TypeItemInGame.SKIN && model.itemId == -1))
                BattleEndLook.ItemIcon(imgIcon, type, model.itemId, Vector2.zero, 80f, rare);
            objCombo.SetActive(type == TypeItemInGame.SKIN);
            imgBackground.color = BattleEndLook.RareColor(rare) * 0.8f;
            if (rectrContent.Find("Quantity") is null)
                BattleEndLook.Label(rectrContent, "Quantity", BattleEndLook.Quantity(model.quantity), 22, new Vector2(140f, 30f), new Vector2(0f, -58f), BattleEndLook.Ink, bold: true);
            transform.SetAsLastSibling();
        }
        catch (Exception e)
        {
            Debug.LogError($"the tier tile '{model.key}' could not be shown: {e.Message}");
        }
        return this;
    }

    /// <summary>The tile rises when it comes into focus and goes back down after, over 0.3 s.</summary>
    public void EffectSelected(bool isSelected)
    {
        if (Selected == isSelected)
            return;
        Selected = isSelected;
        var from = rectrContent.anchoredPosition;
        var to = new Vector2(0f, isSelected ? RaisedBy : 0f);
        _timeline.Clear();
        _timeline.Tween(0f, RaiseSeconds, t => rectrContent.anchoredPosition = Vector2.Lerp(from, to, t));
    }

    protected override void Update() => _timeline.Advance(Time.unscaledDeltaTime);
}
#pragma warning restore IDE1006, CA1051
