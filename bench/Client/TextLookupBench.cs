/*
 * Times text lookups by enum key and by key name, plus two number formatters, against static state
 * that Setup prepares once. Setup clears that state before it starts the engine host, then sets
 * the bundle and the language that the lookups use; Cleanup disposes the host.
 */
using BenchmarkDotNet.Attributes;
using Client.Foundation;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Engine;

namespace Bench.Client;

/// <summary>What a menu pays per text: a key lookup in the current language, and the HUD's number texts.</summary>
[MemoryDiagnoser]
public class TextLookupBench
{
    private EngineHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        FoundationStatics.ResetAll();
        _host = EngineHost.Start();
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the build output to the folder holding the solution file; with none above,
        // dir ends null and Setup throws.
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Kestrivane.slnx")))
            dir = dir.Parent;
        LocalizationMgr.Bundle = new LocalizationBundle(Path.Combine(dir!.FullName, "content", "texts"));
        PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)global::Client.Foundation.Localisation.SystemLanguage.English);
        // One discarded lookup keeps any first-use cost out of the timed calls.
        _ = LocalizeDrelMgr.GetWork(ELDrel.SH_COIN);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public string KeyLookup() => LocalizeDrelMgr.GetWork(ELDrel.SH_COIN);

    [Benchmark]
    public string KeyNameLookup() => LocalizeDrelMgr.GetWork("SH_COIN");

    [Benchmark]
    public string MatchClock() => Utils.FloatToStringTime(605);

    [Benchmark]
    public string HudNumber() => Utils.IntToString(123456);
}
