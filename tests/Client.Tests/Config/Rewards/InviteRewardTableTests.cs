/*
 * Tests the invite milestones at two stages. Read writes rows to a temporary folder and runs just
 * that table's reader, which must reject a bad row by itself. LinkRules then compares loaded rows
 * with the skin table, which a single-table read cannot do.
 */
using Client.Config.Checks;
using Client.Config.Hub;
using Client.Config.Rewards;

namespace Client.Tests.Config.Rewards;

/// <summary>The invite milestones' table: each row checked as it is read, the friends rising, a skin that exists.</summary>
public sealed class InviteRewardTableTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance per case, so each case has its own folder and Dispose removes it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("invites").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Takes the row objects as comma-separated JSON without the surrounding brackets. Single
    /// throws unless exactly one reader is registered for the file.
    /// </summary>
    private ConfigTables Read(string rows)
    {
        File.WriteAllText(Path.Combine(_folder, "invite_rewards.json"), "{\"rows\":[" + rows + "]}");
        var tables = new ConfigTables();
        ConfigTableFiles.All.Single(f => f.File == "invite_rewards.json").Read(tables, _folder);
        return tables;
    }

    [Fact]
    public void TheShippedMilestonesRiseFromOneFriendAndEachGivesSomething()
    {
        var rows = ConfigTables.Load(Client.Tests.Config.ShippedContent.Tables).inviteRewards.rows;

        Assert.NotEmpty(rows);
        Assert.Equal(1, rows[0].friends);
        Assert.All(rows, r => Assert.Null(r.Check()));
    }

    /// <summary>
    /// Rows count from zero and the later row takes the blame: friends 3 followed by 3 fails at row
    /// 1, since equal counts do not rise. A skin needs an id, and a card needs a rarity other than
    /// NONE.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"ticket","quantity":5,"friends":1}""", 0, "type")]
    [InlineData("""{"type":"coin","quantity":5,"friends":0}""", 0, "friends")]
    [InlineData("""{"type":"coin","quantity":5,"friends":1},{"type":"gem","quantity":0,"friends":2}""", 1, "quantity")]
    [InlineData("""{"type":"skin","friends":1}""", 0, "id")]
    [InlineData("""{"type":"heroCard","quantity":3,"rare":"NONE","friends":1}""", 0, "rare")]
    [InlineData("""{"type":"coin","quantity":5,"friends":3},{"type":"gem","quantity":2,"friends":3}""", 1, "friends")]
    public void ABadMilestoneStopsTheLoadNamingItsRowAndField(string rows, int row, string field)
    {
        var e = Assert.Throws<TableLoadException>(() => Read(rows));

        Assert.Equal(("invite_rewards.json", row, field), (e.File, e.Row, e.Field));
    }

    /// <summary>
    /// A real skin id must raise nothing before the unknown one is tried, which shows that the
    /// finding comes from the id.
    /// </summary>
    [Fact]
    public void ASkinMilestoneNamesASkinOfTheSkinTable()
    {
        var tables = ConfigTables.Load(Client.Tests.Config.ShippedContent.Tables);
        var skin = tables.skinConfig.arraySkinConfig[0].arraySkinInfo[0].skinId;
        tables.inviteRewards.rows = [new() { type = "skin", id = skin, friends = 1 }];
        Assert.DoesNotContain(LinkRules.CatalogueLinks(tables), p => p.File == "tables/invite_rewards.json");

        tables.inviteRewards.rows = [new() { type = "skin", id = 999_999, friends = 1 }];

        Assert.Contains(LinkRules.CatalogueLinks(tables), p => p.ToString() == "tables/invite_rewards.json row 0 field id: gives skin 999999, which the skin table lacks");
    }
}
