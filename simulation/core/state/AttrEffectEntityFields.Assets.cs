/*
 * Reads and writes the stored _AttrEffectRef reference as it is, without resolving the asset.
 */
namespace Simulation.Core;

public partial struct AttrEffectEntityFields
{
    /// <summary>The status effect's asset.</summary>
    public AssetRefAttrEffect AttrEffectRef
    {
        readonly get => _AttrEffectRef;
        set => _AttrEffectRef = value;
    }
}
