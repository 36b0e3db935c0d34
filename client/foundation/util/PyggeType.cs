namespace Client.Foundation.Util;

/// <summary>The pinata kinds of the shop.</summary>
public enum PyggeType
{
    PYGG = 0,
    PYGG_EPIC = 1,
    PYGG_LEGENDARY = 2,
    PYGG_KING = 3,
}
