/*
 * Writes desktop entries into a temporary data folder, then asks InstalledApps.IsInstalled about
 * ids with that folder as the one place to search.
 */
using Client.Engagement.CrossPromo;

namespace Client.Tests.Engagement;

/// <summary>The desktop's installed-app test of the cross promotion: plain ids only, found by their desktop entry.</summary>
public sealed class InstalledAppsTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("kestrivane-apps").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Theory]
    [InlineData("com.example.game", true)]
    [InlineData("../applications/com.example.game", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData(".hidden", false)]
    [InlineData("", false)]
    public void OnlyAPlainIdWhoseDesktopEntryExistsCountsAsInstalled(string id, bool installed)
    {
        Directory.CreateDirectory(Path.Combine(_data, "applications"));
        File.WriteAllText(Path.Combine(_data, "applications", "com.example.game.desktop"), "[Desktop Entry]\n");
        // The hidden entry really exists, and the path with dots leads to a real entry too. Both
        // must therefore be refused for the shape of the id, not because a file is missing.
        File.WriteAllText(Path.Combine(_data, "applications", ".hidden.desktop"), "[Desktop Entry]\n");
        Assert.Equal(installed, InstalledApps.IsInstalled(id, [_data]));
    }
}
