using System.Net.Http.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Time.Testing;

namespace AccountService.Tests;

/// <summary>The real service on a loopback port, in its own temporary folder, with a clock the test moves.</summary>
internal sealed partial class ServiceFixture : IAsyncDisposable
{
    private WebApplication _app = null!;
    private readonly HttpClient _http = new();

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "kestrivane-accounts-" + Guid.NewGuid().ToString("N"));
    public FakeTimeProvider Clock { get; } = new(DateTimeOffset.Parse("2026-12-27T12:00:00Z", System.Globalization.CultureInfo.InvariantCulture));
    public Uri Address { get; private set; } = null!;

    public static async Task<ServiceFixture> StartAsync()
    {
        var fixture = new ServiceFixture();
        (fixture._app, fixture.Address) = await AccountServiceApp.StartOnLoopbackAsync(fixture.Folder, fixture.Clock);
        return fixture;
    }

    public async Task<JsonObject> CallAsync(string function, JsonObject data)
    {
        using var answer = await _http.PostAsJsonAsync(new Uri(Address, function), new JsonObject { ["data"] = data });
        answer.EnsureSuccessStatusCode();
        var body = JsonNode.Parse(await answer.Content.ReadAsStringAsync())!;
        return body["result"]!.AsObject();
    }

    public async Task<HttpResponseMessage> PostRawAsync(string function, string body) =>
        await _http.PostAsync(new Uri(Address, function), new StringContent(body, System.Text.Encoding.UTF8, "application/json"));

    /// <summary>The code of the newest e-mail sent to <paramref name="email"/>.</summary>
    public int LastCode(string email)
    {
        var mail = Directory.GetFiles(Path.Combine(Folder, "mail"), "*.eml").Order(StringComparer.Ordinal)
            .Select(File.ReadAllText).Last(t => t.Contains("To: " + email, StringComparison.Ordinal));
        return int.Parse(Code().Match(mail).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    public static int Code(JsonObject result) => result["errorCode"]!.GetValue<int>();

    public async ValueTask DisposeAsync()
    {
        _http.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
    }

    [GeneratedRegex(@"code is (\d{6})")]
    private static partial Regex Code();
}
