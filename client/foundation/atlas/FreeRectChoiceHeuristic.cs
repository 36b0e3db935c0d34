/*
 * Names the placement rules for TexturePacker.Insert; AbsoluteAtlas passes RectBestShortSideFit.
 */
namespace Client.Foundation.Atlas;

public enum FreeRectChoiceHeuristic
{
    RectBestShortSideFit = 0,
    RectBestLongSideFit = 1,
    RectBestAreaFit = 2,
    RectBottomLeftRule = 3,
    RectContactPointRule = 4,
}
