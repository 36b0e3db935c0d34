/*
 * Opens one player's card on the result screen and checks the details behind it. A prepared
 * star-collection result is changed for one player, shown through the battle-end flow and clicked
 * like a user would. The real start runs first because the level table and the texts come from the
 * shipped configuration.
 */
using Client.BattleEnd;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.Tests.BattleEnd;
using Engine;
using Engine.UI.Testing;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Startup;

/// <summary>A player's details on the result screen, over the shipped tables of the real start.</summary>
public sealed class ResultDetailsTests : StartupTest
{
    [Fact]
    public void APlayersDetailsShowTheLevelWithItsExperienceTheSkillPicturesAndTheCollectionsEarned()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var data = BattleEndSessionTests.Star(9, 3, BattleEndResult.WIN);
        var p = data.BaseScoreMode.listScore[2];
        (p.levelCur, p.percentLVCur) = (3, 0.5f);
        (p.skill1, p.skill2) = (SkillType.SHIELD, SkillType.GRAPE_SHOT);
        // The prepared score may already hold collections, so they are cleared to make the
        // expected list exact.
        p.collections.Clear();
        p.collections.AddRange([ECollection.ROCKSTAR, ECollection.NANNY]);
        var flow = BattleEndFlow.Create(new BattleEndSession(data, GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, new RewardBattleEnd()), 0f);
        // The cards can be clicked only after the flow's own wait, so the host runs one second
        // beyond it.
        Host.RunFor(BattleEndFlow.ResultWait + 1.0);

        new UiDriver(Host).Click("Card_" + p.playerName);

        var details = flow.Result.Details!;
        // The expected experience is computed from the same table for level 3 at half progress, so
        // rebalancing the table does not break the test.
        var exp = Client.Config.Hub.GameDataConfig.Instance.RuntimeConfig!.GetTotalExp(3, 0.5f);
        Assert.True(exp > 0, "the shipped level table gives no experience at level 3");
        Assert.Equal(string.Format(System.Globalization.CultureInfo.CurrentCulture, LocalizeVubMgr.GetWork(ELVub.BE_LV_EXP_COLLECT), 3, exp), details.LevelText);
        Assert.NotNull(details.SkillImages.Skill1);
        Assert.NotNull(details.SkillImages.Skill2);
        Assert.Equal([ECollection.ROCKSTAR, ECollection.NANNY], details.CollectionsShown);
    }
}
