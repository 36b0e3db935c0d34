using Simulation.Bots;

namespace Simulation.Tests.Bots.Planner;

public sealed class StateTableTests
{
    /// <summary>
    /// Searches of every size, one after another in one table as the planner reuses it, against a dictionary: keys that
    /// share slots, a key set twice, growth past the first size, keys left from the search before.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(40, 1)]
    [InlineData(130, 2)]
    [InlineData(3000, 3)]
    public void AnswersAsADictionaryOverSearchesOneAfterAnother(int keys, int seed)
    {
        var random = new Random(seed);
        var table = new StateTable();
        for (var search = 0; search < 20; search++)
        {
            table.Clear();
            var expected = new Dictionary<ulong, int>();
            for (var i = 0; i < keys; i++)
            {
                // Few distinct bits, as flag states are, so keys repeat and crowd the same slots.
                var key = (ulong)random.Next(0, keys * 2) << (search % 3 * 20);
                table.Set(key, i);
                expected[key] = i;
            }
            Assert.Equal(expected.Count, table.Count);
            for (var probe = 0UL; probe < (ulong)keys * 3; probe++)
            {
                var key = probe << (search % 3 * 20);
                Assert.Equal(expected.TryGetValue(key, out var want), table.TryGetValue(key, out var got));
                Assert.Equal(want, got);
            }
        }
    }
}
