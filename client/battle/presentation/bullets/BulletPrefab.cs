using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Effects;
using Engine;

namespace Client.Battle.Presentation.Bullets;

/// <summary>
/// A bullet template: how to make one of its visuals under a parent, and its three effects (end of flight, hit on a
/// hero, hit on an obstacle), each of which may be missing.
/// </summary>
public sealed class BulletPrefab(string name, Func<Transform, BellongTo, BulletWP> make)
{
    public string Name { get; } = name;
    public NewEffectType fx_BulletFinishMove = NewEffectType.NONE;
    public NewExplosion? fx_CollisonPlayer;
    public NewExplosion? fx_CollisonObtacle;

    /// <summary>A new visual of the template, stamped with its owner kind.</summary>
    public BulletWP Make(Transform parent, BellongTo owner)
    {
        var wp = make(parent, owner);
        if (fx_BulletFinishMove != NewEffectType.NONE)
            wp.fx_BulletFinishMove = fx_BulletFinishMove;
        return wp;
    }
}
