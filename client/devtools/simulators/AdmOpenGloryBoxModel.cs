namespace Client.DevTools.Simulators;

/// <summary>The request to open a glory box: its id, always one of the three glory kinds.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdmOpenGloryBoxModel
{
    public const int FirstGlory = 8;
    public const int LastGlory = 10;

    public int boxId;

    public static AdmOpenGloryBoxModel For(int boxID) => new() { boxId = Math.Clamp(boxID, FirstGlory, LastGlory) };
}
