using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Rewards;

/// <summary>
/// A cosmetic to confirm: a skin (its hero stands in it on the panel) or an avatar or space ship (its picture).
/// A skin's id is its hero × 100 plus its number; its rarity is the skin's own (<see cref="SkinRare"/>).
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class OtherConfirmModel : IConfirmItem
{
    /// <summary>A skin under its shown name, in its skin rarity.</summary>
    public OtherConfirmModel(int skinId, string name, int rareId)
    {
        typeItemInGame = TypeItemInGame.SKIN;
        itemId = skinId;
        strName = name;
        this.rareId = rareId;
    }

    /// <summary>An avatar or a space ship: its picture and its name.</summary>
    public OtherConfirmModel(TypeItemInGame typeItemInGame, Sprite? imgIcon, string itemName)
    {
        this.typeItemInGame = typeItemInGame;
        spriteIcon = imgIcon;
        strName = itemName;
    }

    public ConfirmType type => ConfirmType.ITEM;

    public ConfirmType ConfirmType => type;

    public TypeItemInGame typeItemInGame { get; }

    public Sprite? spriteIcon { get; }

    public string strName { get; }

    public int itemId { get; }

    public int rareId { get; }

    public TypeItemInGame GetItemType() => typeItemInGame;

    public IReadOnlyList<string> Lines() => typeItemInGame == TypeItemInGame.SKIN
        ? [ConfirmOtherMgr.SkinName(itemId, strName), LocalizationUtils.GetSHSkinRare((SkinRare)rareId)]
        : [strName];

    /// <summary>A skin's rarity as the skin table has it; the plain look without the table or the skin.</summary>
    public static int SkinRareOf(int skinId) =>
        Config.Hub.GameDataConfig.IsAlive && Config.Hub.GameDataConfig.Instance.skinConfig?.GetSkinConfig(skinId) is { } skin ? (int)skin.skinRare : (int)SkinRare.DEFAULT;

    /// <summary>The confirmation of a skin under its shop name, in its own rarity.</summary>
    public static OtherConfirmModel Skin(int skinId) => new(skinId, ConfirmOtherMgr.SkinName(skinId, ""), SkinRareOf(skinId));

    /// <summary>The confirmation of an avatar or space ship with its picture from the content's sheet.</summary>
    public static OtherConfirmModel Cosmetic(TypeItemInGame kind, int id, string name) =>
        new(kind, Foundation.Atlas.Icons.Get(Foundation.Atlas.Icons.Cosmetic(kind == TypeItemInGame.SPACE_SHIP ? "ship" : "avatar", id)), name);

    /// <summary>The shop's name of a cosmetic's kind ("Avatar", "Starship").</summary>
    public static string KindName(TypeItemInGame kind) =>
        LocalizeDrelMgr.GetWork(kind == TypeItemInGame.SPACE_SHIP ? ELDrel.SH_ITEM_TYPE_12 : ELDrel.SH_ITEM_TYPE_8);
}

/// <summary>
/// The confirmation's viewer of a cosmetic: a skin's hero standing in it with the skin's name and rarity, or an
/// avatar's or ship's picture on its background with its name. A model it shows goes when the panel closes.
/// </summary>
public sealed class ConfirmOtherMgr : BaseItemConfirm
{
    /// <summary>The size of the card the skin's model stands on, before it is grown to <see cref="ModelSize"/>.</summary>
    public static readonly Vector2 ModelCard = new(140f, 175f);
    public const float ModelSize = 1.6f;

    private Image imgIconOther = null!;
    private Text txtOtherItemName = null!, txtSkinRare = null!, txtSkinName = null!;
    private RectTransform transPositionCharacter = null!;
    private GameObject objBgPu = null!;

    /// <summary>The skin's model shown, or none.</summary>
    public HeroCardModel? characterMgr { get; private set; }

    public string SkinNameText => txtSkinName.text;

    public string SkinRareText => txtSkinRare.text;

    public string OtherNameText => txtOtherItemName.text;

    /// <summary>The picture shown for an avatar or ship; none while a skin shows.</summary>
    public Sprite? OtherPicture => imgIconOther.color.a > 0f ? imgIconOther.sprite : null;

