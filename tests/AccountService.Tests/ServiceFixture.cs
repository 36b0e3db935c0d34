/*
 * Gives tests one handle on a running account service. StartAsync creates the fixture first and
 * then starts the service on its clock, so the service follows the time the test sets. CallAsync
 * wraps arguments under "data" and unwraps "result", and the verify and link helpers are built on
 * it. Token and Code read the fields that tests check most, and disposal ends both client and
 * service.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Kestrivane.Testing;
using Microsoft.Extensions.Time.Testing;

namespace AccountService.Tests;

/// <summary>The real service with a clock the test moves, and a plain HTTP client to call it.</summary>
internal sealed class ServiceFixture : IAsyncDisposable
{
    private readonly HttpClient _http = new();
    /// <summary>
    /// Set by StartAsync. Folder, Address and the mail readers depend on it, so instances should
    /// come from StartAsync.
    /// </summary>
    private RunningAccountService _service = null!;

    /// <summary>
    /// Starts at a fixed instant and stands still until a test advances it.
    /// </summary>
    public FakeTimeProvider Clock { get; } = new(DateTimeOffset.Parse("2026-12-27T12:00:00Z", System.Globalization.CultureInfo.InvariantCulture));
    public string Folder => _service.Folder;
    public Uri Address => _service.Address;

    public static async Task<ServiceFixture> StartAsync()
    {
        var fixture = new ServiceFixture();
        fixture._service = await RunningAccountService.StartAsync(fixture.Clock);
        return fixture;
    }

    public async Task<JsonObject> CallAsync(string function, JsonObject data)
    {
        // This makes data a child of the request body, so the caller cannot pass the same object
        // again without cloning it.
        using var answer = await _http.PostAsJsonAsync(new Uri(Address, function), new JsonObject { ["data"] = data });
        // Refusals arrive as an errorCode inside a successful response, so any other HTTP status
        // means the call itself failed, and this throws.
        answer.EnsureSuccessStatusCode();
        var body = JsonNode.Parse(await answer.Content.ReadAsStringAsync())!;
        return body["result"]!.AsObject();
    }

    /// <summary>
    /// Sends the body unchanged and returns the response without checking its status, so malformed
    /// requests can be examined. The caller disposes the response.
    /// </summary>
    public async Task<HttpResponseMessage> PostRawAsync(string function, string body) =>
        await _http.PostAsync(new Uri(Address, function), new StringContent(body, System.Text.Encoding.UTF8, "application/json"));

    public int LastCode(string email) => _service.LastCode(email);

    public string LastMail(string email) => _service.LastMail(email);

    /// <summary>Verifies <paramref name="email"/> with the code mailed last.</summary>
    public Task<JsonObject> VerifyWithMailedCodeAsync(string email) =>
        CallAsync("verify", new JsonObject { ["email"] = email, ["code"] = LastCode(email), ["gameId"] = 2 });

    /// <summary>Links <paramref name="email"/> to a game account with <paramref name="password"/>, showing <paramref name="linkToken"/> (none: no token).</summary>
    public Task<JsonObject> LinkAsync(string email, string password, string? linkToken)
    {
        var data = new JsonObject { ["email"] = email, ["gameId"] = 2, ["userName"] = email, ["password"] = password };
        // The property is left out entirely rather than sent as null.
        if (linkToken is not null)
            data["linkToken"] = linkToken;
        return CallAsync("updateAccount", data);
    }

    /// <summary>
    /// Gives null when the reply has no token, as after a refused verify, whereas Code throws if
    /// errorCode is missing.
    /// </summary>
    public static string? Token(JsonObject verifyResult) => verifyResult["linkToken"]?.GetValue<string>();

    public static int Code(JsonObject result) => result["errorCode"]!.GetValue<int>();

    public async ValueTask DisposeAsync()
    {
        _http.Dispose();
        await _service.DisposeAsync();
    }
}
