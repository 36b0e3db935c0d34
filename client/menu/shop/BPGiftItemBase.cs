using System.Globalization;
using Client.Config.Catalogue;
using Client.Config.Content;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.Menu.Home.Kit;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Shop;

/// <summary>
/// One reward of a tier: its picture and quantity, the special mark, the lock, the collected check and the claim
/// marker. A tap shows what it holds; a collectable reward is collected from there through the collect popup,
/// marked collected in the tier table and saved once that popup closes.
/// </summary>
public class BPGiftItemBase : MonoBehaviour
{
    public const float Size = 190f;

    private DTTierItemModel _item;
    private bool _tierUnlocked, _holdsPass, _claiming;
    private RectTransform _picture = null!;
    private Text _quantity = null!;
    private GameObject _special = null!, _lock = null!, _check = null!, _claim = null!;
    private Image _back = null!;
    private Action? _afterClaim;

    /// <summary>Runs after a claim's collect popup has closed (the cell's refresh).</summary>
    public event Action? AfterClaim
    {
        add => _afterClaim += value;
        remove => _afterClaim -= value;
    }

    public DTTierItemModel Item => _item;

    public bool LockShown => _lock.activeSelf;

    public bool CheckShown => _check.activeSelf;

    public bool ClaimShown => _claim.activeSelf;

    public bool SpecialShown => _special.activeSelf;

    public bool Greyed { get; private set; }

    public string QuantityText => _quantity.text;

    /// <summary>The caption of the collect button of the reward's confirmation.</summary>
    public string StrCollectButtonLocalize => ShopLook.Text(ELDrel.SH_COLLECT);

    /// <summary>The caption of a confirmation that only closes.</summary>
    public string StrOKButtonLocalize => LocalizeVubMgr.GetWork(ELVub.GQ_OK);

    /// <summary>What runs after a claim's collect popup has closed.</summary>
    public Action? OnUpdateUI { get => _afterClaim; set => _afterClaim = value; }

    public static T Build<T>(Transform parent, string name, Vector2 at) where T : BPGiftItemBase, new()
    {
        var button = UiFactory.Button(parent, name, "", new Vector2(Size, Size), HomeLook.CardLight, at);
        var view = button.gameObject.AddComponent<T>();
        view._back = button.GetComponent<Image>()!;
        view._back.cornerRadius = 20f;
        view._picture = UiFactory.Rect(button.transform, "Content", new Vector2(Size, Size), Vector2.zero);
        view._quantity = HomeLook.Label(button.transform, "Quantity", "", 28, new Vector2(Size - 10f, 40f), new Vector2(0f, -Size / 2f + 26f), HomeLook.Ink, bold: true);
        view._special = UiFactory.Panel(button.transform, "Special", new Vector2(40f, 40f), HomeLook.Gold, 20f, new Vector2(-Size / 2f + 24f, Size / 2f - 24f)).gameObject;
        MenuIcons.Icon(view._special.transform, "Star", MenuIcons.Exp, 34f, Vector2.zero);
        var lockMark = UiFactory.Rect(button.transform, "Lock", new Vector2(60f, 60f), new Vector2(Size / 2f - 30f, Size / 2f - 30f));
        RewardLook.Lock(lockMark, 40f);
        view._lock = lockMark.gameObject;
        view._check = MenuIcons.Icon(button.transform, "Collected", MenuIcons.QuestDone, 90f, Vector2.zero).gameObject;
        var claim = UiFactory.Panel(button.transform, "ClaimMarker", new Vector2(Size - 20f, 34f), HomeLook.Confirm, 17f, new Vector2(0f, Size / 2f - 4f));
        claim.raycastTarget = false;
        HomeLook.Label(claim.transform, "ClaimText", ShopLook.Text(ELDrel.SH_COLLECT), 22, new Vector2(Size - 30f, 32f), Vector2.zero, HomeLook.Ink, bold: true);
        view._claim = claim.gameObject;
        button.onClick.AddListener(view.OnClickCollect);
        return view;
    }

    /// <summary>The after-claim action, replacing any set before.</summary>
    public void SetAfterClaim(Action action) => _afterClaim = action;

    public void SetActive(bool active) => gameObject.SetActive(active);

    public void SetData(DTTierItemModel item, bool tierUnlocked, bool holdsPass)
    {
        try
        {
            if (!item.IsActive)
            {
                SetActive(false);
                return;
            }
            SetActive(true);
            _item = item;
            _tierUnlocked = tierUnlocked;
            _holdsPass = holdsPass;
            ResetAllGUI();
            var kind = (TypeItemInGame)item.typeId;
            var rare = (Rare)item.rareId;
            SetDataCard(_picture, kind, item.quantity, item.itemId, item.rareId);
            _quantity.text = BattlePassRules.IsBigPicture(kind) ? "" : ShopLook.Quantity(BattlePassRules.ShownQuantity(item));
            _special.SetActive(item.isSpecial);
            SetLockState(item);
            if (item.TierId > 0)
            {
                SetSoldOut(item.isSoldOut);
                SetCollectState(BattlePassRules.CanCollect(item, holdsPass));
            }
        }
        catch (Exception e)
        {
            Debug.LogError($"the tier reward '{item.key}' could not be shown: {e.Message}");
        }
    }

