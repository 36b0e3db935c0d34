/*
 * Checks where a HostLocal keeps its value: with the engine running on the current thread, or with
 * the thread itself when it has none. The tests share one static list, Heard, and tell engines
 * apart by what they find in it. Its factory makes a new list for a new owner, so nothing added
 * under one engine may appear under another.
 */
namespace Engine.Tests.Core;

/// <summary>A run-wide value belongs to the engine of its thread: games side by side share nothing.</summary>
public sealed class HostLocalTests
{
    private static readonly HostLocal<List<string>> Heard = new(() => []);

    [Fact]
    public void TwoEnginesOnTwoThreadsEachKeepTheirOwnValue()
    {
        using var ready = new Barrier(2);
        string[] Run(string name)
        {
            using var host = EngineHost.Reset();
            Heard.Value.Add(name);
            // The barrier makes both engines alive, each with its first entry, before either adds
            // a second. A shared list would then show the other thread's names.
            ready.SignalAndWait();
            Heard.Value.Add(name + " again");
            ready.SignalAndWait();
            // The list is copied while the host is still running, because leaving the method
            // disposes it.
            return [.. Heard.Value];
        }

        string[] first = [], second = [];
        var threads = new[] { new Thread(() => first = Run("first")), new Thread(() => second = Run("second")) };
        foreach (var thread in threads)
            thread.Start();
        foreach (var thread in threads)
            thread.Join();

        Assert.Equal(["first", "first again"], first);
        Assert.Equal(["second", "second again"], second);
    }

    [Fact]
    public void AFreshEngineStartsFromTheInitialValueAndAResetGoesBackToIt()
    {
        using (EngineHost.Reset())
            Heard.Value.Add("last run");
        using var host = EngineHost.Reset();

        Assert.Empty(Heard.Value);
        Heard.Value.Add("this run");
        Heard.Reset();
        Assert.Empty(Heard.Value);
    }

    [Fact]
    public void CodeWithNoEngineOnItsThreadKeepsAValueOfItsOwn()
    {
        var local = new HostLocal<int>(() => 1);
        using (EngineHost.Reset())
            local.Value = 5;

        // The worker must read the initial 1, not the 5 set under the engine, and its own 9 must
        // not reach the main thread, which also reads 1.
        var worker = 0;
        var thread = new Thread(() =>
        {
            worker = local.Value;
            local.Value = 9;
        });
        thread.Start();
        thread.Join();

        Assert.Equal(1, worker);
        Assert.Equal(1, local.Value);
    }
}
