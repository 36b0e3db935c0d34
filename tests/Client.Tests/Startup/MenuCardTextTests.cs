/*
 * Measures mode names with the font estimate and checks that the menu's line breaking keeps each
 * line within the mode button. Names come from the shipped text tables, so a new or changed
 * translation is checked without touching the test.
 */
using Client.Menu.Home;
using Client.Tests.Config;
using Engine;

namespace Client.Tests.Startup;

/// <summary>The mode names in the shipped languages fit the home tab's mode button, English with room for a 30 % longer translation.</summary>
public class MenuCardTextTests
{
    private const float Inner = TabHome.ModeNameWidth;

    private static float Width(string text) => FontMetrics.Estimate(text, TabHome.ModeNameSize).x;

    /// <summary>
    /// Only rows of exactly four tab-separated fields count: the third is the key that is matched
    /// and the fourth the text that is returned.
    /// </summary>
    private static IEnumerable<string> ModeNames(string language) =>
        File.ReadLines(Path.Combine(ShippedContent.Root, "texts", language, language + ".tsv"))
            .Select(l => l.Split('\t'))
            .Where(f => f.Length == 4 && f[2].StartsWith("GAMEMODE_NAME_", StringComparison.Ordinal))
            .Select(f => f[3]);

    [Theory]
    [InlineData("English", 1.3f)]
    [InlineData("Spanish", 1f)]
    public void EveryModeNameLineFitsTheModeButtonWithTheRoomItsLanguageNeeds(string language, float room)
    {
        var names = ModeNames(language).ToList();
        // Without this an unreadable or renamed table would give no names and the width check
        // would pass on nothing.
        Assert.NotEmpty(names);

        // With room 1.3 a line may fill at most 1/1.3, about 77 %, of the button; with 1 it may
        // fill it all.
        var tooWide = names.SelectMany(n => MenuText.NameLines(n, Inner, Width)).Where(l => Width(l) * room > Inner);

        Assert.Empty(tooWide);
    }

    [Fact]
    public void ALongNameWrapsAtSpacesAndALongWordStandsAlone()
    {
        Assert.Equal(["Carrera de la", "Corona"], MenuText.NameLines("Carrera de la Corona", Inner, Width));
        // A word wider than the button is not cut; it keeps a line to itself and the next word
        // starts a new one.
        Assert.Equal(["Supercalifragilistic", "run"], MenuText.NameLines("Supercalifragilistic run", Inner, Width));
        Assert.Equal(["Star Hunt"], MenuText.NameLines("Star  Hunt", Inner, Width));
    }
}
