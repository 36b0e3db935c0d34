/*
 * Starts the game, asks the confirmation about a battle box the way a shop deal does, and reads
 * its content lines. It then rolls 200 boxes of that kind from the local reward table and counts
 * those with hero cards and with skill cards. A line that promises a card kind must hold in all
 * 200 rolls.
 */
using Client.Config.Hub;
using Client.Foundation.Util;
using Client.Rewards;
using Client.Tests.Startup;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Rewards;

/// <summary>A battle box's confirmation in the started game, held against what the shipped box then gives when opened.</summary>
public sealed class BattleBoxConfirmTests : StartupTest
{
    [Theory]
    [InlineData(BoxType.PAPER_BOX)]
    [InlineData(BoxType.BRONZE_BOX)]
    [InlineData(BoxType.SILVER_BOX)]
    public void EveryCardLineTheConfirmationShowsWithoutAChanceComesInEveryOpenedBox(BoxType kind)
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        // as the shop's daily deal asks about a battle box
        ConfirmMgr.Instance.SetData(new BoxConfirmModel((int)kind, TypeItemInGame.BATTLE_BOX, kind.ToString(), []));
        var viewer = Assert.IsType<ConfirmBoxMgr>(ConfirmMgr.Instance.GetLastestViewer());
        var lines = viewer.ContentLines.Select(l => l.LineText).ToList();
        // Fails when the kind has no line or two. The two spaces after the name keep out a longer
        // name that starts with the same words.
        string LineOf(TypeItemInGame card) => Assert.Single(lines, l => l.StartsWith(POpenCard.KindName(card) + "  ", StringComparison.Ordinal));
        // a line without a chance, or with one of 100 %, is a promise
        static bool Promised(string line) => !line.Contains('(', StringComparison.Ordinal) || line.Contains("100%", StringComparison.Ordinal);
        var heroPromised = Promised(LineOf(TypeItemInGame.HERO_CARD));
        var skillPromised = Promised(LineOf(TypeItemInGame.SKILL_CARD));

        var rules = GameDataConfig.Instance.GetDataLocalConfig() ?? throw new InvalidOperationException("no local reward table");
        var (heroes, skills) = (0, 0);
        // Enough rolls to expose a false promise: if 2% of boxes lacked the card, all 200 would
        // still have one only about 1.8% of the time.
        for (var i = 0; i < 200; i++)
        {
            var box = rules.GeneareteBoxContent(kind, false);
            if (box.heroCards.Length > 0)
                heroes++;
            if (box.skillCards.Length > 0)
                skills++;
        }

        // An implication: a line with a chance below 100% promises nothing, so any count passes
        // here.
        Assert.True(!heroPromised || heroes == 200, $"the hero card line promises every box a hero card, but {200 - heroes} of 200 had none: {string.Join(" | ", lines)}");
        Assert.True(!skillPromised || skills == 200, $"the skill card line promises every box a skill card, but {200 - skills} of 200 had none: {string.Join(" | ", lines)}");
        // Without this, a kind that never drops would pass whenever its line shows a chance.
        Assert.True(heroes > 0 && skills > 0, "a box never gave one of the two card kinds its confirmation names");
    }
}
