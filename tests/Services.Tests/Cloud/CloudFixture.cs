/*
 * Gives a test its own store file in a uniquely named temporary folder, with an auth object over
 * it and databases on request. Constructing it opens the store, and Reopen closes and opens the
 * same file to imitate a restart.
 */
using Services.Cloud;

namespace Services.Tests.Cloud;

/// <summary>A cloud in its own temporary folder, deleted afterwards.</summary>
internal sealed class CloudFixture : IDisposable
{
    public CloudFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "kestrivane-cloud-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        File = Path.Combine(Folder, CloudServices.FileName);
        Open();
    }

    public string Folder { get; }
    public string File { get; }
    public CloudStore Store { get; private set; } = null!;
    public CloudAuth Auth { get; private set; } = null!;

    /// <summary>
    /// A database keeps the Store and Auth of the moment it is made, so ask for a new one after
    /// Reopen.
    /// </summary>
    public CloudDatabase Database(CloudRules? rules = null, bool isDeveloper = false) => new(Store, Auth, rules ?? CloudRules.Game, isDeveloper);

    /// <summary>An open-to-all database, for tests of the tree itself.</summary>
    public CloudDatabase OpenDatabase() => Database(new CloudRules([new CloudRule("", CloudAccess.Anyone, CloudAccess.Anyone)]));

    public void Reopen()
    {
        Store.Dispose();
        Open();
    }

    private void Open()
    {
        Store = CloudStore.Open(File);
        Auth = new CloudAuth(Store);
    }

    public void Dispose()
    {
        // The store is closed before its folder is deleted.
        Store.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
