using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.DataProtection;

namespace AccountService;

/// <summary>Builds the service: one POST route per function name, a JSON body {"data": {...}}, a reply {"result": {...}}.</summary>
public static class AccountServiceApp
{
    /// <summary>Largest request body accepted.</summary>
    public const int MaxBodyBytes = 64 * 1024;

    // A repeated key is refused while reading, rather than failing later inside a function.
    private static readonly JsonDocumentOptions StrictJson = new() { AllowDuplicateProperties = false };

    private const string BodyForm = "the body must be JSON of the form {\"data\": {...}}";

    /// <summary>The service, ready to start; <paramref name="clock"/> lets tests move time.</summary>
    public static WebApplication Create(AccountServiceOptions options, TimeProvider? clock = null)
    {
        clock ??= TimeProvider.System;
        var certificate = options.KeyCertificateFile is { } file ? KeyCertificate.Load(file, options.KeyCertificatePassword) : null;
        CreatePrivateFolder(options.DataDir);
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls(options.Urls);
        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = MaxBodyBytes);
        // A failed start is told in one line by the caller; the host's and the server's own reports of it would repeat it
        // with a stack trace, so their errors are kept out of the log until the service has started.
        var started = false;
        builder.Logging.AddFilter((category, level) => level >= LogLevel.Warning
            && (Volatile.Read(ref started) || level < LogLevel.Error || !IsStartReport(category)));
        var protection = builder.Services.AddDataProtection().SetApplicationName("kestrivane-accounts")
            .PersistKeysToFileSystem(new DirectoryInfo(options.KeyRing));
        if (certificate is not null)
            protection.ProtectKeysWithCertificate(certificate).UnprotectKeysWithAnyCertificate(certificate);
        var app = builder.Build();
        app.Lifetime.ApplicationStarted.Register(() => Volatile.Write(ref started, true));
        var store = new AccountStore(options.DatabaseFile);
        app.Lifetime.ApplicationStopped.Register(store.Dispose);
        var protector = app.Services.GetRequiredService<IDataProtectionProvider>().CreateProtector("game-password");
        var functions = new Functions(store, new MailDrop(options.MailDrop, options.MailFrom, clock), protector, options, clock);
        app.MapPost("/{function}", (string function, HttpContext context) => Handle(functions, function, context));
        Properties.Map(app, store, clock);
        return app;
    }

    /// <summary>Starts the service on a free loopback port; the address ends in "/".</summary>
    public static async Task<(WebApplication App, Uri Address)> StartOnLoopbackAsync(string dataDir, TimeProvider? clock = null,
        string? keyCertificateFile = null, string? keyCertificatePassword = null)
    {
        var app = Create(new AccountServiceOptions
        {
            DataDir = dataDir,
            Urls = "http://127.0.0.1:0",
            KeyCertificateFile = keyCertificateFile,
            KeyCertificatePassword = keyCertificatePassword,
        }, clock);
        await app.StartAsync();
        return (app, new Uri(app.Urls.First().TrimEnd('/') + "/"));
    }

    private static bool IsStartReport(string? category) =>
        category is not null && (category.StartsWith("Microsoft.Extensions.Hosting", StringComparison.Ordinal)
            || category.StartsWith("Microsoft.AspNetCore.Server.Kestrel", StringComparison.Ordinal)
            || category.StartsWith("Microsoft.AspNetCore.Hosting", StringComparison.Ordinal));

    private static void CreatePrivateFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static async Task<IResult> Handle(Functions functions, string function, HttpContext context)
    {
        if (!Functions.Names.Contains(function))
            return Error(StatusCodes.Status404NotFound, $"no function '{function}'");
        JsonNode? body;
        try
        {
            body = await JsonNode.ParseAsync(context.Request.Body, documentOptions: StrictJson, cancellationToken: context.RequestAborted);
        }
        catch (JsonException)
        {
            return Error(StatusCodes.Status400BadRequest, BodyForm);
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return Error(e.StatusCode, $"the body must be at most {MaxBodyBytes} bytes");
        }
        catch (BadHttpRequestException e)
        {
            return Error(e.StatusCode, "the body could not be read");
        }
        if (body is not JsonObject root || root["data"] is not JsonObject data)
            return Error(StatusCodes.Status400BadRequest, BodyForm);
        var client = context.Connection.RemoteIpAddress?.ToString() ?? "";
        var result = functions.Run(function, data, client)!;
        return Results.Text(new JsonObject { ["result"] = result }.ToJsonString(), "application/json");
    }

    private static IResult Error(int status, string message) =>
        Results.Json(new JsonObject { ["error"] = message }, statusCode: status);
}
