using Client.Battle.Presentation.Effects;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Environment;

/// <summary>
/// The look of one environment kind and variant on a map: its body, its debris once broken, its shadow (none when
/// clear) and the effect it breaks with; <see cref="isHasSpecial"/> marks variants that carry a decoration of their own.
/// </summary>
public sealed class EnvSprite
{
    public EnvirType envType;
    public int EnvirIndex;
    public bool isHasSpecial;
    public Color envImage;
    public Color debrisImage;
    public Color shadownSprite = Color.clear;
    public NewEffectType effectExplosionType = NewEffectType.PAR_EFFECT_DESTROY_STONE;
}

/// <summary>A decoration a variant carries: a copy of its template is made under the environment object at its local place.</summary>
public sealed class EnvSpriteSpecial
{
    public GameObject? ObjectSpecial;
    public int EnvirIndex;
    public Vector3 localPos;
}

/// <summary>The colour a map item kind is drawn in.</summary>
public sealed record BaseItemSprite(Simulation.Combat.ItemType itemType, Color ItemImage);
