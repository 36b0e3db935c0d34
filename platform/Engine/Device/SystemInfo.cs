using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>Facts about the machine.</summary>
#pragma warning disable IDE1006 // engine API names
public static class SystemInfo
{
    /// <summary>Megabytes of memory the process may use.</summary>
    public static int systemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public static string deviceModel => "Desktop";

    /// <summary>The graphics device's name; empty without a window.</summary>
    public static string graphicsDeviceName => EngineHost.CurrentOrNull?.Backends.Render.DeviceName ?? "";

    /// <summary>True when the window's pictures are drawn by the processor: the slowest kind of device.</summary>
    public static bool softwareRasteriser => EngineHost.CurrentOrNull?.Backends.Render.SoftwareRasteriser ?? false;
    public static string deviceName => Environment.MachineName;
    public static string operatingSystem => Environment.OSVersion.VersionString;
    public static int processorCount => Environment.ProcessorCount;

    /// <summary>
    /// A stable id for this installation: kept in "device_id" in the data folder, created on first use from random bytes,
    /// so it does not expose hardware details.
    /// </summary>
    public static string deviceUniqueIdentifier
    {
        get
        {
            var host = EngineHost.Current;
            var path = Path.Combine(host.DataPath, "device_id");
            // One id per engine and data folder, so a folder that cannot be written still answers the same id every time.
            if (s_known is { } known && known.Host == host && known.Path == path)
                return known.Id;
            var id = ReadOrMake(path);
            s_known = (host, path, id);
            return id;
        }
    }

    // Per thread, as each engine lives on its own thread; a shared tuple could be read half written.
    [ThreadStatic] private static (EngineHost Host, string Path, string Id)? s_known;

    private static string ReadOrMake(string path)
    {
        var found = File.Exists(path);
        if (found && TryRead(path) is { } text)
        {
            var stored = text.Trim();
            if (IsId(stored))
                return stored;
        }
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        if (found && !SetAside(path))
            return id;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, id, Encoding.ASCII);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a folder already known to take no writes has been said once; this is one more file it cannot take
            var line = $"the device id could not be kept in {path} ({e.Message}); this run uses a new one";
            if (EngineHost.CurrentOrNull?.DataFolder.CannotWrite is not null)
                Debug.Log(line);
            else
                Debug.LogWarning(line);
        }
        return id;
    }

    private static bool IsId(string text) => text.Length == 32 && text.All(Uri.IsHexDigit);

    // Nothing is thrown away: an unreadable id is kept beside the new one.
    private static bool SetAside(string path)
    {
        var aside = KeptAside.FreeName(path);
        try
        {
            File.Move(path, aside);
            Debug.LogWarning($"the device id in {path} could not be read; kept aside as {Path.GetFileName(aside)}, and a new one is made");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"the device id in {path} could not be read nor moved aside ({e.Message}); this run uses a new one and leaves the file as it is");
            return false;
        }
    }

    private static string? TryRead(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
#pragma warning restore IDE1006
