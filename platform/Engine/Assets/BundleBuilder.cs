using System.Text.Json;

namespace Engine;

/// <summary>
/// Builds bundle folders from content: "bundles.json" lists each bundle's source folders and templates; every file
/// under a folder becomes an asset named by its file name without extension (lower case), and each bundle folder gets
/// its "manifest.json".
/// </summary>
public static class BundleBuilder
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

    public static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true, WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>Builds every bundle of <paramref name="planFile"/> into <paramref name="outputRoot"/>; returns the bundle names.</summary>
    public static IReadOnlyList<string> Build(string contentRoot, string planFile, string outputRoot)
    {
        var plan = JsonSerializer.Deserialize<Plan>(File.ReadAllText(planFile), Json)
            ?? throw new InvalidDataException($"{planFile} is empty");
        var built = new List<string>();
        foreach (var bundle in plan.Bundles)
        {
            if (string.IsNullOrWhiteSpace(bundle.Name) || bundle.Name.IndexOfAny(['/', '\\', '.']) >= 0)
                throw new InvalidDataException($"{planFile}: bundle name '{bundle.Name}' must be a plain name");
            BuildOne(contentRoot, bundle, Path.Combine(outputRoot, bundle.Name));
            built.Add(bundle.Name);
        }
        return built;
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
