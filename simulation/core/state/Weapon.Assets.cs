namespace Simulation.Core;

public partial struct Weapon
{
    /// <summary>The hero's weapon asset, set when the hero is spawned.</summary>
    public AssetRefWeaponData WeaponDataRef
    {
        readonly get => _WeaponDataRef;
        set => _WeaponDataRef = value;
    }
}
