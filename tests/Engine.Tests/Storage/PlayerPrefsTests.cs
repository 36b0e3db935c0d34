/*
 * Checks that preferences are kept in prefs.json in the data folder and survive an engine restart.
 * Each test gets its own temporary directory and hands it to the engine as DataPath; a restart is
 * played by ending one host and resetting the engine on the same directory. PlayerPrefs is static,
 * so its calls act on whichever host was reset last. Hosts are disposed inside the test, before
 * Dispose deletes the directory.
 */
namespace Engine.Tests.Storage;

public sealed class PlayerPrefsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("prefs-test").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void PreferencesSurviveARestart()
    {
        // No frame is run in this block, so the values must be saved without one when the host
        // ends.
        using (EngineHost.Reset(new EngineOptions { DataPath = _dir }))
        {
            PlayerPrefs.SetInt("graphics", 2);
            PlayerPrefs.SetFloat("music", 0.25f);
            PlayerPrefs.SetString("language", "Tiếng Việt");
        }

        using var host = EngineHost.Reset(new EngineOptions { DataPath = _dir });

        Assert.Equal(2, PlayerPrefs.GetInt("graphics"));
        Assert.Equal(0.25f, PlayerPrefs.GetFloat("music"));
        Assert.Equal("Tiếng Việt", PlayerPrefs.GetString("language"));
    }

    [Fact]
    public void ChangesAreOnDiskAtTheEndOfTheFrame()
    {
        using var host = EngineHost.Reset(new EngineOptions { DataPath = _dir });
        PlayerPrefs.SetInt("first_target", 1);

        host.Step();

        Assert.Contains("first_target", File.ReadAllText(Path.Combine(_dir, "prefs.json")));
    }

    [Fact]
    public void MissingKeysAndWrongTypesGiveTheDefault()
    {
        using var host = EngineHost.Reset(new EngineOptions { DataPath = _dir });
        PlayerPrefs.SetString("audio", "loud");

        // The key exists but holds a string, so asking for a float gives the caller's fallback,
        // while HasKey finds it whatever its type.
        Assert.Equal(0.5f, PlayerPrefs.GetFloat("audio", 0.5f));
        Assert.Equal(7, PlayerPrefs.GetInt("nothing", 7));
        Assert.True(PlayerPrefs.HasKey("audio"));
        PlayerPrefs.DeleteKey("audio");
        Assert.False(PlayerPrefs.HasKey("audio"));
    }

    [Fact]
    public void CorruptFileIsKeptAsideAndPreferencesStartEmpty()
    {
        // Written before the engine is reset, so the host meets the broken text when it loads. The
        // text is moved to a .bad name and the lookup falls back to 3.
        File.WriteAllText(Path.Combine(_dir, "prefs.json"), "{ not json");
        using var host = EngineHost.Reset(new EngineOptions { DataPath = _dir });

        Assert.Equal(3, PlayerPrefs.GetInt("graphics", 3));
        Assert.True(File.Exists(Path.Combine(_dir, "prefs.json.bad")));
    }

    [Fact]
    public void TheFileIsTheTextTheReflectionWriterMakesOfItsThreeTables()
    {
        using (var host = EngineHost.Reset(new EngineOptions { DataPath = _dir }))
        {
            PlayerPrefs.SetInt("graphics", -2);
            PlayerPrefs.SetFloat("music", 0.1f);
            // Small enough to be written with an exponent, which a hand-made number writer has to
            // render just as the serializer does.
            PlayerPrefs.SetFloat("tiny", 1.5e-7f);
            PlayerPrefs.SetString("language", "Tiếng Việt <\"quoted\"> & 'more'");
            PlayerPrefs.SetString("", "");
            host.Step();
        }
        var path = Path.Combine(_dir, "prefs.json");
        // The comparison is exact text, so the order of these properties and of the entries in
        // each dictionary matters. The default serializer options also escape non-ASCII letters,
        // quotes, angle brackets and ampersands, and the file must carry the same escapes.
        var expected = System.Text.Json.JsonSerializer.Serialize(new
        {
            Ints = new Dictionary<string, int> { ["graphics"] = -2 },
            Floats = new Dictionary<string, float> { ["music"] = 0.1f, ["tiny"] = 1.5e-7f },
            Strings = new Dictionary<string, string> { ["language"] = "Tiếng Việt <\"quoted\"> & 'more'", [""] = "" },
        });

        Assert.Equal(expected, File.ReadAllText(path));

        // and it reads back to the same values
        using var again = EngineHost.Reset(new EngineOptions { DataPath = _dir });
        // Compared without tolerance: the written digits must give back the very same float.
        Assert.Equal(1.5e-7f, PlayerPrefs.GetFloat("tiny"));
        Assert.Equal("Tiếng Việt <\"quoted\"> & 'more'", PlayerPrefs.GetString("language"));
    }
}
