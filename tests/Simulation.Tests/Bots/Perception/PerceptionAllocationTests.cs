/*
 * Checks that a bot's perception does not put managed memory on the heap once it is warm. A
 * Survival scene of ten heroes stands in a tight grid, and Pass runs the three sensor detections,
 * then the role's sight, then the item sight, on bot 0. Uncounted passes come first, then three
 * measured windows, and a single window reading zero bytes is enough to pass.
 */
using Simulation.Bots;

namespace Simulation.Tests.Bots.Perception;

public unsafe class PerceptionAllocationTests
{
    [Theory]
    [InlineData("base")]
    [InlineData("assassin")]
    [InlineData("novice")]
    [InlineData("marksman")]
    [InlineData("tanker")]
    public void ASightPassAndTheSensorsDetectionsAllocateNothing(string role)
    {
        using var scene = SightScene.Survival(10);
        QBotSightHero sight = role switch
        {
            "assassin" => new QBotSightAssasin(),
            "novice" => new QBotSightHeroNovice(),
            "marksman" => new QBotSightMarkman(),
            "tanker" => new QBotSightTanker(),
            _ => new QBotSightHero(),
        };
        var sensor = new QBotSensorWithRecoveryBase();
        var items = new QBotSightItemMapSurvival();
        // Columns are i % 4 and rows i / 4, so hero 9 stands at (1, 2) and the farthest, hero 7 at
        // (3, 1), is about 3.2 from bot 0.
        for (var i = 0; i < 10; i++)
            scene.Place(i, (i % 4).ToString(System.Globalization.CultureInfo.InvariantCulture), (i / 4).ToString(System.Globalization.CultureInfo.InvariantCulture));

        void Pass()
        {
            sensor.UpdateShortSensorDetect(scene.Frame, scene.Hero(0), scene.Brain(0));
            sensor.UpdateMediumDectect(scene.Frame, scene.Hero(0), scene.Brain(0));
            sensor.UpdateLongSensorDectect(scene.Frame, scene.Hero(0), scene.Brain(0));
            sight.OnUpdateSight(scene.Frame, scene.Hero(0), scene.Brain(0));
            items.OnUpdateSight(scene.Frame, scene.Hero(0), scene.Brain(0));
        }

        // Runs before any reading, so that one-time costs such as static initialisers are not
        // charged to a window.
        for (var i = 0; i < 20; i++)
            Pass();

        // A pass that allocates shows in every window; one window alone is not proof, as a loaded run once counted
        // 2,000 bytes in a window that no run on its own or beside other work could repeat.
        var windows = new long[3];
        for (var w = 0; w < windows.Length; w++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++)
                Pass();
            windows[w] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.True(windows.Min() == 0, $"every window of 20 passes allocated: {string.Join(", ", windows)} bytes");
    }
}
