namespace Services.Ads;

/// <summary>What an ad unit plays: a rewarded video pays at its end, an interstitial pays nothing.</summary>
public enum AdFormat
{
    Rewarded,
    Interstitial,
}

/// <summary>The ad on screen now: its unit, its format and how far it has played.</summary>
public sealed class ShowingAd
{
    public required string UnitId { get; init; }
    public required AdFormat Format { get; init; }
    public required float Length { get; init; }
    public float Elapsed { get; internal set; }

    /// <summary>True once the whole length has played: a rewarded video has paid, an interstitial may be skipped.</summary>
    public bool Finished => Elapsed >= Length;

    public float Remaining => Math.Max(0f, Length - Elapsed);
}

/// <summary>
/// The game's own ad network. It has no servers: a unit "loads" after a short wait, and "showing" an ad puts a
/// <see cref="ShowingAd"/> up for the client to draw as an in-game card for the ad's length. It then reports what an
/// ad network reports: rewarded (a rewarded video played to its end), hidden (the card closed, before or after its
/// end), load failed or display failed. Events are raised from <see cref="Tick"/>, which the game calls once a frame;
/// a caller that wants the off-thread contract of a real network keeps to setting flags in its handlers.
/// </summary>
public sealed class AdNetwork
{
    /// <summary>Seconds a load takes, the length of a rewarded video and of an interstitial.</summary>
    public const float LoadSeconds = 1f, RewardedSeconds = 5f, InterstitialSeconds = 4f;

    private readonly Dictionary<string, Unit> _units = new(StringComparer.Ordinal);
    private readonly List<Action> _pending = [];
    private bool _initialising;

    public AdNetwork(AdNetworkSettings settings, AdTestMode? testMode = null)
    {
        Settings = settings;
        TestMode = testMode ?? AdTestMode.None;
    }

    public AdNetworkSettings Settings { get; }

    public AdTestMode TestMode { get; }

    public bool IsInitialised { get; private set; }

    /// <summary>The ad on screen, or none.</summary>
    public ShowingAd? Showing { get; private set; }

    public event Action? Initialised;
    public event Action<string>? Loaded;
    public event Action<string, string>? LoadFailed;
    public event Action<string>? Displayed;
    public event Action<string, string>? DisplayFailed;
    public event Action<string>? Rewarded;
    public event Action<string>? Hidden;

    /// <summary>Starts the network; <see cref="Initialised"/> follows on a later tick. A second call does nothing.</summary>
    public void Initialise()
    {
        if (IsInitialised || _initialising)
            return;
        _initialising = true;
        _pending.Add(() =>
        {
            IsInitialised = true;
            Initialised?.Invoke();
        });
    }

    /// <summary>Starts loading a unit; nothing before the network is initialised, nothing while it loads or is ready.</summary>
    public void Load(string unitId, AdFormat format)
    {
        if (!IsInitialised)
            return;
        var unit = UnitOf(unitId, format);
        if (unit.Loading || unit.Ready)
            return;
        unit.Loading = true;
        unit.LoadLeft = TestMode.LoadSeconds ?? LoadSeconds;
    }

    public bool IsReady(string unitId) => _units.TryGetValue(unitId, out var unit) && unit.Ready;

    /// <summary>Puts the unit's ad on screen when one is ready; a display failure of the test mode is reported instead.</summary>
    public void Show(string unitId)
    {
        if (!_units.TryGetValue(unitId, out var unit) || !unit.Ready || Showing is not null)
            return;
        unit.Ready = false;
        if (TestMode.TakeDisplayFailure())
        {
            _pending.Add(() => DisplayFailed?.Invoke(unitId, "display failed"));
            return;
        }
        var length = unit.Format == AdFormat.Rewarded ? TestMode.AdSeconds ?? RewardedSeconds : TestMode.AdSeconds ?? InterstitialSeconds;
        Showing = new ShowingAd { UnitId = unitId, Format = unit.Format, Length = length };
        _pending.Add(() => Displayed?.Invoke(unitId));
    }

    /// <summary>
    /// The player closes the card. A rewarded video closed before its end pays nothing; an interstitial closes only
    /// once its length has played. Answers whether the card closed.
    /// </summary>
    public bool Close()
    {
        if (Showing is not { } ad)
            return false;
        if (ad.Format == AdFormat.Interstitial && !ad.Finished)
            return false;
        Showing = null;
        _pending.Add(() => Hidden?.Invoke(ad.UnitId));
        return true;
    }

    /// <summary>Advances loads and the ad on screen by <paramref name="seconds"/>, then raises the events due.</summary>
    public void Tick(float seconds)
    {
        // Called every frame: a plain walk, no query objects.
        foreach (var unit in _units.Values)
        {
            if (!unit.Loading)
                continue;
            unit.LoadLeft -= seconds;
            if (unit.LoadLeft > 0f)
                continue;
            unit.Loading = false;
            var id = unit.Id;
            if (TestMode.TakeLoadFailure())
                _pending.Add(() => LoadFailed?.Invoke(id, "no fill"));
            else
            {
                unit.Ready = true;
                _pending.Add(() => Loaded?.Invoke(id));
            }
        }
        if (Showing is { } ad)
        {
            var wasFinished = ad.Finished;
            ad.Elapsed += seconds;
            if (!wasFinished && TestMode.TakeEarlyClose(ad.Elapsed, ad.Length))
                Close();
            else if (!wasFinished && ad.Finished)
            {
                if (ad.Format == AdFormat.Rewarded)
                {
                    // a rewarded video pays at its end and closes by itself, as a network's player does
                    _pending.Add(() => Rewarded?.Invoke(ad.UnitId));
                    Close();
                }
                else if (TestMode.AutoSkip)
                    Close();
            }
        }
        if (_pending.Count == 0)
            return;
        var due = _pending.ToArray();
        _pending.Clear();
        foreach (var raise in due)
            raise();
    }

    private Unit UnitOf(string id, AdFormat format)
    {
        if (!_units.TryGetValue(id, out var unit))
            _units[id] = unit = new Unit(id, format);
        return unit;
    }

    private sealed class Unit(string id, AdFormat format)
    {
        public string Id { get; } = id;
        public AdFormat Format { get; } = format;
        public bool Loading { get; set; }
        public bool Ready { get; set; }
        public float LoadLeft { get; set; }
    }
}
