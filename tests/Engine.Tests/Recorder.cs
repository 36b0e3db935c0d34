/*
 * Appends an entry for each callback it overrides, all through Add, so that tests can compare the
 * order of calls.
 */
namespace Engine.Tests;

/// <summary>Writes every life-cycle call into a shared log as "name:Callback".</summary>
public sealed class Recorder : MonoBehaviour
{
    /// <summary>
    /// Belongs to this one instance; tests clear it in place to look at a later phase alone.
    /// </summary>
    public List<string> Log = [];
    public string Label = "r";

    private void Add(string what) => Log.Add($"{Label}:{what}");

    protected override void Awake() => Add("Awake");
    protected override void OnEnable() => Add("OnEnable");
    protected override void Start() => Add("Start");
    protected override void Update() => Add("Update");
    protected override void LateUpdate() => Add("LateUpdate");
    protected override void OnDisable() => Add("OnDisable");
    protected override void OnDestroy() => Add("OnDestroy");
    /// <summary>
    /// The bool is formatted with a capital, giving entries such as "Pause(True)".
    /// </summary>
    protected override void OnApplicationPause(bool pauseStatus) => Add($"Pause({pauseStatus})");
    protected override void OnApplicationFocus(bool hasFocus) => Add($"Focus({hasFocus})");
    protected override void OnApplicationQuit() => Add("Quit");
}