    /// <summary>The reward's picture: a big one for boxes, pinatas, skins and cosmetics, else its card with the quantity's kind.</summary>
    public void SetDataCard(RectTransform cardView, TypeItemInGame kind, int quantity, int itemId, int rareId) =>
        ItemPictures.Picture(cardView, kind, new Vector2(0f, 14f), BattlePassRules.IsBigPicture(kind) ? Size * 0.78f : Size * 0.62f, (Rare)rareId, CardMark(_item), quantity, itemId);

    /// <summary>Clears the pictures and marks.</summary>
    public void ResetAllGUI()
    {
        for (var i = _picture.childCount - 1; i >= 0; i--)
            Destroy(_picture.GetChild(i).gameObject);
        _check.SetActive(false);
        _claim.SetActive(false);
        _lock.SetActive(false);
        SetGrey(false);
    }

    public void SetLockState(DTTierItemModel item) => _lock.SetActive(BattlePassRules.ShowsLock(item, _tierUnlocked, _holdsPass));

    /// <summary>On an unlocked tier a collected reward is greyed with its check; on a locked tier neither.</summary>
    public void SetSoldOut(bool isSoldOut)
    {
        var shown = _tierUnlocked && isSoldOut;
        SetGrey(shown);
        _check.SetActive(shown);
    }

    public void SetCollectState(bool canCollect) => _claim.SetActive(canCollect);

    private void SetGrey(bool grey)
    {
        Greyed = grey;
        _back.color = grey ? HomeLook.Grey : HomeLook.CardLight;
        _picture.localScale = Vector3.one * (grey ? 0.9f : 1f);
        foreach (var image in _picture.GetComponentsInChildren<Image>())
            image.color = grey ? new Color(image.color.r, image.color.g, image.color.b, 0.45f) : new Color(image.color.r, image.color.g, image.color.b, 1f);
    }

