using Client.Foundation.Core;
using Engine;
using Simulation.Core;

namespace Client.Config.Catalogue;

/// <summary>
/// The skill tab's picture cache, shared by every skill that shows a picture: one fetch per skill type, a miss
/// included, until the tab is destroyed.
/// </summary>
public static class SkillTabManager
{
    public static Dictionary<SkillType, Sprite?> dicSkillImages => DicSkillImagesSlot.Value;
    private static readonly HostLocal<Dictionary<SkillType, Sprite?>> DicSkillImagesSlot = new(() => []);

    static SkillTabManager() => SingletonRegistry.Register(ResetStatics);

    /// <summary>The skill tab is destroyed: the next picture asked for is fetched again.</summary>
    public static void OnDestroy() => dicSkillImages.Clear();

    public static void ResetStatics() => dicSkillImages.Clear();
}
