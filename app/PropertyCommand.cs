/*
 * Works in a fixed order: load the settings, sign in, then send either one read or one patch, both
 * of which carry the access token from the sign-in. A step that fails reports to the error writer
 * and returns at once, so no later request goes out. Unusable settings or a value that is not JSON
 * give BadArguments; a failed sign-in, read or patch gives ContentError.
 */
using Client.DevTools.Backend;

namespace App;

/// <summary>
/// <c>kestrivane property CODE</c>: reads a property of the account service's property store (or, with
/// <c>--value</c>, patches it), signed in with the developer credentials of the settings or the environment.
/// </summary>
public static class PropertyCommand
{
    public static int Run(string? dataDir, string shortCode, string? value, string? name, string? description, string? id, TextWriter output, TextWriter errors)
    {
        if (BackendSettings.Load(dataDir, out var problem) is not { } settings)
        {
            errors.WriteLine($"kestrivane: property: {problem}");
            return ExitCodes.BadArguments;
        }
        // Shared by the sign-in and the request after it, with 30 seconds allowed for each
        // request.
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        var tools = new BackendTools(settings, http);
        var (signed, info) = tools.Authenticate().GetAwaiter().GetResult();
        if (!signed || info is null)
        {
            errors.WriteLine($"kestrivane: property: the sign-in at {tools.AuthenticationUri} failed");
            return ExitCodes.ContentError;
        }
        // Only null selects the read, which ignores name, description and id; an empty value goes
        // on to the JSON check below.
        if (value is null)
        {
            var (read, text) = tools.SendGetPropertyRequest(shortCode, info.XBackendAccessToken).GetAwaiter().GetResult();
            if (!read)
            {
                errors.WriteLine($"kestrivane: property: {shortCode} could not be read");
                return ExitCodes.ContentError;
            }
            output.WriteLine(text);
            return ExitCodes.Done;
        }
        var property = new PropertyInfos(id ?? "", description ?? "", name ?? "", shortCode, value);
        // A null body means the value did not parse, so this must precede the patch; the sign-in
        // has already happened by then.
        if (property.CreateRequestBodyJson() is null)
        {
            errors.WriteLine($"kestrivane: property: --value must be JSON, not \"{value}\"");
            return ExitCodes.BadArguments;
        }
        if (!tools.SendPatchPropertyRequest(shortCode, property, info.XBackendAccessToken).GetAwaiter().GetResult())
        {
            errors.WriteLine($"kestrivane: property: {shortCode} could not be patched");
            return ExitCodes.ContentError;
        }
        output.WriteLine($"property {shortCode} patched");
        return ExitCodes.Done;
    }
}
