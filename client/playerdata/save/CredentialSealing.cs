using Client.PlayerData.Accounts;
using Services.Credentials;

namespace Client.PlayerData.Save;

/// <summary>Seals and opens the passwords of saved account identities around a write or after a read.</summary>
public static class CredentialSealing
{
    /// <summary>Replaces each password by its sealed form; the action restores the clear values.</summary>
    public static Action Seal(IEnumerable<AccountUser?> accounts, ICredentialStore store)
    {
        var clear = new List<(AccountUser Account, string Password)>();
        foreach (var account in accounts)
        {
            if (account is null || string.IsNullOrEmpty(account.pwd))
                continue;
            clear.Add((account, account.pwd));
            account.pwd = store.Seal(account.pwd);
        }
        return () =>
        {
            foreach (var (account, password) in clear)
                account.pwd = password;
        };
    }

    public static void Open(IEnumerable<AccountUser?> accounts, ICredentialStore store)
    {
        foreach (var account in accounts)
        {
            if (account is not null && !string.IsNullOrEmpty(account.pwd))
                account.pwd = store.Open(account.pwd);
        }
    }
}
