namespace Lockstep;

/// <summary>The run configuration of a session: what every peer must agree on besides the match set-up.</summary>
public sealed class SessionConfig
{
    /// <summary>Most players a session takes.</summary>
    public const int MaxPlayers = 64;

    /// <summary>Seats in the session (1..64).</summary>
    public int PlayerCount { get; init; } = 1;

    /// <summary>Ticks per second.</summary>
    public int SimulationRate { get; init; } = 60;

    /// <summary>Checksum of the encoded frame instead of its memory image, so different builds can compare.</summary>
    public bool ChecksumCrossPlatformDeterminism { get; init; }

    /// <summary>Compute the checksum every this many ticks (0: never unless recording).</summary>
    public int ChecksumInterval { get; init; } = 1;

    /// <summary>Largest encoded input of one player per tick, in bytes.</summary>
    public int InputSize { get; init; } = 32;

    /// <summary>Fails on values outside their ranges, so a bad configuration never reaches a frame.</summary>
    public void Validate()
    {
        if (PlayerCount < 1 || PlayerCount > MaxPlayers) throw new ArgumentOutOfRangeException(nameof(PlayerCount), PlayerCount, "player count must be 1..64");
        if (SimulationRate < 1 || SimulationRate > 1000) throw new ArgumentOutOfRangeException(nameof(SimulationRate), SimulationRate, "simulation rate must be 1..1000");
        if (ChecksumInterval < 0) throw new ArgumentOutOfRangeException(nameof(ChecksumInterval));
        if (InputSize < 1 || InputSize > 255) throw new ArgumentOutOfRangeException(nameof(InputSize), InputSize, "input size must be 1..255 bytes");
    }

    /// <summary>The tick length: one second divided by the rate, as a fixed-point quotient.</summary>
    public FP DeltaTime => FP.One / SimulationRate;

    public void Write(BitStream stream)
    {
        stream.WriteInt(PlayerCount);
        stream.WriteInt(SimulationRate);
        stream.WriteBool(ChecksumCrossPlatformDeterminism);
        stream.WriteInt(ChecksumInterval);
        stream.WriteInt(InputSize);
    }

    /// <summary>Reads a configuration and validates it.</summary>
    public static SessionConfig Read(BitStream stream)
    {
        var config = new SessionConfig
        {
            PlayerCount = stream.ReadInt(),
            SimulationRate = stream.ReadInt(),
            ChecksumCrossPlatformDeterminism = stream.ReadBool(),
            ChecksumInterval = stream.ReadInt(),
            InputSize = stream.ReadInt(),
        };
        config.Validate();
        return config;
    }
}
