using Engine;

namespace Client.Foundation.Audio;

/// <summary>One voice of a synthesised sound: a wave, a volume and its notes; the layers of a sound play together.</summary>
public sealed record SoundLayer(ClipSynth.Wave Wave, float Volume, IReadOnlyList<SoundNote> Notes);
