/*
 * Checks how XdgFolders chooses the data and cache folders, handing it a lookup function so that
 * no case depends on the machine's real environment. An XDG path is taken first and HOME is the
 * fallback; in the data cases a relative or empty path counts as unset, and null comes back when
 * neither variable serves.
 */
namespace App.Tests;

public class XdgFoldersTests
{
    [Theory]
    [InlineData("/x/data", "/home/u", "/x/data/kestrivane")]
    [InlineData("relative/data", "/home/u", "/home/u/.local/share/kestrivane")]
    [InlineData("", "/home/u", "/home/u/.local/share/kestrivane")]
    [InlineData(null, "/home/u", "/home/u/.local/share/kestrivane")]
    [InlineData("/x/data", null, "/x/data/kestrivane")]
    [InlineData(null, null, null)]
    [InlineData(null, "", null)]
    [InlineData("relative", "also-relative", null)]
    public void DataFolderFollowsTheXdgRulesAndIgnoresRelativePaths(string? xdg, string? home, string? expected)
    {
        // Names other than these two read as unset.
        string? Env(string name) => name switch { "XDG_DATA_HOME" => xdg, "HOME" => home, _ => null };

        Assert.Equal(expected, XdgFolders.Data(Env));
    }

    [Theory]
    [InlineData("/x/cache", "/home/u", "/x/cache/kestrivane")]
    [InlineData(null, "/home/u", "/home/u/.cache/kestrivane")]
    [InlineData(null, null, null)]
    public void CacheFolderFollowsTheXdgRules(string? xdg, string? home, string? expected)
    {
        string? Env(string name) => name switch { "XDG_CACHE_HOME" => xdg, "HOME" => home, _ => null };

        Assert.Equal(expected, XdgFolders.Cache(Env));
    }
}
