using System.Globalization;
using System.Text.RegularExpressions;
using AccountService;
using Microsoft.AspNetCore.Builder;

namespace Kestrivane.Testing;

/// <summary>The real account service on a loopback port, in its own temporary folder; shared by the test projects that talk to it.</summary>
internal sealed partial class RunningAccountService : IAsyncDisposable
{
    private WebApplication _app = null!;

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "kestrivane-accounts-" + Guid.NewGuid().ToString("N"));
    public Uri Address { get; private set; } = null!;

    public static async Task<RunningAccountService> StartAsync(TimeProvider? clock = null)
    {
        var service = new RunningAccountService();
        (service._app, service.Address) = await AccountServiceApp.StartOnLoopbackAsync(service.Folder, clock);
        return service;
    }

    /// <summary>The code of the newest e-mail sent to <paramref name="email"/>.</summary>
    public int LastCode(string email)
    {
        var mail = Directory.GetFiles(Path.Combine(Folder, "mail"), "*.eml").Order(StringComparer.Ordinal)
            .Select(File.ReadAllText).Last(t => t.Contains("To: " + email, StringComparison.Ordinal));
        return int.Parse(CodeText().Match(mail).Groups[1].Value, CultureInfo.InvariantCulture);
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
    }

    [GeneratedRegex(@"code is (\d{6})")]
    private static partial Regex CodeText();
}
