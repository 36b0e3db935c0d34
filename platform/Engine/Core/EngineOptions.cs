namespace Engine;

/// <summary>How to start an engine. Everything defaults to the headless set-up tests use.</summary>
public sealed class EngineOptions
{
    /// <summary>Backends; null means headless (no window, silent audio, scripted input).</summary>
    public EngineBackends? Backends { get; init; }

    /// <summary>The clock; null means a <see cref="TestClock"/>.</summary>
    public IClock? Clock { get; init; }

    /// <summary>Persistent data folder; null means a fresh temporary folder, deleted when the engine is disposed.</summary>
    public string? DataPath { get; init; }

    /// <summary>Folder holding the content files (fonts, tables, bundles); defaults to "content" next to the binaries.</summary>
    public string? ContentPath { get; init; }

    public string AppVersion { get; init; } = "1.0.0";
}
