/*
 * Checks how fetched settings and defaults combine. Each test goes through Fetched, which
 * optionally writes a settings file, sets three defaults and fetches; the test then reads the
 * status and the values from the service it returns.
 */
using Services.Cloud;

namespace Services.Tests.Cloud;

public sealed class LocalRemoteConfigTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("remote").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Null leaves the folder without a file, which makes the fetch fail. The tests read the
    /// outcome as soon as this returns, so Fetch must have finished by then.
    /// </summary>
    private LocalRemoteConfig Fetched(string? file)
    {
        if (file is not null)
            File.WriteAllText(Path.Combine(_folder, LocalRemoteConfig.FileName), file);
        var service = new LocalRemoteConfig(_folder);
        service.SetDefaults(new Dictionary<string, object> { ["count"] = 5, ["on"] = true, ["name"] = "a" });
        service.Fetch(() => { });
        return service;
    }

    [Fact]
    public void WithoutAFileTheFetchFailsAndTheDefaultsAnswer()
    {
        var service = Fetched(null);

        Assert.Equal(LastFetchStatus.Failure, service.LastFetchStatus);
        Assert.Equal((5L, true, "a"), (service.GetValue("count").LongValue, service.GetValue("on").BooleanValue, service.GetValue("name").StringValue));
    }

    [Fact]
    public void TheFilesValuesWinOverTheDefaults()
    {
        var service = Fetched("""{"count": 9, "on": false}""");

        Assert.Equal(LastFetchStatus.Success, service.LastFetchStatus);
        // The file gives only count and on, so name still answers with its default.
        Assert.Equal((9L, false, "a"), (service.GetValue("count").LongValue, service.GetValue("on").BooleanValue, service.GetValue("name").StringValue));
    }

    [Fact]
    public void AMalformedFileFailsTheFetchAndSaysWhy()
    {
        var service = Fetched("[1, 2");

        Assert.Equal(LastFetchStatus.Failure, service.LastFetchStatus);
        Assert.Contains(LocalRemoteConfig.FileName, service.LastError);
        Assert.Equal(5L, service.GetValue("count").LongValue);
    }

    /// <summary>
    /// The text "many" replaces the default 5 and cannot be read as a number, so the read throws
    /// rather than falling back.
    /// </summary>
    [Fact]
    public void AValueOfTheWrongKindThrowsWhenRead() =>
        Assert.Throws<FormatException>(() => Fetched("""{"count": "many"}""").GetValue("count").LongValue);
}
