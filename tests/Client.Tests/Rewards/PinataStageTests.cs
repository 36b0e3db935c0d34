/*
 * Checks what happens on stage when OBOpenPigBox shows a pinata: its pigGManager brings in the
 * model and the rarity's effect, and a touch leads to the burst and the card reveal. The tests run
 * the host for set spans and look in between, so they depend on the timing of each stage. The last
 * test drives the holder alone to check its pool.
 */
using Client.Foundation.Util;
using Client.Rewards;
using Client.Tests.PlayerData;
using Engine;

namespace Client.Tests.Rewards;

/// <summary>The pinata's holder and its smasher on the stage: the model, its rarity's effect, the burst and the hand-over.</summary>
public class PinataStageTests : PlayerDataTest
{
    private static ItemCollectModel Coins(int n) => new(TypeItemInGame.COIN, 0, n, Rare.NONE);

    [Theory]
    [InlineData(12, Rare.LEGENDARY)]
    [InlineData(11, Rare.EPIC)]
    [InlineData(10, null)]
    public void APinataGrowsInAMomentAfterItShowsWithItsRaritysEffectAboveIt(int id, Rare? effect)
    {
        var pinata = OBOpenPigBox.Create(random: new Random(1));
        pinata.SetData([Coins(9)], id, false);
        Assert.Null(pinata.pigGManager.currPigModel);

        // At 0.25 seconds the model exists but is still growing, so its scale must be below 0.9.
        Host.RunFor(0.25);
        var model = pinata.pigGManager.currPigModel;
        Assert.NotNull(model);
        Assert.Equal(id, model.PigId);
        Assert.True(model.transform.localScale.x < 0.9f, "the pinata did not grow in");
        Assert.Equal(effect, pinata.pigGManager.EffectShown);

        Host.RunFor(OBPigManager.GrowSeconds);
        Assert.Equal(1f, model.transform.localScale.x, 3);
        Host.RunFor(OBPig.EffectSeconds);
        Assert.Null(pinata.pigGManager.EffectShown);
    }

    [Fact]
    public void TheSmashBurstsThePinataASecondLaterAndHandsOverWhenTheSwingIsDone()
    {
        var pinata = OBOpenPigBox.Create(random: new Random(1));
        pinata.SetData([Coins(9)], 10, false);
        // The popup ignores touches in its first moment, so the smash has to wait.
        Host.RunFor(0.35);
        var model = pinata.pigGManager.currPigModel!;

        pinata.OnTouchHandle();
        // Counted from the touch, nothing has burst at 0.9 seconds, the model is gone and the
        // surroundings have shaken once at 1.1, and the reveal stands at 1.6.
        Host.RunFor(0.9);
        Assert.True(model.gameObject.activeSelf);
        Assert.Equal(0, pinata.SurroundingShakes);
        Host.RunFor(0.2);
        Assert.False(model.gameObject.activeSelf, "the burst pinata stayed on the stage");
        Assert.Equal(1, pinata.SurroundingShakes);
        Assert.Null(pinata.Reveal);
        Host.RunFor(0.5);
        Assert.NotNull(pinata.Reveal);
        Assert.False(pinata.characterManager.gameObject.activeSelf);
    }

    [Fact]
    public void APinataShownAgainTakesItsModelBackFromThePool()
    {
        var holder = OBOpenPigBox.Create(random: new Random(1)).pigGManager;
        holder.SetActive(true);
        holder.Initiate(10, false);
        var first = holder.currPigModel;
        // Switching the holder off returns the model to the pool. The same id then gets the same
        // object back, while another id gets a different one and the first is switched off.
        holder.SetActive(false);
        Assert.False(first!.gameObject.activeSelf);

        holder.SetActive(true);
        holder.Initiate(10, false);
        Assert.Same(first, holder.currPigModel);
        holder.Initiate(11, false);
        Assert.NotSame(first, holder.currPigModel);
        Assert.False(first.gameObject.activeSelf);
    }
}
