namespace Simulation.Core;

public partial struct BulletFields
{
    /// <summary>The bullet kind: resolved from the stored id (null for 0); writing stores the asset's id.</summary>
    public BulletData? BulletData
    {
        readonly get => _BulletData.Asset;
        set => _BulletData.Asset = value;
    }
}
