/*
 * Covers name helpers that work from more than a plain key: stat names taken from enumeration
 * members, league names with a division, the skin rarity with its colour, and the older text
 * component. Several of them write onto a Text component instead of returning a string, so those
 * tests build a label and read it back. The constructor installs a root with the hub's picture
 * tables, and the tests that expect real texts store their language before the first lookup. The
 * last test checks the shipped fonts.
 */
using Client.Config.Hub;
using Client.Config.Shop;
using Client.Config;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Engine.UI;
using Engine;
using SystemLanguage = Client.Foundation.Localisation.SystemLanguage;

namespace Client.Tests.Foundation.Localisation;

/// <summary>
/// The lookup works on member names. Mixed case here shows that hero stats are raised to capitals
/// first, as Attack_Speed becomes ATTACK_SPEED.
/// </summary>
public enum SampleHeroStat
{
    Attack_Speed,
    Hp_Regen,
}

/// <summary>
/// Already in capitals, because the skill lookup uses the name unchanged.
/// </summary>
public enum SampleSkillStat
{
    COOL_DOWN,
}

/// <summary>Stat names, league names, the skin rarity writer and the older binding on the shipped texts.</summary>
public class StatAndLeagueNameTests : FoundationTest
{
    /// <summary>
    /// Runs after the base constructor, so this root replaces the plain one installed there.
    /// </summary>
    public StatAndLeagueNameTests() => InstallHubLooks();

    /// <summary>
    /// Nine league keys, so arena 9 is the last with a league and arena 10 has none.
    /// </summary>
    private static readonly string[] LeagueKeys = [.. Enumerable.Range(1, 9).Select(i => "ARENA_RANK_" + i)];

    private static Text Label() => new GameObject("Label").AddComponent<Text>();

    [Theory]
    [InlineData(SystemLanguage.English, SampleHeroStat.Attack_Speed, "Attack Speed")]
    [InlineData(SystemLanguage.Spanish, SampleHeroStat.Hp_Regen, "Regeneración de salud")]
    public void HeroStatNamesAreLookedUpByTheStatNameInCapitals(SystemLanguage language, SampleHeroStat stat, string expected)
    {
        Engine.PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)language);

        Assert.Equal(expected, LocalizeUtils.GetHeroStatsName(stat));
    }

    [Fact]
    public void SkillStatNamesAreLookedUpByTheStatNameAsWritten()
    {
        Engine.PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)SystemLanguage.English);

        Assert.Equal("Cooldown", LocalizeUtils.GetSkillStatsName(SampleSkillStat.COOL_DOWN));
    }

    /// <summary>
    /// The second row is the top league: division 3 is passed but does not appear in the result.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, 3, 2, "Bronze II")]
    [InlineData(SystemLanguage.Spanish, 9, 3, "Campeón")]
    public void DivisionIsWrittenWithTheLeagueNameOfTheArena(SystemLanguage language, int arena, int division, string expected)
    {
        Engine.PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)language);
        var text = Label();

        LocalizeUtils.FormatDivision(text, arena, division, LeagueKeys);

        Assert.Equal(expected, text.text);
    }

    [Fact]
    public void DivisionOfAnArenaWithoutALeagueLeavesTheTextAndSaysSo()
    {
        var text = Label();
        // A known text, so that the check below can tell an untouched label from one that was
        // cleared.
        text.text = "before";

        LocalizeUtils.FormatDivision(text, 10, 1, LeagueKeys);

        Assert.Equal("before", text.text);
        Assert.True(Logged("no league for arena 10"));
    }

    [Fact]
    public void SkinRarityIsWrittenInTheShopColourOfTheRarity()
    {
        Engine.PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)SystemLanguage.English);
        var epic = new Color(0.6f, 0.2f, 0.9f);
        // Placed in the scene before the call, because the colour is taken from this component's
        // shop table.
        new GameObject("Hub").AddComponent<GameDataConfigMenu>().shopSpr =
            new ShopSpr { arrayColorConfig = [new ColorItemConfig(ColorType.SKIN_EPIC, epic)] };
        var text = Label();

        LocalizationUtils.LocalizeSkinRare(text, SkinRare.EPIC);

        Assert.Equal(LocalizationUtils.GetSHSkinRare(SkinRare.EPIC), text.text);
        // A missing key would give the empty text on both sides of the comparison above, which
        // would then pass.
        Assert.NotEqual("", text.text);
        Assert.Equal(epic, text.color);
    }

    /// <summary>
    /// None leaves the authored text alone and does not even bring the older manager to life.
    /// </summary>
    [Theory]
    [InlineData(SystemLocalizeID.Room, "Old Localize System")]
    [InlineData(SystemLocalizeID.None, "as authored")]
    public void OlderBindingWritesThePlaceholderUnlessItHasNoKey(SystemLocalizeID id, string expected)
    {
        var text = Label();
        text.text = "as authored";
        // Set before the step, in which the component reads its id and writes the text.
        text.gameObject.AddComponent<LocalizeComponent>().localizeId = id;

        Host.Step();

        Assert.Equal(expected, text.text);
        Assert.Equal(id != SystemLocalizeID.None, LocalizationManager.IsAlive);
    }

    [Fact]
    public void ShippedFontsFillTheTextAndUiFontListsSoSpanishGetsItsTextFont()
    {
        var bundle = LocalizationBundle.FromContent();
        Assert.Contains(bundle.TextFonts, f => f.name == "English");
        Assert.Contains(bundle.UiFonts, f => f.name == "KestrivaneSans");
        // A listed font must also exist as a file, not only as a name.
        Assert.All(bundle.TextFonts.Concat(bundle.UiFonts), f => Assert.True(File.Exists(f.Path), f.Path));

        Client.Foundation.Core.ClientRoot.Install(Client.Tests.QuietRoot.Services() with { Texts = bundle });
        Engine.PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)SystemLanguage.Spanish);

        // Spanish has the text font named "English": the name is that of the font and not of the
        // language in force.
        Assert.Equal("English", LocalizationMgr.Instance.GetFontAsset()!.name);
        Assert.Equal("KestrivaneSans", LocalizationMgr.Instance.GetUIFontAsset()!.name);
    }
}
