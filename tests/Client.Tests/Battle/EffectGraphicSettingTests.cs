/*
 * Checks that an effect shows the parts listed for the graphics level in use, both when SetUp is
 * called directly and when the effect comes out of a pool. Effect builds the fixture: three child
 * objects, listed under three successive levels in ascending order. The tests then read activeSelf
 * on those children. The pooled test sets the engine's global quality level before Spawn, because
 * the spawned effect takes its level from there.
 */
using Client.Battle.Presentation.Effects;
using Client.Bundles.Loaders;
using Client.Tests.Foundation;
using Engine;

namespace Client.Tests.Battle;

public sealed class EffectGraphicSettingTests : FoundationTest
{
    private static (EffectGraphicSetting Setting, GameObject Low, GameObject Medium, GameObject High) Effect(GameObject root)
    {
        var setting = root.AddComponent<EffectGraphicSetting>();
        var parts = new GameObject[3];
        for (var level = 0; level < 3; level++)
        {
            parts[level] = new GameObject("Part" + level);
            parts[level].transform.SetParent(root.transform, false);
            // The loop index becomes the level, so the names Low, Medium and High in the returned
            // tuple depend on those enum values being 0, 1 and 2.
            var entry = new FX_GraphicSetting { type = (GraphicsType)level };
            entry.listObjectSetting.Add(parts[level]);
            setting.listObjectSettingHigh.Add(entry);
        }
        return (setting, parts[0], parts[1], parts[2]);
    }

    [Theory]
    [InlineData(GraphicsType.LOW, true, false, false)]
    [InlineData(GraphicsType.MEDIUM, false, true, false)]
    [InlineData(GraphicsType.HIGH, false, false, true)]
    public void OnlyThePartsOfTheLevelInUseShow(GraphicsType level, bool low, bool medium, bool high)
    {
        var (setting, l, m, h) = Effect(new GameObject("Fx"));
        setting.SetUp(level);
        Assert.Equal(low, l.activeSelf);
        Assert.Equal(medium, m.activeSelf);
        Assert.Equal(high, h.activeSelf);
    }

    [Fact]
    public void APartListedUnderTwoLevelsEndsAsItsLastEntrySays()
    {
        var (setting, low, _, _) = Effect(new GameObject("Fx"));
        // The low part now sits in the first entry (LOW) and the fourth (HIGH). SetUp(LOW) must
        // leave it off because the fourth entry has the last word.
        var again = new FX_GraphicSetting { type = GraphicsType.HIGH };
        again.listObjectSetting.Add(low);
        setting.listObjectSettingHigh.Add(again);
        setting.SetUp(GraphicsType.LOW);
        Assert.False(low.activeSelf);
        setting.SetUp(GraphicsType.HIGH);
        Assert.True(low.activeSelf);
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(2, false, true)]
    public void APooledEffectTakesTheGraphicsLevelTheSettingsKeepEachTimeItIsSpawned(int quality, bool lowShown, bool highShown)
    {
        var template = new GameObject("Boom");
        var explosion = template.AddComponent<NewExplosion>();
        Effect(template);
        var pool = new FxByTimePool();
        pool.Init(explosion, 1, 0, null);
        QualitySettings.SetQualityLevel(quality);
        var fx = pool.Spawn(Vector3.zero, Quaternion.identity);
        // Read from the spawned object. Indexes 0 and 2 are the LOW and HIGH entries, in the order
        // Effect added them.
        var parts = fx.GetComponent<EffectGraphicSetting>()!.listObjectSettingHigh;
        Assert.Equal(lowShown, parts[0].listObjectSetting[0].activeSelf);
        Assert.Equal(highShown, parts[2].listObjectSetting[0].activeSelf);
    }
}
