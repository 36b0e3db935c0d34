/*
 * Writes a settings file into a temporary folder, loads it, and checks both the resulting address
 * and whether a warning was logged.
 */
using Client.PlayerData.Cloud;
using Client.Tests.Foundation;

namespace Client.Tests.PlayerData.Cloud;

public sealed class ServiceSettingsTests : FoundationTest
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrivane-settings-").FullName;

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// A missing file and an empty address mean no service and no warning. A file: address, a
    /// number or broken JSON also give no address, but must be logged.
    /// </summary>
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("""{"accountService":"http://127.0.0.1:5080/"}""", "http://127.0.0.1:5080/", false)]
    [InlineData("""{"accountService":""}""", null, false)]
    [InlineData("""{"accountService":"file:///etc/passwd"}""", null, true)]
    [InlineData("""{"accountService":5}""", null, true)]
    [InlineData("not json", null, true)]
    public void TheAccountServiceAddressIsAWebAddressOrNone(string? file, string? expected, bool warns)
    {
        // A null row leaves the folder empty.
        if (file is not null)
            File.WriteAllText(Path.Combine(_folder, ServiceSettings.FileName), file);

        var settings = ServiceSettings.Load(_folder);

        Assert.Equal(expected, settings.AccountService?.AbsoluteUri);
        Assert.Equal(warns, Logged("playing offline"));
    }
}
