/*
 * Keeps the list of registered toggles and enforces the single choice between them. A toggle that
 * turns on calls NotifyToggleOn, which calls Set on the others; each of those calls back into
 * AnyOtherToggleOn before it agrees to go off.
 */
namespace Engine.UI;

/// <summary>Keeps at most one of its toggles on; unless <see cref="allowSwitchOff"/>, the one that is on cannot be clicked off.</summary>
#pragma warning disable IDE1006 // engine API names
public sealed class ToggleGroup : UIBehaviour
{
    private readonly List<Toggle> _toggles = [];

    public bool allowSwitchOff { get; set; }

    public void RegisterToggle(Toggle toggle)
    {
        // A toggle can register from its group setter and again on enable, so duplicates are
        // dropped.
        if (!_toggles.Contains(toggle))
            _toggles.Add(toggle);
    }

    public void UnregisterToggle(Toggle toggle) => _toggles.Remove(toggle);

    /// <summary>Turns every other toggle off.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        for (var i = 0; i < _toggles.Count; i++)
        {
            if (!ReferenceEquals(_toggles[i], toggle))
                _toggles[i].Set(false, sendCallback);
        }
    }

    public bool AnyTogglesOn()
    {
        for (var i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i].isOn)
                return true;
        }
        return false;
    }

    internal bool AnyOtherToggleOn(Toggle toggle)
    {
        for (var i = 0; i < _toggles.Count; i++)
        {
            if (!ReferenceEquals(_toggles[i], toggle) && _toggles[i].isOn)
                return true;
        }
        return false;
    }

    public IEnumerable<Toggle> ActiveToggles()
    {
        for (var i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i].isOn)
                yield return _toggles[i];
        }
    }

    /// <summary>
    /// First means earliest registered, which need not match the order on screen; null when none is
    /// on.
    /// </summary>
    public Toggle? GetFirstActiveToggle()
    {
        for (var i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i].isOn)
                return _toggles[i];
        }
        return null;
    }

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        var wasAllowed = allowSwitchOff;
        // Without this the last toggle still on would refuse to switch off. The finally block
        // restores the setting even if a call throws.
        allowSwitchOff = true;
        try
        {
            for (var i = 0; i < _toggles.Count; i++)
                _toggles[i].Set(false, sendCallback);
        }
        finally
        {
            allowSwitchOff = wasAllowed;
        }
    }
}
#pragma warning restore IDE1006
