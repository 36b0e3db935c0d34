namespace Client.Bundles;

/// <summary>Slot keys compared and hashed by their integer value, so the slot map never boxes.</summary>
public sealed class MenuAssetBundleTypeComparator : IEqualityComparer<ASSETBUNDLE_TYPE>
{
    public bool Equals(ASSETBUNDLE_TYPE x, ASSETBUNDLE_TYPE y) => (int)x == (int)y;

    public int GetHashCode(ASSETBUNDLE_TYPE obj) => (int)obj;
}
