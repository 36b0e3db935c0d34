namespace Client.Battle.Flow.Resume;

/// <summary>What a resume starts from: the serialised verified frame, its number and the match seed.</summary>
[Serializable]
public sealed class GameStateWrapper
{
    public byte[]? FrameData;
    public int frameNumber;
    public int seed;
}
