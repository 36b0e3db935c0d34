/*
 * Checks the reward pinata of the battle tutorial, from the tap to the card reveal. Show builds
 * the scene, canBreak opens it to taps after a short time, and OnTouchHandle then starts the
 * stick's swing, the burst and at last a POpenCard. The reveal's static callbacks are replaced
 * with empty ones before each test.
 */
using Client.PlayerData.State;
using Client.Rewards;
using Client.Tests.Foundation;
using Client.Tutorial.Rewards;
using Engine;

namespace Client.Tests.Tutorial.Rewards;

/// <summary>The battle tutorial's reward pinata: the tap that smashes it, and the reveal of its cards.</summary>
public sealed class OpenPigTutorialTests : FoundationTest
{
    public OpenPigTutorialTests()
    {
        ApplicationUser.Instance.Context.Quiet();
        // What the ads and the menu tutorial add to a reveal is theirs to test.
        Client.Rewards.POpenCard.MysteryCardShown = (_, _) => { };
        Client.Rewards.POpenCard.RevealClosed = _ => { };
    }

    [Fact]
    public void ATapInThePinatasFirstMomentDoesNothingAndOnlyTheFirstLaterTapSmashesIt()
    {
        var closed = 0;
        var pig = OpenPig_Tutorial.Show(() => closed++);

        // This early tap must be dropped, not remembered: sixty frames after taps are accepted
        // there is still no reveal.
        pig.OnTouchHandle();
        Assert.True(Host.RunUntil(() => pig.canBreak, 120));
        for (var i = 0; i < 60; i++)
            Host.Step();
        Assert.Null(Object.FindObjectOfType<POpenCard>());

        pig.OnTouchHandle();
        // A repeated tap must not open a second reveal, which the single POpenCard below confirms.
        pig.OnTouchHandle();
        Assert.True(Host.RunUntil(() => Object.FindObjectOfType<POpenCard>() is not null, 200));

        var reveal = Object.FindObjectOfType<POpenCard>()!;
        Assert.Single(Object.FindObjectsOfType<POpenCard>());
        Assert.Equal(0, closed);
        Assert.Equal(pig.arrayItemCollected.Length, reveal.maxCard);
    }

    [Fact]
    public void TheTapSwingsTheStickThePinataBurstsASecondLaterAndTheCardsComeOnlyOnceTheSmashHasPlayedOut()
    {
        var scene = OpenPig_Tutorial.Show(() => { });
        var pig = scene.pigGManager!;
        var stick = scene.characterManager!;
        var bursts = 0;
        pig.OnDeadEvent += () => bursts++;
        Assert.True(Host.RunUntil(() => scene.canBreak, 120));
        Assert.NotNull(pig.currPigModel);

        scene.OnTouchHandle();
        Host.RunFor(0.4);
        // Euler angles read from 0 to 360, so a swing of -40 degrees comes back as 320, and 320 -
        // 360 gives -40.
        Assert.Equal(-40f, stick.transform.localRotation.eulerAngles.z - 360f, 1);
        Assert.Equal(0, bursts);
        // With the 0.4 already run, this stops 0.1 seconds past timeLife: late enough for the
        // burst, too early for the cards.
        Host.RunFor(pig.timeLife - 0.3);

        Assert.Equal(1, bursts);
        Assert.Null(pig.currPigModel);
        Assert.Null(Object.FindObjectOfType<POpenCard>());
        Assert.True(Host.RunUntil(() => Object.FindObjectOfType<POpenCard>() is not null, 60), "the cards never came");
    }
}