    public bool BackgroundShown => objBgPu.activeSelf;

    protected override void Build(RectTransform root)
    {
        // grown, the model's card stands between the panel's top and its confirm button
        transPositionCharacter = UiFactory.Rect(root, "CharacterSpot", ModelCard, new Vector2(-165f, 22f));
        txtSkinName = BattleEndLook.Label(root, "SkinName", "", 34, new Vector2(300f, 60f), new Vector2(110f, 50f), BattleEndLook.Gold, bold: true);
        txtSkinRare = BattleEndLook.Label(root, "SkinRare", "", 28, new Vector2(300f, 44f), new Vector2(110f, -10f), BattleEndLook.Ink);
        objBgPu = BattleEndLook.Panel(root, "OtherBack", new Vector2(200f, 200f), new Vector2(-150f, -10f), BattleEndLook.RareColor(Rare.COMMON), 24f, shadow: false).gameObject;
        imgIconOther = Foundation.Atlas.Icons.Blank(root, "OtherPicture", 170f, new Vector2(-150f, -10f));
        txtOtherItemName = BattleEndLook.Label(root, "OtherName", "", 34, new Vector2(300f, 80f), new Vector2(110f, 20f), BattleEndLook.Gold, bold: true);
        objBgPu.SetActive(false);
    }

    public override void SetData(IConfirmItem data)
    {
        base.SetData(data);
        try
        {
            if (data is not OtherConfirmModel other)
                return;
            switch (data.GetItemType())
            {
                case TypeItemInGame.SKIN:
                    txtOtherItemName.text = "";
                    imgIconOther.color = new Color(0f, 0f, 0f, 0f);
                    objBgPu.SetActive(false);
                    InitSkinData(other);
                    break;
                case TypeItemInGame.AVATAR or TypeItemInGame.SPACE_SHIP:
                    txtSkinRare.text = txtSkinName.text = "";
                    imgIconOther.color = Color.white;
                    objBgPu.SetActive(true);
                    InitOtherData(other);
                    break;
            }
        }
        catch (Exception e)
        {
            Debug.LogError("the cosmetic's confirmation could not be filled: " + e.Message);
        }
    }

    /// <summary>The skin's hero standing in it; its name and rarity beside it. A skin without a model shows none of them.</summary>
    public void InitSkinData(OtherConfirmModel data)
    {
        RemoveModel();
        txtSkinName.text = txtSkinRare.text = "";
        var skinId = data.itemId;
        characterMgr = HeroCardModel.Spawn(transPositionCharacter, (HeroType)(skinId / 100), skinId, ModelCard, Vector2.zero);
        if (characterMgr is null)
            return;
        characterMgr.SetSize(ModelSize);
        txtSkinName.text = SkinName(skinId, data.strName);
        LocalizationUtils.LocalizeSkinRare(txtSkinRare, (SkinRare)data.rareId);
    }

    /// <summary>A skin's shown name: its own, except a hero's plain look (number 0), which is the hero's name.</summary>
    public static string SkinName(int skinId, string fallback)
    {
        if (skinId % 100 == 0)
            return LocalizeVubMgr.GetWork(Config.Catalogue.CatalogueTexts.HeroNameKey((HeroType)(skinId / 100)));
        var name = LocalizationUtils.GetSHSkinName(skinId);
        if (name.Length > 0)
            return name;
        return fallback.Length > 0 ? fallback : LocalizeVubMgr.GetWork(Config.Catalogue.CatalogueTexts.HeroNameKey((HeroType)(skinId / 100)));
    }

    public void InitOtherData(OtherConfirmModel data)
    {
        if (data.spriteIcon is { } icon)
            Foundation.Atlas.Icons.Show(imgIconOther, icon);
        else
            imgIconOther.color = new Color(0f, 0f, 0f, 0f);
        txtOtherItemName.text = data.strName;
    }

    public override void OnClose()
    {
        base.OnClose();
        RemoveModel();
    }

    private void RemoveModel()
    {
        if (characterMgr is not null && characterMgr)
            characterMgr.Despawn();
        characterMgr = null;
    }
}
#pragma warning restore IDE1006
