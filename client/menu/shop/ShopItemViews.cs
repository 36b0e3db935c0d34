using Client.Config.Rewards;
using Client.Config.Shop;
using Client.PlayerData.Records;
using Client.PlayerData.Shop;

namespace Client.Menu.Shop;

/// <summary>An item view bound to one row of a shop table or entry of a pack; the section sets what a confirmed click does with it.</summary>
public abstract class BaseItemInShop<T> : ShopItemView
{
    public T? Data { get; private set; }

    /// <summary>What the section does with the row once the player has confirmed.</summary>
    public Action<T>? OnClickHandle { get; private set; }

    public virtual void SetData(T data) => Data = data;

    public void SetEventClick(Action<T> handler) => OnClickHandle = handler;

    /// <summary>Hands the bound row to the section's handler.</summary>
    protected void Confirmed()
    {
        if (Data is { } data)
            OnClickHandle?.Invoke(data);
    }
}

/// <summary>A daily deal: a hero or skill card, or the day's free coins.</summary>
public sealed class SDailySaleItemView : BaseItemInShop<DTDealItemModel>
{
    public bool IsFree => Data is { } deal && deal.price.Length == 0;
}

/// <summary>A pinata for gems.</summary>
public sealed class SPigItemView : BaseItemInShop<PyggItemConfig>;

/// <summary>Coins for gems, at the rate of the gem price.</summary>
public sealed class SGemToCoinItemView : BaseItemInShop<GemToCoinItemConfig>;

/// <summary>An other item (battle keys, pinata keys, tickets): shown with its price, not sold in this edition.</summary>
public sealed class OtherItemInShopView : BaseItemInShop<ItemConfig>;

/// <summary>A skin of the skin pack; the pack sells its skins by spins over the whole pack.</summary>
public sealed class ShopSkinItemView : BaseItemInShop<DTSkinModel>;

/// <summary>A pack of the day's special offer: its main item, its extras and its multiplier or discount.</summary>
public sealed class SpecialOfferItemView : BaseItemInShop<DTSpecialOfferPackModel.PackModel>;

/// <summary>A card of an event's deal, drawn by its kind and rarity.</summary>
public sealed class SpecialEventItemView : BaseItemInShop<DTDealItemModel>;
