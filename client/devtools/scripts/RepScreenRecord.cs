namespace Client.DevTools.Scripts;

/// <summary>
/// The screen recorder's settings. The connection settings are empty until a developer sets them, and the recorder
/// itself is not built: its upload went over cleartext FTP.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class RepScreenRecord
{
    public const int BUFFERLENGHT = 16384;

    public string fileNameHero = "", fileNameMode = "";
    public bool IsRecord = true, IsUploading, TimeCouting, IsFistRecord = true, IsFolderExists, IsDelayGetFolder, IsFirstTryUpload;
    public string inputUser = "", inputPass = "", inputServer = "", inputFolder = "", path = "";
    public List<string> ListVideoNeedUpload = [], ListDebugLog = [];
    public bool isloopUpload = true, isloopdone = true, SaveVideoDone = true;
    public float TimeCount;
    public string? strTimeCount;
    public string strStartStop = "Start";
    public string strDetailRecord = "Start De Quay Video!!!";
    public string strDetailUpload = "", strNameCopyClipboard = "", logEntry = "";
}
