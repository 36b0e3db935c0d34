using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.DataProtection;

namespace AccountService;

/// <summary>Builds the service: one POST route per function name, a JSON body {"data": {...}}, a reply {"result": {...}}.</summary>
public static class AccountServiceApp
{
    /// <summary>Largest request body accepted.</summary>
    public const int MaxBodyBytes = 64 * 1024;

    /// <summary>The service, ready to start; <paramref name="clock"/> lets tests move time.</summary>
    public static WebApplication Create(AccountServiceOptions options, TimeProvider? clock = null)
    {
        Directory.CreateDirectory(options.DataDir);
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls(options.Urls);
        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = MaxBodyBytes);
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        builder.Services.AddDataProtection().SetApplicationName("kestrivane-accounts").PersistKeysToFileSystem(new DirectoryInfo(options.KeyRing));
        var app = builder.Build();
        var store = new AccountStore(options.DatabaseFile);
        app.Lifetime.ApplicationStopped.Register(store.Dispose);
        var protector = app.Services.GetRequiredService<IDataProtectionProvider>().CreateProtector("game-password");
        var functions = new Functions(store, new MailDrop(options.MailDrop), protector, options, clock ?? TimeProvider.System);
        app.MapPost("/{function}", (string function, HttpRequest request) => Handle(functions, function, request));
        return app;
    }

    /// <summary>Starts the service on a free loopback port; the address ends in "/".</summary>
    public static async Task<(WebApplication App, Uri Address)> StartOnLoopbackAsync(string dataDir, TimeProvider? clock = null)
    {
        var app = Create(new AccountServiceOptions { DataDir = dataDir, Urls = "http://127.0.0.1:0" }, clock);
        await app.StartAsync();
        return (app, new Uri(app.Urls.First().TrimEnd('/') + "/"));
    }

    private static async Task<IResult> Handle(Functions functions, string function, HttpRequest request)
    {
        if (!Functions.Names.Contains(function))
            return Results.Json(new JsonObject { ["error"] = $"no function '{function}'" }, statusCode: StatusCodes.Status404NotFound);
        JsonObject? data;
        try
        {
            var body = await JsonNode.ParseAsync(request.Body);
            data = body?["data"] as JsonObject;
        }
        catch (JsonException)
        {
            data = null;
        }
        if (data is null)
            return Results.Json(new JsonObject { ["error"] = "the body must be JSON of the form {\"data\": {...}}" }, statusCode: StatusCodes.Status400BadRequest);
        var result = functions.Run(function, data)!;
        return Results.Text(new JsonObject { ["result"] = result }.ToJsonString(), "application/json");
    }
}
