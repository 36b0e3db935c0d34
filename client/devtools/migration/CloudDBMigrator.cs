using System.Text.Json;
using Services.Cloud;

namespace Client.DevTools.Migration;

/// <summary>
/// Copies every record under one top-level path of the cloud database to another, each through its record type's own
/// write step, logging the percentage of records written. A child that cannot be read as the record is logged and
/// skipped; the run goes on.
/// </summary>
/// <typeparam name="T">The record type of the old path's children.</typeparam>
public abstract class CloudDBMigrator<T> where T : class
{
    private static readonly JsonSerializerOptions Reading = new() { PropertyNameCaseInsensitive = false, IncludeFields = true };

    protected CloudDBMigrator(CloudDatabase database, Action<string> log)
    {
        Database = database;
        Log = log;
    }

    protected CloudDatabase Database { get; }

    protected Action<string> Log { get; }

    /// <summary>Writes one record under the new path and reports it: success and the record's id.</summary>
    public abstract Task WriteEntryData(DatabaseReference dbRef, T data, Action<bool, string> doneCallback);

    /// <summary>One copy run; its counters are its own, so runs may overlap.</summary>
    public async Task Migrate(string oldDBName, string newDBName)
    {
        var oldRef = Database.GetReference(oldDBName);
        var newRef = Database.GetReference(newDBName);
        Log("0%");
        DataSnapshot snapshot;
        try
        {
            snapshot = await oldRef.GetValueAsync().ConfigureAwait(false);
        }
        catch (Exception e) when (e is CloudException or IOException)
        {
            Log($"task.IsFaulted dbName={oldDBName}");
            return;
        }
        var run = new Run(snapshot.ChildrenCount, Log);
        var writes = new List<Task>();
        foreach (var child in snapshot.Children)
        {
            if (Parse(child) is not { } record)
            {
                Log($"Read entry data failed key={child.Key}");
                continue;
            }
            writes.Add(WriteEntryData(newRef, record, run.Done));
        }
        await Task.WhenAll(writes).ConfigureAwait(false);
    }

    private static T? Parse(DataSnapshot child)
    {
        try
        {
            return child.GetRawJsonValue() is { } json ? JsonSerializer.Deserialize<T>(json, Reading) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The counters of one run; the answers of its writes may come on several threads at once.</summary>
    private sealed class Run(int children, Action<string> log)
    {
        private readonly Lock _gate = new();
        private int _count;
        private int _prevPercentage;

        public void Done(bool success, string id)
        {
            if (!success)
            {
                log($"Write entry data failed id={id}");
                return;
            }
            lock (_gate)
            {
                _count++;
                var percentage = (int)(_count * 100f / children);
                if (percentage != _prevPercentage)
                {
                    _prevPercentage = percentage;
                    log($"{percentage}%");
                }
                if (_count == children)
                    log("Migrate success");
            }
        }
    }
}
