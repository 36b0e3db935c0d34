using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>The side a slice's tooltip opens on.</summary>
public enum ToastDir
{
    UP = 0,
    DOWN = 1,
    LEFT = 2,
    RIGHT = 3,
}

/// <summary>The colours of a slice of one rarity: its face, and the circle and rim behind its prize.</summary>
public sealed record ColorCfg(Color colorBg, Color colorCirBorder, Color colorCirBg, Rare rare);

/// <summary>
/// One slice of the lucky wheel, or one separator between slices: turned to its place on the wheel, its face a fill of
/// one n-th of the wheel, its prize in the middle of the slice on a circle of its rarity's colours with its amount.
/// </summary>
public sealed class LuckySpinWheelPiece : MonoBehaviour
{
    public const float Radius = 235f, PrizeRadius = 150f;

#pragma warning disable IDE1006, CA1051 // the game's member names
    public RectTransform? rtRoot;
    public Image? imgBackground, imgCirBg, imgCirBorder;
    public RectTransform? objItemParent, amountBox;
    public Text? txtAmount;
    public Vector2 oriObjItemPos = new(0f, PrizeRadius);
#pragma warning restore IDE1006, CA1051

    public static readonly IReadOnlyList<ColorCfg> colorCfgs =
    [
        new(new Color(0.24f, 0.42f, 0.72f), new Color(0.62f, 0.78f, 1f), new Color(0.14f, 0.26f, 0.5f), Rare.COMMON),
        new(new Color(0.5f, 0.3f, 0.74f), new Color(0.86f, 0.66f, 1f), new Color(0.32f, 0.16f, 0.52f), Rare.EPIC),
        new(new Color(0.8f, 0.56f, 0.16f), new Color(1f, 0.9f, 0.5f), new Color(0.58f, 0.36f, 0.06f), Rare.LEGENDARY),
        new(new Color(0.3f, 0.34f, 0.42f), new Color(0.6f, 0.64f, 0.72f), new Color(0.2f, 0.22f, 0.28f), Rare.NONE),
    ];

    public PULuckySpin.Slice Data { get; private set; }

    public int PieceIdx { get; private set; }

    public ToastDir toastDir { get; private set; }

    /// <summary>The prize's name as the slice's tooltip gives it.</summary>
    public string itemName { get; private set; } = "";

    /// <summary>The wheel's turn of this piece, in degrees about its centre.</summary>
    public float Angle => rtRoot ? rtRoot!.localEulerAngles.z : 0f;

    /// <summary>A slice of the wheel: its face, its prize's circle, rim, icon and amount.</summary>
    public static LuckySpinWheelPiece Slice(Transform wheel, Sprite disc)
    {
        var piece = Root(wheel, "Piece");
        var face = piece.rtRoot!.gameObject.AddComponent<Image>();
        (face.sprite, face.type, face.fillMethod, face.fillOrigin, face.fillClockwise, face.raycastTarget) =
            (disc, Image.Type.Filled, Image.FillMethod.Radial360, (int)Image.Origin360.Top, true, false);
        piece.imgBackground = face;
        var prize = UiFactory.Rect(piece.rtRoot, "Prize", new Vector2(120f, 120f), Vector2.zero);
        piece.objItemParent = prize;
        // a tap on the prize explains it
        prize.gameObject.AddComponent<Image>().color = Color.clear;
        prize.gameObject.AddComponent<Button>().onClick.AddListener(piece.OnBtnClicked);
        piece.imgCirBorder = UiFactory.Panel(prize, "CircleBorder", new Vector2(96f, 96f), Color.white, 48f);
        piece.imgCirBg = UiFactory.Panel(prize, "CircleBg", new Vector2(84f, 84f), Color.white, 42f);
        piece.imgCirBorder.raycastTarget = piece.imgCirBg.raycastTarget = false;
        piece.amountBox = BattleEndLook.Panel(prize, "AmountBox", new Vector2(50f, 28f), new Vector2(0f, -50f), new Color(0f, 0f, 0f, 0.55f), 10f, shadow: false).rectTransform;
        piece.txtAmount = BattleEndLook.Label(piece.amountBox, "Amount", "", 18, new Vector2(100f, 28f), Vector2.zero, BattleEndLook.Ink, bold: true);
        return piece;
    }

