using System.Collections.Concurrent;

namespace Client.Battle.Flow.Resume;

/// <summary>
/// One long-lived thread that encodes and writes the resume saves, in the order they are handed over, so a save costs
/// the game's thread only the frame's copy. One thread for every save of the process: the frame's encoding keeps its
/// megabyte of buffers per thread, so a new thread for each save would make them anew each time.
/// </summary>
internal static class SaveWorker
{
    private static readonly BlockingCollection<Action> Jobs = [];
    private static readonly Lazy<Thread> Worker = new(Begin, LazyThreadSafetyMode.ExecutionAndPublication);

    public static void Run(Action job)
    {
        _ = Worker.Value;
        Jobs.Add(job);
    }

    /// <summary>Makes something on the worker; the task ends with it.</summary>
    public static Task<T> Make<T>(Func<T> make)
    {
        var made = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Run(() =>
        {
            try
            {
                made.SetResult(make());
            }
            catch (Exception e)
            {
                made.SetException(e);
            }
        });
        return made.Task;
    }

    private static Thread Begin()
    {
        var thread = new Thread(() =>
        {
            foreach (var job in Jobs.GetConsumingEnumerable())
                job();
        })
        {
            IsBackground = true,
            Name = "resume saves",
        };
        thread.Start();
        return thread;
    }
}
