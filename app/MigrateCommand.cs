using Client.DevTools.Migration;
using Services.Cloud;

namespace App;

/// <summary>
/// <c>kestrivane migrate</c>: copies the account index (or, with <c>--users</c>, the account service's users) from one
/// top-level path of the data folder's cloud store to another, printing the tool's progress lines; with
/// <c>--links CHANNEL,...</c> it makes a campaign link per channel instead.
/// </summary>
public static class MigrateCommand
{
    public const string BaseLink = "https://kestrivane.test/";

    public static int Run(string dataDir, string? from, string? to, bool users, IReadOnlyList<string>? channels, TextWriter output, TextWriter errors)
    {
        var file = Path.Combine(dataDir, CloudServices.FileName);
        using var cloud = new CloudServices(file);
        if (cloud.CheckDependenciesAsync().GetAwaiter().GetResult() != DependencyStatus.Available)
        {
            errors.WriteLine($"kestrivane: migrate: the cloud store {file} cannot be opened: {cloud.Problem}");
            return ExitCodes.MachineError;
        }
        var failed = false;
        var gate = new Lock();
        void Log(string line)
        {
            lock (gate)
            {
                output.WriteLine(line);
                failed |= line.StartsWith("Write entry data failed", StringComparison.Ordinal) || line.StartsWith("Read entry data failed", StringComparison.Ordinal)
                    || line.StartsWith("task.", StringComparison.Ordinal) || line.StartsWith("create link error", StringComparison.Ordinal);
            }
        }
        var tool = new ToolDatabase(cloud, BaseLink, Log);
        if (channels is not null)
            tool.CreateLink(channels).GetAwaiter().GetResult();
        else if (users)
            tool.OnBtnClicked_MigrateVXIDUsers(from!, to!).GetAwaiter().GetResult();
        else
            tool.OnBtnClicked_MigrateUsers(from!, to!).GetAwaiter().GetResult();
        return failed ? ExitCodes.ContentError : ExitCodes.Done;
    }
}
