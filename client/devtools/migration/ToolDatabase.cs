using Services.Cloud;

namespace Client.DevTools.Migration;

/// <summary>
/// The database tool: copies the account index or the account service's users from one top-level path to another,
/// and makes short campaign links for advertising channels ("?type=ads?campaign=" and the channel). Progress and
/// results go to its log.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class ToolDatabase(CloudServices cloud, string baseLink, Action<string> log)
{
    public readonly List<string> listLink = [];

    public const string CampaignParam = "?type=ads?campaign=";

    private CloudDatabase Database => cloud.DeveloperDatabase ?? throw new InvalidOperationException($"the cloud store cannot be opened: {cloud.Problem}");

    /// <summary>Copies the account index; empty paths do nothing.</summary>
    public Task OnBtnClicked_MigrateUsers(string oldDBName, string newDBName) =>
        oldDBName.Length == 0 || newDBName.Length == 0 ? Task.CompletedTask : new CloudUsersDBMigrator(Database, log).Migrate(oldDBName, newDBName);

    /// <summary>Copies the account service's users; empty paths do nothing.</summary>
    public Task OnBtnClicked_MigrateVXIDUsers(string oldDBName, string newDBName) =>
        oldDBName.Length == 0 || newDBName.Length == 0 ? Task.CompletedTask : new CloudVXIDUsersDBMigrator(Database, log).Migrate(oldDBName, newDBName);

    /// <summary>A link for every channel, in order; a channel whose link cannot be made is logged and the others go on.</summary>
    public async Task CreateLink(IEnumerable<string> listChannels)
    {
        listLink.Clear();
        foreach (var channel in listChannels)
            await CreateForChannel(channel).ConfigureAwait(false);
    }

    public async Task CreateForChannel(string channelId)
    {
        if (cloud.Links is not { } links)
        {
            log("create link error " + channelId);
            return;
        }
        try
        {
            var link = await links.CreateShortLinkAsync(new LinkComponents(baseLink + CampaignParam + channelId, cloud.LinkDomain)).ConfigureAwait(false);
            log("Channel id = " + channelId + " - link = " + link);
            listLink.Add(link);
        }
        catch (Exception e) when (e is CloudException or OperationCanceledException or IOException)
        {
            log("create link error " + channelId);
        }
    }
}
