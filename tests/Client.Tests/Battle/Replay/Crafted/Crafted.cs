using Services.Serialization;

namespace Client.Tests.Battle.Replay.Crafted;

/// <summary>Records shaped like the resume record but not it, written with the save files' writer.</summary>
public static class Crafted
{
    public static byte[] Write(object root)
    {
        var map = new SaveClassMap("Kestrivane.Client", [root.GetType()]);
        using var memory = new MemoryStream();
        NrbfGraphWriter.Write(memory, root, map);
        return memory.ToArray();
    }

    public sealed class Other
    {
        public int frameNumber;
    }
}

public sealed class GameStateWrapper
{
    public byte[]? FrameData;
    public int frameNumber;
    public int seed;
    public string command = "";
}
