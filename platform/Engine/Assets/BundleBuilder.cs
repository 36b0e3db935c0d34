using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// Builds bundle folders from content: "bundles.json" lists each bundle's source folders and templates; every file
/// under a folder becomes an asset named by its file name without extension (lower case), and each bundle folder gets
/// its "manifest.json".
/// </summary>
public static partial class BundleBuilder
{
    private sealed class Plan
    {
        public List<PlanBundle> Bundles { get; set; } = [];
    }

    private sealed class PlanBundle
    {
        public string Name { get; set; } = "";
        public List<string> Folders { get; set; } = [];
        public List<string> Templates { get; set; } = [];
        public List<string> Dependencies { get; set; } = [];
    }

    // PERF: the plan and the manifests are read by code made at build time: the serializer's reflection over them
    // compiled a hundred-odd methods at every start, the game's first use of it.
    [JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
    [JsonSerializable(typeof(Plan))]
    [JsonSerializable(typeof(BundleManifest))]
    private sealed partial class BundleJson : JsonSerializerContext;

    public static readonly JsonSerializerOptions Json = new()
    {
        PropertyNameCaseInsensitive = true,
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        TypeInfoResolver = BundleJson.Default,
    };

    /// <summary>
    /// Builds the bundles unless the output already holds a build of the same plan and content files. Several
    /// processes may start at once on one output folder: they take turns through a lock file, and the ones that
    /// come later find the build up to date.
    /// </summary>
    /// <returns>True when it built, false when the output was already up to date.</returns>
    public static bool BuildIfStale(string contentRoot, string planFile, string outputRoot, TimeSpan? lockWait = null)
    {
        // A current build is used as it stands, so a folder nobody may write to still serves.
        var stamp = Stamp(contentRoot, planFile);
        if (HasStamp(outputRoot, stamp))
            return false;
        Directory.CreateDirectory(outputRoot);
        using var gate = LockOutput(outputRoot, lockWait ?? TimeSpan.FromSeconds(60));
        if (HasStamp(outputRoot, stamp))
            return false;
        var stampFile = StampFile(outputRoot);
        File.Delete(stampFile);
        Build(contentRoot, planFile, outputRoot);
        File.WriteAllText(stampFile, stamp);
        return true;
    }

    /// <summary>True when <paramref name="outputRoot"/> holds a finished build of this plan and these content files.</summary>
    public static bool IsCurrent(string contentRoot, string planFile, string outputRoot) => HasStamp(outputRoot, Stamp(contentRoot, planFile));

    private static string StampFile(string outputRoot) => Path.Combine(outputRoot, "build.stamp");

    private static bool HasStamp(string outputRoot, string stamp)
    {
        var stampFile = StampFile(outputRoot);
        return File.Exists(stampFile) && File.ReadAllText(stampFile) == stamp;
    }

    private static FileStream LockOutput(string outputRoot, TimeSpan wait)
    {
        var path = Path.Combine(outputRoot, "build.lock");
        var deadline = DateTime.UtcNow + wait;
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(20);
            }
        }
    }

    /// <summary>The plan's text plus every content file's path, size and write time: changes when any input does.</summary>
    private static string Stamp(string contentRoot, string planFile)
    {
        var text = new System.Text.StringBuilder(File.ReadAllText(planFile));
        foreach (var file in Directory.EnumerateFiles(contentRoot, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var info = new FileInfo(file);
            text.Append('\n').Append(Path.GetRelativePath(contentRoot, file)).Append('|').Append(info.Length).Append('|').Append(info.LastWriteTimeUtc.Ticks);
        }
        return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text.ToString())));
    }

    /// <summary>Builds every bundle of <paramref name="planFile"/> into <paramref name="outputRoot"/>; returns the bundle names.</summary>
    public static IReadOnlyList<string> Build(string contentRoot, string planFile, string outputRoot)
    {
        var plan = ReadPlan(planFile);
        var built = new List<string>();
        foreach (var bundle in plan.Bundles)
        {
            if (!IsBundleName(bundle.Name))
                throw new InvalidDataException($"{planFile}: bundle name '{bundle.Name}' must be plain names joined by '/' (such as \"menu/menugame\")");
            if (bundle.Folders is null || bundle.Templates is null || bundle.Dependencies is null || bundle.Folders.Contains(null!) || bundle.Templates.Contains(null!))
                throw new InvalidDataException($"{planFile}: bundle '{bundle.Name}' has a null list or entry; use [] for none");
            BuildOne(contentRoot, bundle, Path.Combine(outputRoot, bundle.Name));
            built.Add(bundle.Name);
        }
        return built;
    }

    private static Plan ReadPlan(string planFile)
    {
        try
        {
            var plan = JsonSerializer.Deserialize<Plan>(File.ReadAllText(planFile), Json);
            if (plan?.Bundles is null || plan.Bundles.Contains(null!))
                throw new InvalidDataException($"{planFile}: expected an object with a \"bundles\" array of bundles");
            return plan;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{planFile}: not a bundle plan ({e.Message})", e);
        }
    }

    private static void BuildOne(string contentRoot, PlanBundle bundle, string output)
    {
        Directory.CreateDirectory(output);
        var manifest = new BundleManifest { Name = bundle.Name, Dependencies = bundle.Dependencies };
        var root = Path.GetFullPath(contentRoot);
        foreach (var folder in bundle.Folders)
        {
            var source = Path.GetFullPath(Path.Combine(root, folder));
            if (!IsInside(root, source))
                throw new InvalidDataException($"bundle '{bundle.Name}': folder '{folder}' is outside the content folder");
            if (!Directory.Exists(source))
                throw new DirectoryNotFoundException($"bundle '{bundle.Name}': folder '{folder}' does not exist under {root}");
            foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
                var target = Path.Combine(output, relative);
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target, overwrite: true);
                manifest.Assets.Add(new BundleEntry { Name = Path.GetFileNameWithoutExtension(file).ToLowerInvariant(), Type = TypeOf(file), File = relative });
            }
        }
        foreach (var template in bundle.Templates)
            manifest.Assets.Add(new BundleEntry { Name = template, Type = "Template" });
        File.WriteAllText(Path.Combine(output, "manifest.json"), JsonSerializer.Serialize(manifest, Json));
    }

    /// <summary>A bundle's name is its folder under the output: plain segments joined by '/', none empty, no dots.</summary>
    private static bool IsBundleName(string name) =>
        !string.IsNullOrWhiteSpace(name) && name.Split('/').All(part => part.Length > 0 && part.Trim() == part && part.IndexOfAny(['\\', '.', ':']) < 0);

    /// <summary>True when <paramref name="path"/> is <paramref name="root"/> or below it (no "..", no other drive).</summary>
    internal static bool IsInside(string root, string path)
    {
        var relative = Path.GetRelativePath(root, path);
        return relative != ".." && !relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal) && !Path.IsPathRooted(relative);
    }

    private static string TypeOf(string file) => Path.GetExtension(file).ToLowerInvariant() switch
    {
        ".png" => "Texture2D",
        ".wav" => "AudioClip",
        _ => "TextAsset",
    };
}
