using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Client.DevTools.Backend;

/// <summary>
/// The property tool: signs a developer in with Basic authentication for an access token, reads a property by its
/// short code and patches one with its body. Each operation answers false on an error status or a failed network and
/// gives no other detail; nothing is retried, and neither the credentials nor the token are logged.
/// </summary>
public sealed class BackendTools(BackendSettings settings, HttpClient http)
{
    private const string TokenHeader = "X-BackendAccessToken";
    private static readonly JsonSerializerOptions Reading = new() { PropertyNameCaseInsensitive = false };

    private readonly string _authorization = Convert.ToBase64String(Encoding.UTF8.GetBytes(settings.Credentials));

    public Uri PropertiesUri => new(settings.ConfigHost, $"restv2/game/{settings.ApiKey}/config/~properties");

    public Uri AuthenticationUri => new(settings.AuthHost, "restv2/auth/user");

    public async Task<(bool Success, BackendUserInfo? Info)> Authenticate()
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, AuthenticationUri);
        request.Headers.Authorization = new AuthenticationHeaderValue("Basic", _authorization);
        var (ok, text) = await Send(request).ConfigureAwait(false);
        if (!ok)
            return (false, null);
        try
        {
            return (true, JsonSerializer.Deserialize<BackendUserInfo>(text.Replace(TokenHeader, "XBackendAccessToken", StringComparison.Ordinal), Reading));
        }
        catch (JsonException)
        {
            return (false, null);
        }
    }

    public async Task<(bool Success, string? Text)> SendGetPropertyRequest(string shortCode, string token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, PropertyAddress(shortCode));
        request.Headers.Add(TokenHeader, token);
        var (ok, text) = await Send(request).ConfigureAwait(false);
        return ok ? (true, text) : (false, null);
    }

    /// <summary>Sends the property's body; a value that is not JSON fails before anything is sent.</summary>
    public async Task<bool> SendPatchPropertyRequest(string shortCode, PropertyInfos propData, string token)
    {
        if (propData.CreateRequestBodyJson() is not { } body)
            return false;
        using var request = new HttpRequestMessage(HttpMethod.Patch, PropertyAddress(shortCode)) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        request.Headers.Add(TokenHeader, token);
        return (await Send(request).ConfigureAwait(false)).Ok;
    }

    private Uri PropertyAddress(string shortCode) => new(PropertiesUri + "/" + Uri.EscapeDataString(shortCode));

    private async Task<(bool Ok, string Text)> Send(HttpRequestMessage request)
    {
        request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"));
        try
        {
            using var answer = await http.SendAsync(request).ConfigureAwait(false);
            return answer.IsSuccessStatusCode ? (true, await answer.Content.ReadAsStringAsync().ConfigureAwait(false)) : (false, "");
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            return (false, "");
        }
    }
}
