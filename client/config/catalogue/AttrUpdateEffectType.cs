namespace Client.Config.Catalogue;

/// <summary>Which parts of a skill's effect entry the stat row writes.</summary>
public enum AttrUpdateEffectType
{
    NONE = 0,
    EFFECT_TIME = 1,
    EFFECT_VALUE = 2,
    PAIR = 3,
}