    /// <summary>A separator between two slices: a thin spoke from the hub to the rim.</summary>
    public static LuckySpinWheelPiece Stick(Transform wheel)
    {
        var piece = Root(wheel, "Stick");
        var spoke = UiFactory.Panel(piece.rtRoot!, "Spoke", new Vector2(6f, Radius), new Color(1f, 0.92f, 0.7f, 0.85f), 3f);
        spoke.raycastTarget = false;
        spoke.rectTransform.pivot = new Vector2(0.5f, 0f);
        spoke.rectTransform.anchoredPosition = Vector2.zero;
        return piece;
    }

    private static LuckySpinWheelPiece Root(Transform wheel, string name)
    {
        var root = UiFactory.Rect(wheel, name, new Vector2(Radius * 2f, Radius * 2f), Vector2.zero);
        var piece = root.gameObject.AddComponent<LuckySpinWheelPiece>();
        piece.rtRoot = root;
        return piece;
    }

    /// <summary>Places the piece as slice <paramref name="idx"/> of <paramref name="nPieces"/> and shows its prize.</summary>
    public void SetData(PULuckySpin.Slice data, int nPieces, int idx)
    {
        Data = data;
        PieceIdx = idx;
        toastDir = idx >= nPieces / 2 ? ToastDir.RIGHT : ToastDir.LEFT;
        rtRoot!.localRotation = Quaternion.Euler(0f, 0f, -idx * 360f / nPieces);
        rtRoot.anchoredPosition = Vector2.zero;
        if (objItemParent is null)
            return;
        RotateItemReward(-180f / nPieces);
        UpdateColor();
        imgBackground!.fillAmount = 1f / nPieces;
        amountBox!.sizeDelta = new Vector2(data.Count < 100 ? 50f : 100f, amountBox.sizeDelta.y);
        // grouped as the player's language groups digits
        txtAmount!.text = BattleEndLook.Quantity(data.Count);
        txtAmount.gameObject.name = "Count" + idx.ToString(System.Globalization.CultureInfo.InvariantCulture);
        objItemParent.gameObject.name = "Prize" + idx.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowPrize();
    }

    /// <summary>The tap on a slice's prize: the shared lucky-item tooltip at the prize, on the slice's side, with its name, amount, icon and rarity.</summary>
    public void OnBtnClicked()
    {
        if (objItemParent is not null && Data.Type is { Length: > 0 })
            PULuckySpin.ShowItemTip?.Invoke(this);
    }

    /// <summary>The picture the prize shows, for its tooltip; none for a portrait drawn without one.</summary>
    public Sprite? IconSprite => objItemParent?.GetComponentsInChildren<Image>(true).LastOrDefault(i => i.sprite is not null && i.name is "Icon" or "Portrait")?.sprite;

    /// <summary>The prize stands turned by <paramref name="angle"/> about the wheel's centre, so it sits in the middle of the slice.</summary>
    public void RotateItemReward(float angle)
    {
        var radians = angle * Mathf.Deg2Rad;
        var (cos, sin) = (MathF.Cos(radians), MathF.Sin(radians));
        objItemParent!.anchoredPosition = new Vector2(oriObjItemPos.x * cos - oriObjItemPos.y * sin, oriObjItemPos.x * sin + oriObjItemPos.y * cos);
        objItemParent.localRotation = Quaternion.Euler(0f, 0f, angle);
    }

    /// <summary>The first colours of the prize's rarity; a prize of no rarity has no circle behind it.</summary>
    public void UpdateColor()
    {
        var rare = Data.Rare;
        var cfg = colorCfgs.FirstOrDefault(c => c.rare == rare) ?? colorCfgs[^1];
        imgBackground!.color = cfg.colorBg;
        imgCirBg!.color = cfg.colorCirBg;
        imgCirBorder!.color = cfg.colorCirBorder;
        imgCirBg.gameObject.SetActive(rare != Rare.NONE);
        imgCirBorder.gameObject.SetActive(rare != Rare.NONE);
    }

    private void ShowPrize()
    {
        for (var i = objItemParent!.childCount - 1; i >= 0; i--)
            if (objItemParent.GetChild(i).name.StartsWith("Icon", StringComparison.Ordinal))
                Destroy(objItemParent.GetChild(i).gameObject);
        var item = LuckyWheel.ItemOf(Data.Type, Data.CardId, Data.Count);
        itemName = item.type == TypeItemInGame.NONE ? "" : POpenCard.Face(item).Name;
        if (item.type != TypeItemInGame.NONE)
            BattleEndLook.ItemIcon(objItemParent, item.type, item.itemId, new Vector2(0f, 6f), 62f, Data.Rare, item.type.ToString());
    }
}
