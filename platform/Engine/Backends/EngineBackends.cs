namespace Engine;

/// <summary>The three backends an engine runs on; <see cref="Headless"/> draws nothing, plays nothing and reads scripted input.</summary>
public sealed class EngineBackends(IRenderBackend render, IAudioBackend audio, IInputBackend input)
{
    public IRenderBackend Render { get; } = render;
    public IAudioBackend Audio { get; } = audio;
    public IInputBackend Input { get; } = input;

    public static EngineBackends Headless(int width = 1280, int height = 720) =>
        new(new HeadlessRender(width, height), new SilentAudio(), new ScriptedInput());
}
