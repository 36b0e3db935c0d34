/*
 * Graphics levels in rising order; HeroAndSkinAssetBundleLoader remembers the last one requested.
 */
namespace Client.Bundles.Loaders;

public enum GraphicsType
{
    LOW = 0,
    MEDIUM = 1,
    HIGH = 2,
}
