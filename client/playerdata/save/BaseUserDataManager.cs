using Client.Foundation.Core;
using Engine;
using Services.Serialization;

namespace Client.PlayerData.Save;

/// <summary>
/// Owns one saved model and its file in the data folder: loads it once, rebuilds it from first-run defaults
/// when the file is missing or unreadable, and rewrites the whole file on every <see cref="Save"/>.
/// A write goes through a temporary file and a rename, so a stop mid-write keeps the previous file; an
/// unreadable file is kept aside as "*.bad" ("*.bad-2", … beside older ones) before the defaults replace it.
/// Inside a <see cref="SaveScope"/> the saves wait for the scope's end and the file is written once.
/// </summary>
public abstract class BaseUserDataManager<T, B> : MonoSingleton<T>, IDeferredSave
    where T : BaseUserDataManager<T, B>
    where B : BaseUserDataModel
{
    public bool isHaveData;
    protected B? dataModel;
    protected bool isGetDataDone;
    protected string linkData = "";
    private bool _saveFailureSaid;

    public B? DataModel
    {
        get => dataModel;
        set => dataModel = value;
    }

    public bool IsGetDataDone => isGetDataDone;

    /// <summary>The classes this manager's file may hold.</summary>
    protected virtual SaveClassMap SaveMap => SaveClassList.Map;

    /// <summary>The file's full path: the data folder, then the file name.</summary>
    public string LinkData() => Path.Combine(Application.persistentDataPath, linkData);

    /// <summary>Sets a fresh model (constructor defaults) and the file name.</summary>
    public abstract void OnInitData();

    public virtual void OnCreateData()
    {
    }

    /// <summary>Where this file's write falls when a scope closes: lower first.</summary>
    protected virtual int WriteOrder => 1;

    int IDeferredSave.WriteOrder => WriteOrder;

    public void Save()
    {
        if (dataModel is null || string.IsNullOrEmpty(linkData))
            return;
        if (SaveScope.Defer(this))
        {
            isGetDataDone = true;
            return;
        }
        WriteNow();
    }

    void IDeferredSave.WriteNow() => WriteNow();

    private void WriteNow()
    {
        if (dataModel is null || string.IsNullOrEmpty(linkData))
            return;
        var path = LinkData();
        try
        {
            var model = dataModel;
            var restore = SealCredentials(model);
            try
            {
                if (SaveScope.WriteGate?.Invoke(path) ?? true)
                    AtomicFile.Write(path, stream => NrbfGraphWriter.Write(stream, model, SaveMap));
            }
            finally
            {
                restore();
            }
            isHaveData = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveFailed(path, e);
        }
        isGetDataDone = true;
    }

    public void Load()
    {
        OnInitData();
        var fresh = dataModel!;
        var path = LinkData();
        if (!File.Exists(path))
        {
            StartFromDefaults(fresh);
            return;
        }
        try
        {
            using (var stream = File.OpenRead(path))
                dataModel = NrbfGraphReader.Read<B>(stream, SaveMap);
            OpenCredentials(dataModel);
            isHaveData = true;
            isGetDataDone = true;
            return;
        }
        catch (Exception e) when (e is SaveFormatException or IOException or UnauthorizedAccessException)
        {
            var aside = AtomicFile.KeepAside(path);
            if (aside is not null)
                EngineHost.Current.DataFolder.NoteKeptAside(path, aside);
            var kept = aside is not null ? "kept aside as " + Path.GetFileName(aside) : "could not be kept aside";
            Debug.LogWarning($"save file {path} could not be read ({e.Message}); it was {kept} and first-run defaults replace it");
        }
        isGetDataDone = true;
        StartFromDefaults(fresh);
    }

    /// <summary>Puts the model's credentials into their sealed form for the write; the action puts the clear values back.</summary>
    protected virtual Action SealCredentials(B model) => static () => { };

    /// <summary>Opens the sealed credentials of a model just read; a clear value of an older file stays clear until the next save seals it.</summary>
    protected virtual void OpenCredentials(B model)
    {
    }

    protected override void Awake()
    {
        isHaveData = false;
        base.Awake();
    }

    protected override void Start() => OnInitData();

    // Said once per file and run, and not at all once the folder is known not to take writes: every save there
    // fails the same way, and the player has been told.
    private void SaveFailed(string path, Exception e)
    {
        var first = EngineHost.Current.DataFolder.NoteWriteFailure(e);
        if (!_saveFailureSaid && first)
        {
            var before = File.Exists(path) ? "the previous file is kept" : "there is no earlier file, so this run's progress is not kept";
            Debug.LogWarning($"could not save {path} ({e.Message}); {before}, and later saves try again");
        }
        _saveFailureSaid = true;
    }

    private void StartFromDefaults(B fresh)
    {
        dataModel = fresh;
        fresh.OnInit();
        OnCreateData();
        Save();
        // the defaults are this run's data even where they cannot be saved: the start waits for them, not for the file
        isHaveData = true;
    }
}
