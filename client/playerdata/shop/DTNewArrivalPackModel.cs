namespace Client.PlayerData.Shop;

/// <summary>The new-arrival pack: a set of items sold together for <see cref="price"/> gems.</summary>
public sealed class DTNewArrivalPackModel
{
    public int isActive;
    public int price;
    public int timeExpired;
    public Item[]? arrayItem;

    /// <summary>One item; <see cref="type"/> is "hero", "skill", "skin", "avatar", "avatarFrame", "emote" or "ship".</summary>
    public sealed class Item
    {
        public string type = "";
        public int id;
        public int amount;
        public int price;
    }
}
