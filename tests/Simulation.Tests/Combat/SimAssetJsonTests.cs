/*
 * Feeds small JSON documents to SimAssetJson.Load and checks the resulting assets or the error
 * text. LoadOne wraps a single entry in a document called test.json, which is why error messages
 * begin with that name and asset index 0. The first test instead loads the complete fixture set
 * and checks that its heroes, weapons and modes are all there.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Combat;

public class SimAssetJsonTests
{
    private const string Guid = "5a3e9999-0000-4000-8000-000000000001";

    private static AssetObject LoadOne(string entry)
    {
        var db = new AssetDB();
        // Single makes the helper fail if the document yields anything but one asset.
        return SimAssetJson.Load(db, $"{{\"assets\": [{entry}]}}", "test.json").Single();
    }

    [Fact]
    public void TheFixtureSetHoldsThreeHeroesAndAModeForEveryMode()
    {
        var db = FixtureContent.Load();

        Assert.Equal(3, db.FindAssets<HeroConfig>().Count());
        Assert.Equal(3, db.FindAssets<WeaponData>().Count());
        var modes = db.FindAssets<BaseGameData>().Select(m => m.gameMode).ToHashSet();
        // Comparing sets finds a mode without data, and also data left on NONE; two assets for the
        // same mode would pass.
        Assert.Equal(Enum.GetValues<InGameMode>().Where(m => m != InGameMode.NONE).ToHashSet(), modes);
        Assert.All(db.FindAssets<HeroConfig>(), h => Assert.NotNull(h.GetStats(db)));
    }

    [Fact]
    public void FixedPointTextIsReadExactlyAndUnsetFieldsKeepTheirDefaults()
    {
        var stats = (HeroStatsData)LoadOne($"{{\"kind\": \"HeroStatsData\", \"guid\": \"{Guid}\", \"MaxHealth\": \"0.1\"}}");

        // Fixed-point values count in 1/65536 steps: 0.1 is 6553.6 steps, cut down to 6553 and not
        // rounded up.
        Assert.Equal(6553, stats.MaxHealth.RawValue);
        // RotateSpeed is absent from the JSON, so 18 has to come from the asset's own default.
        Assert.Equal(FP.FromInt(18), stats.RotateSpeed);
        Assert.Equal(Guid, stats.Guid);
    }

    [Fact]
    public void AHeroConfigLeftUnauthoredFacesTwenty()
    {
        var hero = (HeroConfig)LoadOne("{\"kind\": \"HeroConfig\"}");

        // 20 × 65536 = 1,310,720, the raw form of the default 20.
        Assert.Equal(1_310_720, hero.HeroRotateDefault.RawValue);
    }

    /// <summary>
    /// Both flags are on by default, whether the whole ShakeInfo object is missing, is empty or
    /// names just one flag. Setting one to false must leave the other true.
    /// </summary>
    [Theory]
    [InlineData("", true, true)]
    [InlineData(", \"ShakeInfo\": {}", true, true)]
    [InlineData(", \"ShakeInfo\": {\"IsOnlyMainPlayer\": false}", false, true)]
    [InlineData(", \"ShakeInfo\": {\"IsOnlyMainPlayer\": true, \"IsOnlyShowInCamera\": false}", true, false)]
    public void ACameraShakeAuthoredWithoutItsFlagsKeepsThemOn(string info, bool mainPlayer, bool inCamera)
    {
        var skill = (SkillData)LoadOne("{\"kind\": \"DamageArenaSkillData\", \"shakeConfigs\": [{\"TimeToShake\": \"WHEN_DEAL_DMG\"" + info + "}]}");

        var shake = Assert.Single(skill.shakeConfigs!);
        Assert.Equal((mainPlayer, inCamera), (shake.ShakeInfo.IsOnlyMainPlayer, shake.ShakeInfo.IsOnlyShowInCamera));
    }

    /// <summary>
    /// Each row breaks a different part of an entry: the kind, a field name, a number, an enum
    /// value, a field of a nested object and the GUID format. The quoted asset name is expected
    /// only in the row whose entry has one.
    /// </summary>
    [Theory]
    [InlineData("{\"kind\": \"Dragon\"}", "unknown asset kind \"Dragon\"")]
    [InlineData("{\"kind\": \"HeroStatsData\", \"Speed\": \"1\"}", "has no field \"Speed\"")]
    [InlineData("{\"kind\": \"HeroStatsData\", \"name\": \"a\", \"Armor\": \"lots\"}", "(\"a\") field Armor: expected a decimal number")]
    [InlineData("{\"kind\": \"HeroConfig\", \"heroRole\": \"WIZARD\"}", "field heroRole: expected one of")]
    [InlineData("{\"kind\": \"HeroConfig\", \"heroUpgrade\": {\"PercentLuck\": \"1\"}}", "HeroUpgradeEquipment has no field \"PercentLuck\"")]
    [InlineData("{\"kind\": \"HeroStatsData\", \"guid\": \"ABC\"}", "\"ABC\" is not a GUID")]
    public void AMalformedAssetFailsWithAMessageNamingItAndTheField(string entry, string message)
    {
        var error = Assert.Throws<FormatException>(() => LoadOne(entry));

        Assert.Contains(message, error.Message);
        Assert.StartsWith("test.json asset 0", error.Message);
    }

    [Fact]
    public void AModeWhoseLevelTableIsShorterThanItsLevelsIsRefused()
    {
        // The first level needs no entry, so a maximum of 4 calls for three values, for levels 2,
        // 3 and 4; two are given.
        var error = Assert.Throws<FormatException>(() => LoadOne("{\"kind\": \"PracticeGameData\", \"name\": \"p\", \"HeroMaxLevel\": \"4\", \"ExpLevel\": [\"10\", \"20\"]}"));

        Assert.Contains("(\"p\"): ExpLevel lists 2 levels, but HeroMaxLevel 4 needs 3", error.Message);
    }

    /// <summary>
    /// Zero is refused as well as negative values. Only one field per row is bad, so the message
    /// can only be about that one.
    /// </summary>
    [Theory]
    [InlineData("\"BodyRadius\": \"-0.5\", \"MaxHealth\": \"3000\"", "BodyRadius must be greater than 0")]
    [InlineData("\"BodyRadius\": \"0\", \"MaxHealth\": \"3000\"", "BodyRadius must be greater than 0")]
    [InlineData("\"BodyRadius\": \"0.5\", \"MaxHealth\": \"0\"", "MaxHealth must be greater than 0")]
    public void HeroStatsThatNoBodyCanHaveAreRefused(string fields, string message)
    {
        var error = Assert.Throws<FormatException>(() => LoadOne($"{{\"kind\": \"HeroStatsData\", \"name\": \"s\", {fields}}}"));

        Assert.Contains($"(\"s\"): {message}", error.Message);
    }

    [Fact]
    public void ADocumentThatIsNotJsonIsRefused()
    {
        // Load's result is not enumerated here, so the error has to come from the call itself. No
        // asset index follows the file name, because parsing fails before any entry is read.
        var error = Assert.Throws<FormatException>(() => SimAssetJson.Load(new AssetDB(), "{assets:", "broken.json"));

        Assert.StartsWith("broken.json: not valid JSON", error.Message);
    }
}
