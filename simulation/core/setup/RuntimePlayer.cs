using Lockstep;

namespace Simulation.Core;

/// <summary>One seat of a match. The name and skin never travel: a decoded record has neither.</summary>
public sealed class RuntimePlayer
{
    public const int BufferBytes = 8192;

    public string PlayerName = "";
    public int index;
    public byte skinIndex;
    public HeroType heroType;
    public SkillType skillType1 = SkillType.SHIELD;
    public SkillType skillType2 = SkillType.SHIELD;
    public TeamId teamId = TeamId.BLUE;
    public bool isBot;
    public BotLevel BotLevel = BotLevel.TUTORIAL;
    public byte heroLevel;
    public byte skill1Level;
    public byte skill2Level;

    /// <summary>97 bits: index 32, the three types 8 each (low byte), team 8, bot 1, level and the three levels 8 each.</summary>
    public void Serialize(BitStream stream)
    {
        stream.Serialize(ref index);
        heroType = (HeroType)LowByte(stream, (int)heroType);
        skillType1 = (SkillType)LowByte(stream, (int)skillType1);
        skillType2 = (SkillType)LowByte(stream, (int)skillType2);
        var team = (byte)teamId;
        stream.Serialize(ref team);
        teamId = (TeamId)team;
        stream.Serialize(ref isBot);
        var level = (byte)BotLevel;
        stream.Serialize(ref level);
        BotLevel = (BotLevel)level;
        stream.Serialize(ref heroLevel);
        stream.Serialize(ref skill1Level);
        stream.Serialize(ref skill2Level);
    }

    public void SerializeUserData(BitStream stream) => Serialize(stream);

    // Types travel in 8 bits: 300 comes back as 44.
    private static int LowByte(BitStream stream, int value)
    {
        var low = unchecked((byte)value);
        stream.Serialize(ref low);
        return low;
    }

    public static byte[] ToByteArray(RuntimePlayer player)
    {
        var stream = new BitStream(new byte[BufferBytes], writing: true);
        player.Serialize(stream);
        return stream.ToArray();
    }

    /// <summary>Decodes a record from the front of the bytes; anything after the 97th bit is ignored.</summary>
    public static RuntimePlayer FromByteArray(byte[] bytes)
    {
        var player = new RuntimePlayer();
        player.Serialize(new BitStream(bytes, writing: false));
        return player;
    }

    public string Dump() => "";

    public RuntimePlayer Clone() => (RuntimePlayer)MemberwiseClone();
}
