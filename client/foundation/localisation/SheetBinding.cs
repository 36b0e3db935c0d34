using Engine;

namespace Client.Foundation.Localisation;

/// <summary>
/// The state and lookup shared by the seven sheet managers: the sheet is bound through the
/// localisation manager at its first lookup, then every lookup resolves a key name to a text.
/// </summary>
public sealed class SheetBinding
{
    private readonly string _managerName;
    private readonly bool _needsLiveManager;
    private bool _isBound;

    public SheetBinding(string managerName, string importer, bool needsLiveManager)
    {
        _managerName = managerName;
        importerName = importer;
        _needsLiveManager = needsLiveManager;
    }

    public LocalizeEntity? config { get; private set; }

    public string importerName { get; }

    public string GetWork(string key, bool englishOnly)
    {
        try
        {
            Bind();
            if (config is null)
            {
                Debug.LogError("[oop]DataAsset is null with with importer - " + importerName);
                return "";
            }
            if (!LocalizeEntity.TryGetRow(key, out var row))
            {
                Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "{0} can't get work with type = {1}", _managerName, key));
                return "";
            }
            var manager = LocalizationMgr.Instance;
            return englishOnly ? manager.GetEnglishWord(row.indexGet) : manager.GetWord(row.indexGet);
        }
        catch (Exception e)
        {
            Debug.LogError("[oop]" + e);
            return "";
        }
    }

    /// <summary>Whether the sheet has a key of that name.</summary>
    public bool Has(string key)
    {
        Bind();
        return config is not null && config.Params.Exists(p => p.localizeId == key);
    }

    /// <summary>Forgets the binding, so the next lookup binds the sheet again.</summary>
    public void Reset()
    {
        _isBound = false;
        config = null;
    }

    private void Bind()
    {
        if (_isBound)
            return;
        // The tutorial's sheet must not create the manager; until the manager exists the sheet stays
        // unbound and each lookup tries again, so texts asked for early resolve once it has loaded.
        if (_needsLiveManager && !LocalizationMgr.IsAlive)
            return;
        _isBound = true;
        config = LocalizationMgr.Instance.GetAsset(importerName);
        config?.InitDic();
    }
}
