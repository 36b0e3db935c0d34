using Client.Battle.Presentation.Heroes;
using Client.Tests.Foundation;
using Engine;

namespace Client.Tests.Battle.Heroes;

/// <summary>Which of two special materials a hero's model shows: the one the ranking names first.</summary>
public sealed class MaterialPriorityTests : FoundationTest
{
    [Theory]
    [InlineData("Freeze", "King", true)]
    [InlineData("King", "Freeze", false)]
    [InlineData("Shield", "Shield", true)]
    [InlineData("Unranked", "Hit", false)]
    [InlineData("Hit", "Unranked", true)]
    [InlineData("Unranked", "Other", false)]
    public void TheMaterialNamedFirstInTheRankingWins(string higher, string lower, bool wins) =>
        Assert.Equal(wins, MaterialPriority.HigherCompare(new Material { name = higher }, new Material { name = lower }));
}
