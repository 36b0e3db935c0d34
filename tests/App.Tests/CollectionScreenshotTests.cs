/*
 * Drives the collection screens with a script of clicks and waits, then inspects the PNG files the
 * run leaves behind. Each language class calls the same helper, which writes a preferences file
 * and a script into a temporary data folder, starts the game on them and reads every expected
 * shot. The checks catch a missing, wrongly sized or nearly blank picture; they do not compare it
 * with a reference image.
 */
namespace App.Tests;

/// <summary>The hero and skill tabs and their popups through the real window (under Xvfb), in each language.</summary>
public class CollectionScreenshotTests
{
    /// <summary>
    /// These names must match the screenshot lines of the script, because each is read back as a
    /// file of that name plus .png.
    /// </summary>
    public static readonly string[] Shots = ["unlock-hero", "unlock-skill", "heroes", "hero-levelup-before", "hero-levelup-after", "skill-choice", "skills", "skill-levelup-after"];

    /// <summary>
    /// The steps depend on their order. UnlockClose is waited for twice because closing the hero
    /// popup brings up the skill popup, whose button has the same name. The empty last entry ends
    /// the script with a newline.
    /// </summary>
    private static string Script(string folder) => string.Join('\n',
        "wait-for Tab_0",
        "click Tab_0",
        "wait-for UnlockClose",
        $"screenshot {folder}/unlock-hero.png",
        "click UnlockClose",
        "wait-for UnlockClose",
        $"screenshot {folder}/unlock-skill.png",
        "click UnlockClose",
        "wait 5",
        $"screenshot {folder}/heroes.png",
        "click HeroCard_REDEMPTION_0a",
        "click HeroUpgrade",
        "wait 5",
        $"screenshot {folder}/hero-levelup-before.png",
        "click HeroLevelUpButton",
        "wait 110",
        $"screenshot {folder}/hero-levelup-after.png",
        "click HeroLevelUpClose",
        "click HeroSkill_1",
        "wait 5",
        $"screenshot {folder}/skill-choice.png",
        "click SkillChoiceClose",
        "click Tab_1",
        "wait 5",
        $"screenshot {folder}/skills.png",
        "click SkillCard_SHIELD",
        "click SkillUpgrade",
        "click SkillLevelUpButton",
        "wait 120",
        $"screenshot {folder}/skill-levelup-after.png",
        "quit",
        "");

    // Each language is a class of its own, so the two long windowed runs go side by side: one after the other they
    // were the longest class of the run after the ten battles.
    public sealed class English
    {
        [Fact]
        public void TheCollectionsTabsAndPopupsDrawInEnglish() => DrawInTheLanguage("english", 10);
    }

    public sealed class Spanish
    {
        [Fact]
        public void TheCollectionsTabsAndPopupsDrawInSpanish() => DrawInTheLanguage("spanish", 34);
    }

    /// <summary>
    /// The name only labels the output files; the number is what the game reads as its language
    /// preference.
    /// </summary>
    private static void DrawInTheLanguage(string name, int language)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run the tests through ./test.sh, which starts Xvfb");
        var dir = AppProcess.TempDataDir();
        // Has to be written before the start, since the run takes its language from this data
        // folder.
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"Ints\":{\"language\":" + language + "}}");
        var folder = Path.Combine(dir, "shots-" + name);
        var script = Path.Combine(dir, "collection.txt");
        File.WriteAllText(script, Script(folder));

        var result = AppProcess.Run(["--scene", "CollectionSample", "--fixed-frames", "--script", script, "--data-dir", dir], timeoutMs: 600_000);

        Assert.True(result.ExitCode == 0, result.Stderr + result.Stdout);
        foreach (var shot in Shots)
        {
            var png = PngFile.Read(Path.Combine(folder, shot + ".png"));
            Assert.Equal((1280, 720), (png.Width, png.Height));
            // A blank or single-colour frame has far fewer than 40 distinct colours, so this
            // catches a screen that was saved but not drawn.
            Assert.True(png.DistinctColours() >= 40, $"{shot} is (nearly) blank");
        }
        // When the variable names a folder, the shots are copied there with the language in front,
        // as in english-heroes.png, so the two runs do not overwrite each other.
        if (Environment.GetEnvironmentVariable("KESTRIVANE_KEEP_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            foreach (var shot in Shots)
                File.Copy(Path.Combine(folder, shot + ".png"), Path.Combine(keep, name + "-" + shot + ".png"), overwrite: true);
        }
        // Reached only when every check has passed, so a failed run leaves its script and shots in
        // place for inspection.
        Directory.Delete(dir, recursive: true);
    }
}
