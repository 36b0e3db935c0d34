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
            if (File.Exists(path))
            {
                var stored = File.ReadAllText(path).Trim();
                if (stored.Length == 32)
                    return stored;
            }
            var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, id, Encoding.ASCII);
            return id;
        }
    }
}
#pragma warning restore IDE1006
