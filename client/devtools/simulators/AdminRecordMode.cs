using Engine;

namespace Client.DevTools.Simulators;

/// <summary>
/// The screen-recording panel's declaration: the file names it would keep. This edition records nothing, so the
/// panel has no controls and does nothing beyond being made.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdminRecordMode : MonoBehaviour
{
    public static AdminRecordMode? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<AdminRecordMode?> InstanceSlot = new();

    public string FileNameVideoDelete = "";
    public List<string> NameFile = [];

    protected override void Awake()
    {
        if (Instance is null || !Instance)
            Instance = this;
    }
}
