using Client.PlayerData.Cloud;
using Services.Cloud;

namespace Client.DevTools.Migration;

/// <summary>
/// Copies the account index: each record goes to new / device / user in the index's own full form, which holds no
/// password (the account service keeps the sign-in pair). The id reported is the device id.
/// </summary>
public sealed class CloudUsersDBMigrator(CloudDatabase database, Action<string> log) : CloudDBMigrator<AccountCloud>(database, log)
{
    public override async Task WriteEntryData(DatabaseReference dbRef, AccountCloud data, Action<bool, string> doneCallback)
    {
        var ok = data.deviceId.Length > 0 && data.userId.Length > 0;
        if (ok)
        {
            try
            {
                await dbRef.Child(CloudKeys.Escape(data.deviceId)).Child(CloudKeys.Escape(data.userId))
                    .SetRawJsonValueAsync(DatabaseManager.FullForm(data).ToJsonString()).ConfigureAwait(false);
            }
            catch (CloudException)
            {
                ok = false;
            }
        }
        doneCallback(ok, data.deviceId);
    }
}
