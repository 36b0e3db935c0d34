/*
 * Checks that OnThisThread.Run brings an async body's continuations back to the calling thread,
 * where the host made by the test is still the current one, and that an exception from the body
 * reaches the caller as itself, not wrapped in an AggregateException.
 */
using Engine;

namespace Client.Tests;

public sealed class OnThisThreadTests
{
    // Awaits that truly wait (a timer, the pool) would each go on on any of the runner's threads without it.
    [Fact]
    public void EveryContinuationOfTheBodyComesBackOnTheTestsThreadAndItsEngine()
    {
        using var host = EngineHost.Reset();
        var thread = Environment.CurrentManagedThreadId;
        var seen = new List<(int Thread, EngineHost? Host)>();
        OnThisThread.Run(async () =>
        {
            for (var i = 0; i < 5; i++)
            {
                await Task.Delay(5);
                seen.Add((Environment.CurrentManagedThreadId, EngineHost.CurrentOrNull));
                await Task.Run(() => Thread.Sleep(1));
                seen.Add((Environment.CurrentManagedThreadId, EngineHost.CurrentOrNull));
            }
        });

        // Five rounds of two awaits make ten entries; without this count, a body that recorded
        // nothing would pass Assert.All on an empty list.
        Assert.Equal(10, seen.Count);
        Assert.All(seen, s => Assert.Equal((thread, host), s));
    }

    [Fact]
    public void AFailureInTheBodyFailsTheTestWithItsOwnException()
    {
        var thrown = Assert.Throws<InvalidOperationException>(() => OnThisThread.Run(async () =>
        {
            await Task.Delay(1);
            throw new InvalidOperationException("the body's own");
        }));
        Assert.Equal("the body's own", thrown.Message);
    }
}
