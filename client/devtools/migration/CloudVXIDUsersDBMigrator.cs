using Services.Cloud;

namespace Client.DevTools.Migration;

/// <summary>
/// Copies the account service's users: each to new / E with its common part, and its two game logins under E
/// ("kestrivane", "ferrowane"), E being its e-mail escaped as one key. A record whose e-mail is no address is refused.
/// Records are written one after another; the id reported is the e-mail.
/// </summary>
public sealed class CloudVXIDUsersDBMigrator(CloudDatabase database, Action<string> log) : CloudDBMigrator<VXIDUserModel>(database, log)
{
    private readonly SemaphoreSlim _oneAtATime = new(1, 1);

    public override async Task WriteEntryData(DatabaseReference dbRef, VXIDUserModel data, Action<bool, string> doneCallback)
    {
        if (!CloudKeys.IsEmail(data.email))
        {
            doneCallback(false, data.email);
            return;
        }
        await _oneAtATime.WaitAsync().ConfigureAwait(false);
        try
        {
            var user = dbRef.Child(CloudKeys.Escape(data.email));
            // The common part replaces the whole record, so it lands before the two logins under it.
            var ok = true;
            try
            {
                await user.SetValueAsync(data.ParseData()).ConfigureAwait(false);
                await Task.WhenAll(user.Child("kestrivane").SetValueAsync(data.ParseData_KV()), user.Child("ferrowane").SetValueAsync(data.ParseData_QN())).ConfigureAwait(false);
            }
            catch (CloudException)
            {
                ok = false;
            }
            doneCallback(ok, data.email);
        }
        finally
        {
            _oneAtATime.Release();
        }
    }
}
