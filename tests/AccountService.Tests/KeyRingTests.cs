/*
 * Checks how the service keeps the key ring that protects stored game passwords, with and without
 * a certificate. It starts the app directly on loopback instead of using the shared fixture,
 * because the service must be stopped and started again on the same data folder. The certificate
 * test links a password, restarts, and signs in again to see whether the password can still be
 * read. It then inspects the key files on disk. Everything lives under one temporary folder, which
 * Dispose removes.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;

namespace AccountService.Tests;

public sealed class KeyRingTests : IDisposable
{
    private const string Email = "ana@example.org";
    /// <summary>
    /// xUnit creates a new instance for each test case, so the fresh GUID gives each its own
    /// folder, even when cases run side by side.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kestrivane-accounts-keys-" + Guid.NewGuid().ToString("N"));

    /// <summary>A self-signed certificate with an RSA key, written as <paramref name="form"/> ("pkcs12" with a password, or "pem").</summary>
    private (string File, string? Password) Certificate(string form)
    {
        Directory.CreateDirectory(_folder);
        using var rsa = RSA.Create(2048);
        var request = new CertificateRequest("CN=kestrivane-accounts-test", rsa, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        // Validity starts a day in the past, so a small clock difference cannot make the
        // certificate not yet valid.
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddYears(1));
        if (form == "pem")
        {
            var pem = Path.Combine(_folder, "key.pem");
            // Certificate and private key go into one file because the service is given a single
            // path.
            File.WriteAllText(pem, certificate.ExportCertificatePem() + "\n" + rsa.ExportPkcs8PrivateKeyPem());
            return (pem, null);
        }
        var pfx = Path.Combine(_folder, "key.pfx");
        File.WriteAllBytes(pfx, certificate.Export(X509ContentType.Pkcs12, "s3cret"));
        return (pfx, "s3cret");
    }

    private async Task<JsonObject> Call(HttpClient http, Uri address, string function, JsonObject data)
    {
        // Functions take their arguments under "data" and answer under "result". The body is sent
        // as plain text here, so the JSON is accepted without a JSON content type.
        using var answer = await http.PostAsync(new Uri(address, function), new StringContent(new JsonObject { ["data"] = data }.ToJsonString()));
        return JsonNode.Parse(await answer.Content.ReadAsStringAsync())!["result"]!.AsObject();
    }

    /// <summary>
    /// Picks the last mail by file name, which relies on names sorting in the order of sending. It
    /// ignores the recipient, which is enough while a test uses one email. The code stays a string,
    /// so leading zeros survive.
    /// </summary>
    private string LastCode() =>
        System.Text.RegularExpressions.Regex.Match(
            Directory.GetFiles(Path.Combine(_folder, "data", "mail"), "*.eml").Order(StringComparer.Ordinal).Select(File.ReadAllText).Last(),
            @"code is (\d{6})").Groups[1].Value;

    [Theory]
    [InlineData("pkcs12")]
    [InlineData("pem")]
    public async Task WithAKeyCertificateTheKeyRingIsEncryptedAndStillOpensAfterARestart(string form)
    {
        var (file, password) = Certificate(form);
        var data = Path.Combine(_folder, "data");
        using var http = new HttpClient();
        var (app, address) = await AccountServiceApp.StartOnLoopbackAsync(data, keyCertificateFile: file, keyCertificatePassword: password);
        await Call(http, address, "register", new JsonObject { ["email"] = Email });
        var verified = await Call(http, address, "verify", new JsonObject { ["email"] = Email, ["code"] = LastCode(), ["gameId"] = 2 });
        await Call(http, address, "updateAccount", new JsonObject
        {
            ["email"] = Email, ["gameId"] = 2, ["userName"] = Email, ["password"] = "RESTOREDPASSWORD", ["linkToken"] = verified["linkToken"]!.GetValue<string>(),
        });
        // The first instance has to be shut down before the second opens the same folder.
        await Stop(app);

        (app, address) = await AccountServiceApp.StartOnLoopbackAsync(data, keyCertificateFile: file, keyCertificatePassword: password);
        // Login and verify make the service read back the stored pair, which works only if the
        // restarted instance can decrypt the key ring with the same certificate.
        await Call(http, address, "login", new JsonObject { ["email"] = Email });
        var again = await Call(http, address, "verify", new JsonObject { ["email"] = Email, ["code"] = LastCode(), ["gameId"] = 2 });
        await Stop(app);

        var ring = string.Concat(Directory.GetFiles(Path.Combine(data, "keys"), "*.xml").Select(File.ReadAllText));
        Assert.Contains("EncryptedData", ring, StringComparison.Ordinal);
        // Data Protection writes a masterKey element when a key is stored unencrypted, and an XML
        // Encryption EncryptedData element when it is encrypted. Checking both catches a ring in
        // which only some keys are protected.
        Assert.DoesNotContain("<masterKey", ring, StringComparison.Ordinal);
        Assert.Contains("RESTOREDPASSWORD", again["dataGame"]!.GetValue<string>(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task WithoutAKeyCertificateTheKeyRingIsOnlyInAFolderOfItsOwner()
    {
        var data = Path.Combine(_folder, "data");
        var (app, _) = await AccountServiceApp.StartOnLoopbackAsync(data);
        await Stop(app);
        // Unix file modes do not exist on Windows, where reading them throws.
        if (OperatingSystem.IsWindows())
            return;

        // An exact match with mode 700, so a single permission bit for group or others fails the
        // test.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(data));
    }

    private static async Task Stop(WebApplication app)
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }

    public void Dispose()
    {
        // Deleting a missing folder throws, which would hide the real failure of a test that
        // stopped before creating it.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
