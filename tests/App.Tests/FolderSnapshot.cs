using System.Security.Cryptography;

namespace App.Tests;

/// <summary>The contents of every file under a folder, to show afterwards that none was lost or written over.</summary>
public sealed class FolderSnapshot
{
    private readonly string _folder;
    private readonly Dictionary<string, string> _hashes;

    private FolderSnapshot(string folder)
    {
        _folder = folder;
        _hashes = Hashes(folder);
    }

    public static FolderSnapshot Take(string folder) => new(folder);

    /// <summary>Every file's bytes are still somewhere under the folder: in place, or kept aside under another name.</summary>
    public void AssertNothingLost()
    {
        var now = Hashes(_folder).Values.ToHashSet();
        foreach (var (file, hash) in _hashes)
            Assert.True(now.Contains(hash), $"the bytes of {file} are gone from {_folder}");
    }

    private static Dictionary<string, string> Hashes(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(folder, f), f => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f))));
}
