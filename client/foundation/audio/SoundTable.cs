using System.Globalization;
using Engine;

namespace Client.Foundation.Audio;

/// <summary>
/// The authored table of synthesised sounds, one layer a line: path, wave, volume and notes, tab-separated. A note is
/// PITCH:SECONDS, PITCH being a frequency in Hz, a note name (C4, F#3, Bb2), a slide A&gt;B or "-" for a rest. Lines of
/// the same path are layers of one sound. "#" starts a comment.
/// </summary>
public static class SoundTable
{
    private static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G, from C

    public static Dictionary<string, List<SoundLayer>> Parse(IEnumerable<string> lines, Action<string> logError)
    {
        var table = new Dictionary<string, List<SoundLayer>>(StringComparer.Ordinal);
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
                continue;
            var cells = line.Split('\t', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (cells.Length != 4 || !Enum.TryParse<ClipSynth.Wave>(cells[1], out var wave) || !Enum.IsDefined(wave)
                || !float.TryParse(cells[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var volume)
                || TryNotes(cells[3]) is not { } notes)
            {
                logError($"{SoundBank.TableName} line {number}: expected path, wave, volume and notes such as C4:0.25; skipped");
                continue;
            }
            if (!table.TryGetValue(cells[0], out var layers))
                table[cells[0]] = layers = [];
            layers.Add(new SoundLayer(wave, Math.Clamp(volume, 0f, 1f), notes));
        }
        return table;
    }

    /// <summary>The layers' samples one over another, clamped to a sample's range; the sound lasts as long as its longest layer.</summary>
    public static float[] Mix(IReadOnlyList<SoundLayer> layers)
    {
        var rendered = layers.Select(Render).ToList();
        var mix = new float[LengthOf(layers)];
        foreach (var layer in rendered)
        {
            for (var i = 0; i < layer.Length; i++)
                mix[i] += layer[i];
        }
        for (var i = 0; i < mix.Length; i++)
            mix[i] = Math.Clamp(mix[i], -1f, 1f);
        return mix;
    }

    /// <summary>The samples <see cref="Mix"/> gives for the layers, known without mixing them.</summary>
    public static int LengthOf(IReadOnlyList<SoundLayer> layers) => Math.Max(1, layers.Max(LengthOf));

    private static int LengthOf(SoundLayer layer) => layer.Notes.Sum(n => Samples(n.Seconds));

    private static float[] Render(SoundLayer layer)
    {
        var data = new float[LengthOf(layer)];
        var offset = 0;
        foreach (var note in layer.Notes)
        {
            var count = Samples(note.Seconds);
            if (!note.IsRest)
            {
                var tone = ClipSynth.Tone("note", layer.Wave, note.StartHz, note.EndHz, note.Seconds, layer.Volume, attackSeconds: 0.008f, seed: offset + 1);
                tone.Data[..Math.Min(count, tone.samples)].CopyTo(data.AsSpan(offset));
            }
            offset += count;
        }
        return data;
    }

    private static int Samples(float seconds) => Math.Max(1, (int)(seconds * ClipSynth.SampleRate));

    private static List<SoundNote>? TryNotes(string text)
    {
        var notes = new List<SoundNote>();
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.LastIndexOf(':');
            if (colon <= 0 || !float.TryParse(token[(colon + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || seconds <= 0f || seconds > 60f)
                return null;
            var pitch = token[..colon];
            var arrow = pitch.IndexOf('>');
            var start = Pitch(arrow < 0 ? pitch : pitch[..arrow]);
            var end = arrow < 0 ? start : Pitch(pitch[(arrow + 1)..]);
            if (start is null || end is null)
                return null;
            notes.Add(new SoundNote(start.Value, end.Value, seconds));
        }
        return notes.Count == 0 ? null : notes;
    }

    /// <summary>Hz of a frequency, a note name (A4 = 440) or a rest "-" (0).</summary>
    public static float? Pitch(string text)
    {
        if (text == "-")
            return 0f;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var hz))
            return hz is > 0f and < 20000f ? hz : null;
        if (text.Length < 2 || text[0] is < 'A' or > 'G')
            return null;
        var semitone = Semitones[text[0] - 'A'];
        var rest = text[1..];
        if (rest[0] is '#' or 'b')
        {
            semitone += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }
        if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var octave) || octave > 8)
            return null;
        var midi = 12 * (octave + 1) + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }
}
