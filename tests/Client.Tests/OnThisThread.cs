using System.Collections.Concurrent;

namespace Client.Tests;

/// <summary>
/// Runs a test's asynchronous body with its every continuation back on the test's own thread. The engine a static
/// API acts on is the calling thread's, so a test gone on on another thread would act on another test's engine, and a
/// test started on the thread it left disposed its engine, data folder and all, under it.
/// </summary>
public static class OnThisThread
{
    public static void Run(Func<Task> body)
    {
        var previous = SynchronizationContext.Current;
        using var pump = new Pump();
        SynchronizationContext.SetSynchronizationContext(pump);
        try
        {
            var task = body();
            task.ContinueWith(_ => pump.Complete(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            pump.RunUntilComplete();
            task.GetAwaiter().GetResult();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private sealed class Pump : SynchronizationContext, IDisposable
    {
        private readonly BlockingCollection<(SendOrPostCallback Callback, object? State)> _queue = [];

        public override void Post(SendOrPostCallback d, object? state)
        {
            // Something posted after the body ended runs on the pool, as it would have without the pump.
            if (!_queue.TryAddUnlessDone((d, state)))
                ThreadPool.QueueUserWorkItem(_ => d(state));
        }

        public void Complete() => _queue.CompleteAdding();

        public void RunUntilComplete()
        {
            foreach (var (callback, state) in _queue.GetConsumingEnumerable())
                callback(state);
        }

        public void Dispose() => _queue.Dispose();
    }

    private static bool TryAddUnlessDone<T>(this BlockingCollection<T> queue, T item)
    {
        try
        {
            return !queue.IsAddingCompleted && queue.TryAdd(item);
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
