using Client.Config.Hub;
using Client.Foundation.Core;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Client.Tests.Config;

namespace Client.Tests.PlayerData.State;

/// <summary>A battle box opened through the box event: its report, the caller's step and the quests, in that order.</summary>
public class BoxEventTests : PlayerDataTest
{
    [Theory]
    [InlineData(BoxType.SILVER_BOX, new[] { "Box_Open SILVER_BOX", "opened", "SILVER", "NONE" })]
    [InlineData(BoxType.BOX_GLORY, new[] { "Box_Open BOX_GLORY", "opened", "NONE" })]
    public void ABoxIsReportedThenHandedToItsCallerThenCountedByTheQuests(BoxType box, string[] expected)
    {
        var hub = ShippedContent.AssignToHub();
        Context.Tables = new Client.PlayerData.Tables.ConfigPlayerTables(hub);
        ApplicationUser.Instance.Context = Context;
        ApplicationUser.Instance.AddHeroesData([new Client.PlayerData.Records.DTPlayerHeroModel { typeID = (int)Context.Tables.HeroTypes[0], level = 1, state = 1 }]);
        ApplicationUser.Instance.AddSkillsData([]);
        hub.GetDataLocalConfig()!.Player = new ApplicationUserRewardPlayer(ApplicationUser.Instance, () => null, hub.RemoteConfig);
        var steps = new List<string>();
        ClientRoot.Install(new ClientServices { Reports = new OpenReports(steps) });
        Context.Reports = new RecordingReports(steps);

        EventUtils.EventOpenBattleBox((int)box, _ => steps.Add("opened"), true, () => steps.Add("failed"), box.ToString(), 100, "Battle_Key", "Home_Screen");

        Assert.Equal(expected, steps);
    }

    private sealed class OpenReports(List<string> steps) : IAnalyticsReports
    {
        public void LogOpenBox(string nameBox, int coin, int gem, int ticket, IReadOnlyList<(int Id, int Amount)> heroCards, IReadOnlyList<(int Id, int Amount)> skillCards, float cost, string unit, string source) =>
            steps.Add("Box_Open " + nameBox);
    }
}
