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
            var path = Path.Combine(EngineHost.Current.DataPath, "device_id");
            if (File.Exists(path) && TryRead(path) is { } text)
            {
                var stored = text.Trim();
                if (stored.Length == 32)
                    return stored;
            }
            var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllText(path, id, Encoding.ASCII);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"the device id could not be kept in {path} ({e.Message}); this run uses a new one");
            }
            return id;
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
