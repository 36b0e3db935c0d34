using Client.Bundles;
using Engine;

namespace Client.Bundles.Loaders;

/// <summary>A loaded skin model; the shadow is left to the hero view.</summary>
public sealed class HeroSkinAndShadow
{
    public Transform? skin;
    public Transform? shadow;

    public HeroSkinAndShadow(Transform? skin, Transform? shadow)
    {
        this.skin = skin;
        this.shadow = shadow;
    }
}
