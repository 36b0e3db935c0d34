using Client.Bundles.Loaders;
using Engine;

namespace Client.Battle.Presentation.Effects;

/// <summary>The parts of an effect that belong to one graphics level.</summary>
public sealed class FX_GraphicSetting
{
    public GraphicsType type;
    public readonly List<GameObject> listObjectSetting = [];
}

/// <summary>
/// Switches an effect's parts by graphics level: the parts of the level in use show, all others hide. Entries are
/// applied in order, so a part listed under two levels ends as its last entry says.
/// </summary>
public sealed class EffectGraphicSetting : MonoBehaviour
{
    public readonly List<FX_GraphicSetting> listObjectSettingHigh = [];

    public void SetUp(GraphicsType type)
    {
        foreach (var entry in listObjectSettingHigh)
        {
            foreach (var part in entry.listObjectSetting)
            {
                if (part)
                    part.SetActive(entry.type == type);
            }
        }
    }

    /// <summary>The level the settings keep, as the effects know it.</summary>
    public static GraphicsType CurrentLevel() => (GraphicsType)Math.Clamp(QualitySettings.GetQualityLevel(), 0, 2);

    /// <summary>The battle's graphics set-up of an effect object: applies the battle's level when the object has a switch.</summary>
    public static void SetUpGraphics(GameObject effect)
    {
        if (effect.GetComponent<EffectGraphicSetting>() is { } setting)
            setting.SetUp(Views.BattleViewContext.GameGraphics());
    }
}
