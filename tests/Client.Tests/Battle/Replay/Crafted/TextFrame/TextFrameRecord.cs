/*
 * A class with the resume record's name whose FrameData is text instead of bytes, so that its
 * member names match and one type does not.
 */
namespace Client.Tests.Battle.Replay.Crafted.TextFrame;

public sealed class GameStateWrapper
{
    public string FrameData = "";
    public int frameNumber;
    public int seed;
}