    /// <summary>The letter on a hero or skill card: the hero's or skill's name.</summary>
    internal static string CardMark(DTTierItemModel item) => (TypeItemInGame)item.typeId switch
    {
        TypeItemInGame.HERO_CARD when item.itemId >= 0 => LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey((HeroType)item.itemId)),
        TypeItemInGame.SKILL_CARD when item.itemId >= 0 => LocalizeVubMgr.GetWork("SKILL_NAME_" + (SkillType)item.itemId),
        _ => "",
    };

    /// <summary>A collected reward only says so; any other shows its content, with Collect when it is ready.</summary>
    public void OnClickCollect()
    {
        try
        {
            var current = Current();
            if (current.isSoldOut)
            {
                ConfirmMgr.Push(ShopLook.Text(ELDrel.SH_COLLECTED));
                return;
            }
            if (GetConfirmData() is not { } content)
                return;
            var confirm = ConfirmMgr.Instance.SetData(content);
            if (BattlePassRules.CanCollect(current, _holdsPass))
                confirm.SetEvent(StrCollectButtonLocalize, Claim);
            else
                confirm.SetEvent(StrOKButtonLocalize, () => { });
        }
        catch (Exception e)
        {
            Debug.LogError($"the tier reward '{_item.key}' could not be opened: {e.Message}");
        }
    }

    /// <summary>The reward as the tier table holds it now (a claim elsewhere may have changed it).</summary>
    private DTTierItemModel Current()
    {
        if (SeasonRewardConfigs.GetTierConfig(_item.TierId) is not { } tier)
            return _item;
        if (_item.isFreeItem)
            return tier.freeItem;
        var i = tier.battlePassItems.FindIndex(b => b.key == _item.key);
        return i < 0 ? _item : tier.battlePassItems[i];
    }

    /// <summary>
    /// Marks the reward collected in the tier table and saves the tiers, then opens the collect popup with the reward at
    /// its shown quantity, which credits and saves it before it shows: the game stopping in the popup neither loses the
    /// reward nor lets it be claimed twice.
    /// </summary>
    public void Claim()
    {
        var current = Current();
        if (_claiming || !BattlePassRules.CanCollect(current, _holdsPass))
        {
            ConfirmMgr.Push(ShopLook.Text(ELDrel.SH_COLLECTED));
            return;
        }
        _claiming = true;
        var shown = current;
        shown.quantity = BattlePassRules.ShownQuantity(current);
        var sold = current;
        SeasonRewardConfigs.SoldOut(ref sold);
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.SaveSeasonTiers();
        PCollectItemView.Show([shown], () =>
        {
            _claiming = false;
            _afterClaim?.Invoke();
        });
    }

    /// <summary>What the confirmation shows of the reward, by its kind; a failure is logged and shows nothing.</summary>
    public IConfirmItem? GetConfirmData()
    {
        try
        {
            var kind = (TypeItemInGame)_item.typeId;
            var rare = (Rare)_item.rareId;
            var q = BattlePassRules.ShownQuantity(_item);
            var description = string.Format(CultureInfo.CurrentCulture, "x{0}", Utils.FormatUnitInteger(q));
            return kind switch
            {
                TypeItemInGame.HERO_CARD when _item.itemId == -1 => new CardConfirmModel(kind, ShopLook.Text(ELDrel.SH_ITEM_TYPE_3), description, rare),
                TypeItemInGame.SKILL_CARD when _item.itemId == -1 => new CardConfirmModel(kind, ShopLook.Text(ELDrel.SH_ITEM_TYPE_4), description, rare),
                TypeItemInGame.HERO_CARD or TypeItemInGame.SKILL_CARD => CardWithProgress(kind, description, rare),
                // the box viewer fills what the box or pinata holds from the shop's tables, under its own name
                TypeItemInGame.BATTLE_BOX => new BoxConfirmModel(_item.itemId, kind, LocalizationUtils.GetSHBattleBoxName(_item.itemId), []),
                TypeItemInGame.PIGG_BOX => new BoxConfirmModel(_item.itemId, kind, LocalizeDrelMgr.GetWork("SH_PIGG_NAME_" + _item.itemId.ToString(CultureInfo.InvariantCulture)), []),
                // a skin shows its hero standing in it, an avatar or a ship its picture
                TypeItemInGame.SKIN when _item.itemId >= 0 => OtherConfirmModel.Skin(_item.itemId),
                TypeItemInGame.AVATAR or TypeItemInGame.SPACE_SHIP when _item.itemId >= 0 => OtherConfirmModel.Cosmetic(kind, _item.itemId, OtherConfirmModel.KindName(kind)),
                TypeItemInGame.Battle_Key_Boost or TypeItemInGame.Season_Point_Boost or TypeItemInGame.Battle_EXP_Boost =>
                    new CardConfirmModel(kind, POpenCard.KindName(kind), ShopLook.Format(ELDrel.SH_WIN_BATTLES, ParamMgr.Inst.Param.BOOST_FREE_BATTLE), rare),
                _ => new CardConfirmModel(kind, POpenCard.KindName(kind), BattlePassRules.IsBigPicture(kind) ? "" : description, rare, _item.itemId),
            };
        }
        catch (Exception e)
        {
            Debug.LogError($"the tier reward '{_item.key}' has no content to show: {e.Message}");
            return null;
        }
    }

    private CardConfirmModel CardWithProgress(TypeItemInGame kind, string description, Rare rare)
    {
        var id = _item.itemId;
        var name = kind == TypeItemInGame.HERO_CARD ? LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey((HeroType)id)) : LocalizeVubMgr.GetWork("SKILL_NAME_" + (SkillType)id);
        if (ApplicationUser.IsAlive)
        {
            var user = ApplicationUser.Instance;
            var card = kind == TypeItemInGame.HERO_CARD ? user.GetHeroDataModel((HeroType)id) : user.GetSkillCardModel((SkillType)id);
            if (card is not null)
                return new CardConfirmModel(kind, name, description, rare, id, card.Cards, card.CardNeed);
        }
        return new CardConfirmModel(kind, name, description, rare, id);
    }
}

/// <summary>A tier's free reward.</summary>
public sealed class BPFreeGiftView : BPGiftItemBase;

/// <summary>A reward of the pass track; it keeps where it stood so the track can spread it and put it back.</summary>
public sealed class BPItemInBattlePass : BPGiftItemBase
{
    public Vector2 localPosRoot { get; private set; }

    public void GetPosition() => localPosRoot = ((RectTransform)transform).anchoredPosition;

    public void ResetPosition() => ((RectTransform)transform).anchoredPosition = localPosRoot;

    public void SetPosition(Vector2 localPos, float xOffset) => ((RectTransform)transform).anchoredPosition = localPos + new Vector2(xOffset, 0f);
}

/// <summary>Small marks of the reward views drawn from primitives.</summary>
public static class RewardLook
{
    /// <summary>A padlock: its shackle and body, <paramref name="size"/> tall.</summary>
    public static void Lock(RectTransform at, float size)
    {
        var shackle = UiFactory.Panel(at, "Shackle", new Vector2(size * 0.6f, size * 0.6f), new Color(0.75f, 0.78f, 0.85f), size * 0.3f, new Vector2(0f, size * 0.22f));
        shackle.raycastTarget = false;
        var hole = UiFactory.Panel(shackle.transform, "Hole", new Vector2(size * 0.36f, size * 0.36f), new Color(0.16f, 0.21f, 0.32f), size * 0.18f);
        hole.raycastTarget = false;
        var body = UiFactory.Panel(at, "Body", new Vector2(size * 0.8f, size * 0.55f), HomeLook.Gold, size * 0.1f, new Vector2(0f, -size * 0.12f));
        body.raycastTarget = false;
        var key = UiFactory.Panel(body.transform, "KeyHole", new Vector2(size * 0.12f, size * 0.22f), new Color(0.4f, 0.25f, 0.05f), size * 0.05f);
        key.raycastTarget = false;
    }
}
