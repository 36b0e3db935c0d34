using Lockstep;

namespace Simulation.Core;

public partial struct BulletFields
{
    /// <summary>The bullet kind in that database (the frame's), resolved from the stored id; null for 0.</summary>
    public readonly BulletData? GetBulletData(AssetDB? db) => _BulletData.Resolve(db);

    /// <summary>Stores the bullet kind's id (0 for none).</summary>
    public void SetBulletData(BulletData? asset) => _BulletData = new AssetRefBulletData(AssetRef.IdOf(asset));
}
