/*
 * Covers TableFile, which turns a table file into rows or a single TableLoadException, and
 * ConfigTables.Load, which reads the game's tables with it. The tests write small files to a
 * temporary folder and read them back, to check that repeated reads are fresh and that errors name
 * the file, the row and the field. Each test has its own folder, removed by Dispose. Rows are
 * numbered from zero, and -1 means the file as a whole was refused.
 */
using Client.Config.Hub;

namespace Client.Tests.Config.Hub;

public sealed class TableFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tables").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheHubReadsItsTablesInTheOrderTheConfigurationIsBuilt()
    {
        var tables = ConfigTables.Load(ShippedContent.Tables);

        // LoadedFiles is compared as a sequence, so a new table has to be entered at the place
        // where it is loaded, not just anywhere in the list.
        Assert.Equal(
        [
            "profile_levels.json", "arenas.json", "hero_stats.json", "hero_upgrades.json", "skill_stats.json", "fury_skill_stats.json",
            "skill_upgrades.json", "fury_skill_upgrades.json", "heroes.json", "hero_upgrade_costs.json", "skill_upgrade_costs.json",
            "skills.json", "skill_infos.json", "play_styles.json", "game_modes.json", "mode_rewards.json", "runtime_config.json",
            "mode_seats.json", "popups.json", "loading_tips.json", "sprites.json", "sprites_in_game.json", "skins.json", "skin_prices.json",
            "shop.json", "daily_deal_slots.json", "local_rewards.json", "event_shop.json", "special_offers.json", "special_offer_values.json", "flash_sales.json",
            "season_tiers.json", "special_events.json", "cosmetics.json", "bots.json", "bot_names.json", "quest_settings.json",
            "daily_gifts.json", "daily_quests.json", "video_links.json", "invite_rewards.json", "backend_events.json",
        ], tables.LoadedFiles);
    }

    // A parsed file is kept for the process: a file written again, to the same length and as fast as the file clock
    // cannot tell, must read to its new rows.
    [Fact]
    public void ATableWrittenAgainToTheSameLengthReadsItsNewRows()
    {
        var file = Path.Combine(_folder, "levels.json");
        File.WriteAllText(file, """{"rows":[{"level":1,"expRequire":100}]}""");
        // The time is kept so that it can be put back after the rewrite. As 100 and 200 both have
        // three digits, neither length nor time then tells the two texts apart.
        var written = File.GetLastWriteTimeUtc(file);
        Assert.Equal(100, TableFile.ReadRows<ProfileItem>(_folder, "levels.json")[0].expRequire);

        File.WriteAllText(file, """{"rows":[{"level":1,"expRequire":200}]}""");
        File.SetLastWriteTimeUtc(file, written);

        // An answer of 100 here would mean that the parsed file kept from the first read was used
        // again.
        Assert.Equal(200, TableFile.ReadRows<ProfileItem>(_folder, "levels.json")[0].expRequire);
    }

    // Each load builds rows of its own, so a game that changes its tables leaves the next game's as the file gives them.
    [Fact]
    public void RowsChangedAfterOneReadAreReadAsTheFileGivesThemTheNextTime()
    {
        File.WriteAllText(Path.Combine(_folder, "levels.json"), """{"rows":[{"level":1,"expRequire":100}]}""");
        var first = TableFile.ReadRows<ProfileItem>(_folder, "levels.json");
        // Changes the row in memory only; the file still says 100.
        first[0].expRequire = 7;

        var second = TableFile.ReadRows<ProfileItem>(_folder, "levels.json");

        Assert.NotSame(first[0], second[0]);
        Assert.Equal(100, second[0].expRequire);
    }

    /// <summary>
    /// Where a good row comes first, the expected index is 1, which shows that the bad row is
    /// counted and not just reported as the first. The last two cases differ in kind: a negative
    /// number is refused although it is valid JSON for the field, and so is a name the enum does
    /// not have.
    /// </summary>
    [Theory]
    [InlineData("""{"rows":[{"level":1,"expRequire":100},{"level":"two","expRequire":100}]}""", 1, "level")]
    [InlineData("""{"rows":[{"level":1,"expRequire":100,"colour":3}]}""", 0, "colour")]
    [InlineData("""{"rows":[{"level":1,"expRequire":100},{"level":2,"expRequire":-5}]}""", 1, "expRequire")]
    [InlineData("""{"rows":[{"level":1,"featureUnlockID":"FLYING"}]}""", 0, "featureUnlockID")]
    public void ABadRowStopsTheLoadNamingTheFileTheRowAndTheField(string json, int row, string field)
    {
        File.WriteAllText(Path.Combine(_folder, "levels.json"), json);

        var e = Assert.Throws<TableLoadException>(() => TableFile.ReadRows<ProfileItem>(_folder, "levels.json"));

        Assert.Equal(("levels.json", row, field), (e.File, e.Row, e.Field));
        // The problem text after the colon is left open here;
        // AWrongValueIsNamedByTheKindOfValueTheFieldTakes pins its wording.
        Assert.StartsWith($"levels.json row {row} field {field}: ", e.Message);
    }

    /// <summary>
    /// Has one field for each kind of value with its own message. The "no such field" message lists
    /// the fields in this order, so adding, renaming or moving one changes the expected text below.
    /// </summary>
    public sealed class KindsRow
    {
        public int count;
        public float share;
        public bool on;
        public Client.Foundation.Util.Rare rare;
        public List<int> levels = [];
        public Inner inner = new();

        public sealed class Inner
        {
            public string label = "";
        }
    }

    /// <summary>
    /// The field is given as a path: levels[1] is the second element of the list, and inner.label
    /// is a field of the nested object. An unknown field inside inner is answered with the fields
    /// of inner, not those of the row.
    /// </summary>
    [Theory]
    [InlineData("""{"count":"two"}""", "count", "expected a whole number")]
    [InlineData("""{"share":true}""", "share", "expected a number")]
    [InlineData("""{"on":1}""", "on", "expected true or false")]
    [InlineData("""{"rare":"SHINY"}""", "rare", "expected one of: COMMON, EPIC, LEGENDARY, NONE, MYSTERY_AD")]
    [InlineData("""{"levels":[1,"x"]}""", "levels[1]", "expected a whole number")]
    [InlineData("""{"inner":{"label":3}}""", "inner.label", "expected a text in quotes")]
    [InlineData("""{"inner":{"colour":3}}""", "inner.colour", "no such field; the fields are: label")]
    [InlineData("""{"colour":3}""", "colour", "no such field; the fields are: count, share, on, rare, levels, inner")]
    public void AWrongValueIsNamedByTheKindOfValueTheFieldTakes(string row, string field, string problem)
    {
        File.WriteAllText(Path.Combine(_folder, "kinds.json"), $$"""{"rows":[{{row}}]}""");

        var e = Assert.Throws<TableLoadException>(() => TableFile.ReadRows<KindsRow>(_folder, "kinds.json"));

        Assert.Equal($"kinds.json row 0 field {field}: {problem}", e.Message);
        Assert.DoesNotContain("System.", e.Message);
    }

    /// <summary>
    /// The first text breaks off inside the array and cannot be parsed. The second is valid JSON
    /// but has no "rows".
    /// </summary>
    [Theory]
    [InlineData("{\"rows\": [", "not valid JSON")]
    [InlineData("{\"records\": []}", "expected an object with a \"rows\" array")]
    public void AMalformedFileIsRefusedAsAWhole(string json, string problem)
    {
        File.WriteAllText(Path.Combine(_folder, "levels.json"), json);

        var e = Assert.Throws<TableLoadException>(() => TableFile.ReadRows<ProfileItem>(_folder, "levels.json"));

        // No row can be blamed for such a file, so the index is -1.
        Assert.Equal(-1, e.Row);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void AMissingTableStopsTheHubsLoadAtThatFile()
    {
        // All the shipped tables are copied before one is removed, so the missing file is the only
        // reason for the load to fail. Eight tables come before heroes.json in the load order and
        // must still be read without error.
        foreach (var file in Directory.GetFiles(ShippedContent.Tables))
            File.Copy(file, Path.Combine(_folder, Path.GetFileName(file)));
        File.Delete(Path.Combine(_folder, "heroes.json"));

        var e = Assert.Throws<TableLoadException>(() => ConfigTables.Load(_folder));

        Assert.Equal("heroes.json", e.File);
    }

    [Fact]
    public void ALinkGivenByNameTakesTheGuidDerivedFromTheName()
    {
        File.WriteAllText(Path.Combine(_folder, "maps.json"), """{"rows":[{"arenaType":"GOLD","mapLink":"map:twin_fords.map"}]}""");

        var row = TableFile.ReadRows<Client.Config.Modes.MapByArenaConfigInfo>(_folder, "maps.json").Single();

        // The guid comes from the whole text, with its "map:" prefix, so the same name in the
        // table and in code gives the same asset.
        Assert.Equal(Lockstep.AssetGuid.FromName("map:twin_fords.map"), row.mapLink.Guid);
    }
}
