using System.Globalization;

namespace Client.Config.Content;

/// <summary>
/// One season tier reward. Its key is "tier_track_item" (5_0_1: tier 5, free track, item 1); track 0 is the free
/// item, any other the battle-pass track; an item without a key is inactive.
/// </summary>
public struct DTTierItemModel
{
    public int typeId;
    public int quantity;
    public string key;
    public int itemId;
    public int rareId;
    public bool isSpecial;
    public bool canCollected;
    public bool isSoldOut;
    public bool isFreeItem;
    public int tierId;

    public readonly bool IsActive => !string.IsNullOrEmpty(key);

    /// <summary>The tier named by the key (cached into <see cref="tierId"/>), else the cached one.</summary>
    public int TierId
    {
        get
        {
            if (string.IsNullOrEmpty(key))
                return tierId;
            var head = key.Split('_')[0];
            tierId = int.Parse(head, NumberStyles.Integer, CultureInfo.InvariantCulture);
            return tierId;
        }
    }

    public bool CanCollected { readonly get => canCollected; set => canCollected = value; }

    public bool IsSoldOut { readonly get => isSoldOut; set => isSoldOut = value; }

    public bool IsFreeItem { readonly get => isFreeItem; set => isFreeItem = value; }

    public readonly bool CanCollect() => !isSoldOut && canCollected && IsActive;

    public readonly bool CanGetCollect() => !isSoldOut && IsActive;

    public void DoUnlock() => SetState(false, true);

    public void SoldOut() => SetState(true, false);

    public void SetState(bool isSoldOut, bool canCollect)
    {
        this.isSoldOut = isSoldOut;
        canCollected = canCollect;
    }
}
