/*
 * Checks how the graphics level is chosen from a device's memory and how it lasts. FirstLevel is
 * tried on its limits, then the real start must store its result and put it on the engine. A later
 * choice is made, the game restarted, and the stored choice must win over the device's level.
 */
using Client.Bundles.Loaders;
using Client.Menu.Home.Settings;
using Client.PlayerData.Status;
using Client.Tests.Startup;
using Engine;

namespace Client.Tests.Menu;

/// <summary>The graphics level a device starts at, and the level the real start puts on the engine and keeps.</summary>
public sealed class GraphicsLevelTests : StartupTest
{
    /// <summary>
    /// From 3072 MB up the level is high, down to 2049 medium, and from 2048 low; a software
    /// rasteriser gets low whatever its memory.
    /// </summary>
    [Theory]
    [InlineData(8192, false, GraphicsType.HIGH)]
    [InlineData(3072, false, GraphicsType.HIGH)]
    [InlineData(3071, false, GraphicsType.MEDIUM)]
    [InlineData(2049, false, GraphicsType.MEDIUM)]
    [InlineData(2048, false, GraphicsType.LOW)]
    [InlineData(512, false, GraphicsType.LOW)]
    [InlineData(65536, true, GraphicsType.LOW)]
    public void ADeviceStartsAtTheLevelItsMemoryGivesAndASoftwareRasteriserAtTheLowest(int memoryMb, bool software, GraphicsType level) =>
        Assert.Equal(level, GraphicsManager.FirstLevel(memoryMb, software));

    [Fact]
    public void TheFirstStartKeepsTheDevicesLevelPutsItOnTheEngineAndALaterChoiceHoldsOnTheNextStart()
    {
        var driver = AtMenuWithBattle();
        // Worked out from the machine running the test, so the expected level fits wherever it
        // runs.
        var first = (int)GraphicsManager.FirstLevel(SystemInfo.systemMemorySize, SystemInfo.softwareRasteriser);

        Assert.Equal(first, UserStatusDataManager.Instance.GetMemory());
        Assert.Equal(first, QualitySettings.GetQualityLevel());
        Assert.Equal(first, GraphicsManager.GetCurrentGraphicType());
        Assert.Equal(GraphicsManager.VSyncOf(first), QualitySettings.vSyncCount);

        GraphicsManager.Instance.SetQualityLevel((int)GraphicsType.LOW);
        Assert.Equal((1f / 3f, false, 2), (Host.Quality.WorldScale, Host.Quality.AntiAliasing, QualitySettings.vSyncCount));
        driver.Frames(2);

        Restart();
        AtMenuWithBattle();
        Assert.Equal((int)GraphicsType.LOW, UserStatusDataManager.Instance.GetMemory());
        Assert.Equal((int)GraphicsType.LOW, QualitySettings.GetQualityLevel());
        Assert.Equal(2, QualitySettings.vSyncCount);
    }
}
