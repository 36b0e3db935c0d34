using Client.Config.Catalogue;

namespace Client.Engagement.AdBox;

/// <summary>Orders skins by rarity, lower first; skins of one rarity compare equal.</summary>
public sealed class SkinConfigInfoComparer : IComparer<SkinConfigInfo>
{
    public static readonly SkinConfigInfoComparer Instance = new();

    public int Compare(SkinConfigInfo? x, SkinConfigInfo? y) => (x?.skinRare ?? default).CompareTo(y?.skinRare ?? default);
}
