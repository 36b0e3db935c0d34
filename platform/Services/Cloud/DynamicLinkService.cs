using System.Security.Cryptography;

namespace Services.Cloud;

/// <summary>
/// Dynamic links of the cloud stand-in: short links made for a deep link (unguessable 17-character paths, kept in the store)
/// and the received-link event, raised on the caller's thread when the app is opened from a link.
/// </summary>
public sealed class DynamicLinkService(CloudStore store, string domain)
{
    private const string CodeAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private const int CodeLength = 17;

    /// <summary>Raised with the deep link of a received link.</summary>
    public event Action<string>? LinkReceived;

    /// <summary>Makes a short link under <see cref="LinkComponents.DomainPrefix"/> (or the service's domain) for the deep link.</summary>
    public Task<string> CreateShortLinkAsync(LinkComponents link, CancellationToken cancel = default) => Task.Run(() =>
    {
        ArgumentException.ThrowIfNullOrEmpty(link.DeepLink);
        if (!Uri.TryCreate(link.DeepLink, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
            throw new CloudException(CloudError.InvalidValue, "a deep link must be an http or https address");
        cancel.ThrowIfCancellationRequested();
        var code = RandomNumberGenerator.GetString(CodeAlphabet, CodeLength);
        store.Run((c, t) =>
        {
            using var insert = CloudStore.Command(c, t, "INSERT INTO link(code, deep_link, created) VALUES($c, $d, $t)",
                ("$c", code), ("$d", link.DeepLink), ("$t", DateTimeOffset.UtcNow.ToUnixTimeSeconds()));
            return insert.ExecuteNonQuery();
        });
        var prefix = string.IsNullOrEmpty(link.DomainPrefix) ? domain : link.DomainPrefix;
        return prefix.TrimEnd('/') + "/" + code;
    }, cancel);

    /// <summary>The deep link a short link of ours stands for; any other address is its own deep link.</summary>
    public string Resolve(string url)
    {
        var code = url.TrimEnd('/');
        code = code[(code.LastIndexOf('/') + 1)..];
        if (code.Length != CodeLength || !code.All(char.IsAsciiLetterOrDigit))
            return url;
        var deep = store.Run((c, t) =>
        {
            using var query = CloudStore.Command(c, t, "SELECT deep_link FROM link WHERE code = $c", ("$c", code));
            return query.ExecuteScalar() as string;
        });
        return deep ?? url;
    }

    /// <summary>The app was opened from <paramref name="url"/>: raises <see cref="LinkReceived"/> with its deep link.</summary>
    public void Receive(string url) => LinkReceived?.Invoke(Resolve(url));
}
