using System.Text;
using Lockstep;

namespace Simulation.Core;

/// <summary>The match set-up every peer shares: seed, map, configuration assets and the seats.</summary>
public sealed partial class RuntimeConfig
{
    public const int BufferBytes = 1024;

    public int Seed;
    public MapLink Map;
    public SimulationConfigLink SimulationConfig;
    public RecordingFlags RecordingFlags;
    public HeroConfigLink[]? heroConfigs;
    public SkillDataLink[]? skillConfigs;
    public BaseGameDataLink gameConfig;
    public byte countPlayer;
    public byte countBot;
    public RuntimePlayer[]? players;
    public RuntimePlayer[]? bots;

    /// <summary>
    /// A development setting of this process: only with it set are cheat commands carried out. Off by default; it is
    /// not part of the shared set-up, so a decoded set-up (another peer's, a replay's) always has it off.
    /// </summary>
    public bool AllowCheats;

    public void Serialize(BitStream stream)
    {
        stream.Serialize(ref Seed);
        Map = new MapLink(Guid(stream, Map.Guid));
        SimulationConfig = new SimulationConfigLink(Guid(stream, SimulationConfig.Guid));
        var flags = (int)RecordingFlags;
        stream.Serialize(ref flags);
        RecordingFlags = (RecordingFlags)flags;
        SerializeUserData(stream);
    }

    /// <summary>Hero and skill links, the mode, then the bots and the players, each count right before its records.</summary>
    public void SerializeUserData(BitStream stream)
    {
        heroConfigs = LinkArray(stream, heroConfigs, g => new HeroConfigLink(g), l => l.Guid);
        skillConfigs = LinkArray(stream, skillConfigs, g => new SkillDataLink(g), l => l.Guid);
        gameConfig = new BaseGameDataLink(Guid(stream, gameConfig.Guid));
        bots = Seats(stream, ref countBot, bots, nameof(bots));
        players = Seats(stream, ref countPlayer, players, nameof(players));
    }

    private static string? Guid(BitStream stream, string? guid)
    {
        stream.Serialize(ref guid);
        return guid;
    }

    private static T[] LinkArray<T>(BitStream stream, T[]? links, Func<string?, T> make, Func<T, string?> guidOf)
    {
        var length = links?.Length ?? 0;
        stream.Serialize(ref length);
        if (stream.Reading)
        {
            if (length < 0 || length > stream.BitsLeft)
            {
                throw new InvalidDataException("link array length " + length + " does not fit the remaining bytes");
            }
            links = new T[length];
        }
        links ??= [];
        for (var i = 0; i < links.Length; i++)
        {
            links[i] = make(Guid(stream, guidOf(links[i])));
        }
        return links;
    }

    // The reader trusts the count alone, so a writer whose count and array disagree would
    // put every later field out of step: refuse it instead of writing a corrupt set-up.
    private static RuntimePlayer[] Seats(BitStream stream, ref byte count, RuntimePlayer[]? seats, string name)
    {
        if (stream.Writing && seats != null && seats.Length != count)
        {
            throw new InvalidOperationException(
                "RuntimeConfig: count" + (name == "bots" ? "Bot" : "Player") + " is " + count + " but " + name + " holds " + seats.Length + " records; keep them equal");
        }
        stream.Serialize(ref count);
        if (seats == null || seats.Length != count)
        {
            seats = new RuntimePlayer[count];
            for (var i = 0; i < seats.Length; i++) seats[i] = new RuntimePlayer();
        }
        foreach (var seat in seats) seat.Serialize(stream);
        return seats;
    }

    /// <summary>The largest encoded set-up: far beyond any seat count and configuration list a match has.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>The set-up encoded; a set-up with many configurations outgrows the first buffer, which then doubles.</summary>
    public static byte[] ToByteArray(RuntimeConfig config)
    {
        for (var size = BufferBytes; ; size *= 2)
        {
            try
            {
                var stream = new BitStream(new byte[size], writing: true);
                config.Serialize(stream);
                return stream.ToArray();
            }
            catch (BitStreamOutOfRangeException) when (size < MaxBytes)
            {
            }
        }
    }

    public static RuntimeConfig FromByteArray(byte[] bytes)
    {
        var config = new RuntimeConfig();
        config.Serialize(new BitStream(bytes, writing: false));
        return config;
    }

    public string Dump()
    {
        var text = new StringBuilder();
        text.Append('\n');
        text.Append("Seed: ").Append(Seed).Append('\n');
        text.Append("Map.Guid: ").Append(Map.Guid).Append('\n');
        text.Append("SimulationConfig.Guid: ").Append(SimulationConfig.Guid).Append('\n');
        text.Append("RecordingFlags: ").Append(RecordingFlags).Append('\n');
        return text.ToString();
    }
}
