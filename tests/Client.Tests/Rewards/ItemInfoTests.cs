/*
 * Checks the lines that list a box's contents: ItemInfoConfirm counts one line's amount up over
 * frames, and ItemInfoMgr adds, fades and pools the lines. Count starts a count, steps the host
 * until it ends and returns the texts shown, which Numbers turns into integers. The tests compare
 * these sequences, so they rely on single frame steps and on a line keeping its last amount
 * between calls to SetData.
 */
using System.Globalization;
using Client.Foundation.Util;
using Client.Rewards;
using Client.Tests.PlayerData;
using Engine;
using Engine.UI;

namespace Client.Tests.Rewards;

/// <summary>A box's content lines: the pooled list and each line's count-up, frame by frame.</summary>
public class ItemInfoTests : PlayerDataTest
{
    private static Transform Canvas() => UiFactory.Canvas("InfoTest").transform;

    // Every amount the line shows while it counts, in order, repeats left out.
    private List<string> Count(ItemInfoConfirm line, Action start)
    {
        var seen = new List<string>();
        start();
        // An empty list forces at least one pass, so a first text is recorded even if the count
        // has not begun. The limit of 3600 frames turns an endless count into a failed assert.
        for (var frame = 0; frame < 60 * 60 && (line.IsCounting || seen.Count == 0); frame++)
        {
            if (seen.Count == 0 || seen[^1] != line.txtQuantity!.text)
                seen.Add(line.txtQuantity!.text);
            Host.Step();
        }
        Assert.False(line.IsCounting, "the count never ended");
        // The loop reads the text before each step, so what the last step wrote is still to be
        // added.
        if (seen[^1] != line.txtQuantity!.text)
            seen.Add(line.txtQuantity!.text);
        return seen;
    }

    /// <summary>
    /// The texts have their digits grouped in the game's current culture, so they must be parsed in
    /// the same one.
    /// </summary>
    private static int[] Numbers(IEnumerable<string> texts) => [.. texts.Select(t => int.Parse(t, NumberStyles.AllowThousands, Client.Foundation.Localisation.NumberCulture.Current))];

    [Fact]
    public void ACountGoesOnFromTheLastAmountUpwardAndStartsFromNothingDownward()
    {
        var line = ItemInfoConfirm.Create(Canvas(), "Line", 390f, 36f);

        var first = Numbers(Count(line, () => line.SetData(TypeItemInGame.TICKET, 10, null, withTextAnim: true)));
        var higher = Numbers(Count(line, () => line.SetData(TypeItemInGame.TICKET, 25, null, withTextAnim: true)));
        var lower = Numbers(Count(line, () => line.SetData(TypeItemInGame.TICKET, 5, null, withTextAnim: true)));

        // The line is reused, so each count depends on the one before: 10 to 25 goes on from 10
        // and gives 16 values, while 5 is below 25 and starts again at 0.
        Assert.Equal([.. Enumerable.Range(0, 11)], first);
        Assert.Equal([.. Enumerable.Range(10, 16)], higher);
        Assert.Equal([.. Enumerable.Range(0, 6)], lower);
        Assert.Equal(5f, line.oldValue);
    }

    [Fact]
    public void ACountToFortyOrMoreAdvancesByTwoEveryFrameAndBelowFortyByOneEachStepWait()
    {
        var line = ItemInfoConfirm.Create(Canvas(), "Line", 390f, 36f);
        var frames = new List<int>();
        line.SetData(TypeItemInGame.COIN, 100, null, withTextAnim: true);
        // Steps by hand because Count leaves out repeats, and here the value of each single frame
        // matters.
        for (var frame = 0; frame < 60 * 60 && line.IsCounting; frame++)
        {
            Host.Step();
            frames.Add(int.Parse(line.txtQuantity!.text, NumberStyles.AllowThousands, Client.Foundation.Localisation.NumberCulture.Current));
        }
        // Drops the frames before the count moves. What remains runs 2, 4, 6 up to 100, which
        // makes the 50 distinct values expected below.
        var counting = frames.SkipWhile(v => v == 0).ToList();

        Assert.Equal(100, frames[^1]);
        // once counting, every frame shows two more, up to the amount
        Assert.All(counting.Zip(counting.Skip(1)), p => Assert.True(p.Second - p.First is 2 or 0, $"{p.First} then {p.Second}"));
        Assert.Equal(50, counting.Distinct().Count());

        // below forty a step waits the count's time over the amount: eight steps over about a second
        var small = Numbers(Count(line, () => line.SetData(TypeItemInGame.GEM, 8, null, withTextAnim: true)));
        Assert.Equal([.. Enumerable.Range(0, 9)], small);
    }

    [Fact]
    public void ARangeCountsBothEndsFromNothingByOneBelowThirtyNineThenBySix()
    {
        var line = ItemInfoConfirm.Create(Canvas(), "Line", 390f, 36f);

        var seen = Count(line, () => line.SetData(TypeItemInGame.COIN, 5, 50, withTextAnim: true));

        Assert.Equal("0 - 0", seen[0]);
        Assert.Equal("5 - 50", seen[^1]);
        var highs = seen.Select(t => int.Parse(t.Split(" - ")[1], CultureInfo.InvariantCulture)).ToList();
        // The upper end goes from 0 to 39 by one, then 39 + 6 = 45, and the next step would be 51
        // and is cut to the amount, 50.
        Assert.Equal([.. Enumerable.Range(0, 40), 45, 50], highs);
    }

    [Fact]
    public void AListAddsNoLineOfNothingOneWithAMaximumEvenFromNothingAndFadesEachInAMomentAfterTheOneBefore()
    {
        var list = ItemInfoMgr.Create(Canvas(), "List", 390f);
        var delay = 0f;

        list.SpawnItem(TypeItemInGame.COIN, 0, null, null, ref delay);
        list.SpawnItem(TypeItemInGame.GEM, 0, "", null, ref delay, maxQuantity: 5);
        list.SpawnItem(TypeItemInGame.TICKET, 3, "Chance 10%", "Tickets!", ref delay);

        Assert.Equal(2, list.Shown.Count);
        // delay is passed by reference and grows by one step for each line added. The coins of 0
        // add neither line nor delay, and the gems of 0 count because they have a maximum.
        Assert.Equal(2 * ItemInfoMgr.LineDelayStep, delay, 4);
        Assert.Equal("0 - 5", list.Shown[0].txtQuantity!.text);
        Assert.Equal("Tickets!  3  (Chance 10%)", list.Shown[1].LineText);
        // the second line is still hidden when the first has come in
        Host.RunFor(ItemInfoConfirm.FadeSeconds + 0.01);
        Assert.Equal((1f, true), (list.Shown[0].canvasGroup!.alpha, list.Shown[1].canvasGroup!.alpha < 1f));
        // The second fade starts one LineDelayStep after the first and takes as long, so one more
        // step and a small margin complete it.
        Host.RunFor(ItemInfoMgr.LineDelayStep + 0.02);
        Assert.Equal(1f, list.Shown[1].canvasGroup!.alpha);

        list.DespawnAll();
        Assert.Empty(list.Shown);
        // Despawned lines are kept in the pool, switched off.
        Assert.Equal(2, list.pools.Count);
        Assert.All(list.pools, l => Assert.False(l.gameObject.activeSelf));
    }
}
