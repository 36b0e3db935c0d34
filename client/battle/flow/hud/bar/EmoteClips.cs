using Client.Config.Hub;
using Engine;

namespace Client.Battle.Flow.Hud.Bar;

/// <summary>
/// The emotes' clips on the head-up bar, made at run time: each shipped emote has a face and a short move (a hop,
/// a shake, a swell, a droop, a spin or a nod); an id the emote table does not hold has no clip.
/// </summary>
public static class EmoteClips
{
    public const float ClipSeconds = 0.8f;
    public const int Looks = 6;

    /// <summary>The emote ids that ship; read from the emote table of the configuration hub.</summary>
    public static Func<IReadOnlyCollection<int>> Shipped { get => ShippedSlot.Value; internal set => ShippedSlot.Value = value; }
    private static readonly HostLocal<Func<IReadOnlyCollection<int>>> ShippedSlot = new(() => ShippedIds);

    private static IReadOnlyCollection<int> ShippedIds() =>
        GameDataConfig.IsAlive && GameDataConfig.Instance.avatarConfigs is { } avatars
            ? [.. avatars.emoteAnimConfig.items.Select(i => i.id)]
            : [];

    /// <summary>A clip's length, or none when the emote has no clip.</summary>
    public static float? Length(int id) => id > 0 && Shipped().Contains(id) ? ClipSeconds : null;

    public static string ClipName(int id) => "emote_" + id;

    /// <summary>Which of the looks an emote takes.</summary>
    public static int LookOf(int id) => (Math.Max(1, id) - 1) % Looks;

    /// <summary>The face's pose at a point of its clip (0..1): offset up, turn in degrees and size.</summary>
    public static (float Up, float Turn, float Scale) Pose(int look, float t)
    {
        var wave = MathF.Sin(t * 2f * MathF.PI);
        return look switch
        {
            0 => (12f * MathF.Abs(wave), 0f, 1f),
            1 => (0f, 14f * MathF.Sin(t * 6f * MathF.PI), 1f),
            2 => (0f, 0f, 1f + 0.18f * MathF.Abs(wave)),
            3 => (-6f * MathF.Abs(wave), 0f, 1f - 0.06f * MathF.Abs(wave)),
            4 => (0f, 360f * t, 1f),
            _ => (4f * wave, 8f * wave, 1f),
        };
    }

    /// <summary>The face colour and mouth (size, offset) of each look: happy, laughing, angry, sad, amazed, cheeky.</summary>
    public static (Color Face, Vector2 Mouth, float MouthY) Face(int look) => look switch
    {
        0 => (new Color(1f, 0.86f, 0.3f, 1f), new Vector2(24f, 6f), -10f),
        1 => (new Color(1f, 0.8f, 0.25f, 1f), new Vector2(26f, 14f), -10f),
        2 => (new Color(1f, 0.42f, 0.3f, 1f), new Vector2(22f, 4f), -12f),
        3 => (new Color(0.55f, 0.75f, 1f, 1f), new Vector2(16f, 4f), -13f),
        4 => (new Color(1f, 0.9f, 0.45f, 1f), new Vector2(12f, 12f), -11f),
        _ => (new Color(0.6f, 1f, 0.55f, 1f), new Vector2(20f, 8f), -9f),
    };
}
