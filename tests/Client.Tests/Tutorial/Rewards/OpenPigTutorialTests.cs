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

        pig.OnTouchHandle();
        Assert.True(Host.RunUntil(() => pig.canBreak, 120));
        for (var i = 0; i < 60; i++)
            Host.Step();
        Assert.Null(Object.FindObjectOfType<POpenCard>());

        pig.OnTouchHandle();
        pig.OnTouchHandle();
        Assert.True(Host.RunUntil(() => Object.FindObjectOfType<POpenCard>() is not null, 200));

        var reveal = Object.FindObjectOfType<POpenCard>()!;
        Assert.Single(Object.FindObjectsOfType<POpenCard>());
        Assert.Equal(0, closed);
        Assert.Equal(pig.arrayItemCollected.Length, reveal.maxCard);
    }
}
