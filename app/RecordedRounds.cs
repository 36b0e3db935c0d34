using Client.Battle.Flow.Start;
using Engine;

namespace App;

/// <summary>
/// While the build records the list of methods to compile ahead, the headless run plays a watched battle of each
/// mode in turn, back at the menu between them, and ends after the last: every mode's first deaths and skills of its
/// own kinds go into the one list, not only those of the mode the line named.
/// </summary>
internal sealed class RecordedRounds : MonoBehaviour
{
    private readonly Queue<BattleOrder> _next = new();
    private BattleEntry? _current;
    private Action<string> _say = _ => { };

    public static RecordedRounds Follow(BattleEntry first, IEnumerable<BattleOrder> then, Action<string> say)
    {
        var go = new GameObject("RecordedRounds");
        DontDestroyOnLoad(go);
        var rounds = go.AddComponent<RecordedRounds>();
        rounds._current = first;
        rounds._say = say;
        foreach (var order in then)
            rounds._next.Enqueue(order);
        return rounds;
    }

    /// <summary>The battles still to play after the one under way.</summary>
    public int Left => _next.Count;

    protected override void Update()
    {
        if (_current is not { BackAtMenu: true } done)
            return;
        Destroy(done.gameObject);
        if (_next.Count == 0)
        {
            _current = null;
            EngineHost.CurrentOrNull?.Quit();
            return;
        }
        _current = BattleEntry.Create(_next.Dequeue(), _say);
    }

    /// <summary>The modes played after the named one: the others a bot match can be had in.</summary>
    public static IEnumerable<string> OtherModes(string named)
    {
        Client.MatchBuilding.ModeNames.TryMode(named, out var first);
        return Client.MatchBuilding.ModeNames.All
            .Where(m => m.Mode != first && m.Mode != Simulation.Core.InGameMode.TRY_HERO_SKILL_MODE)
            .Select(m => m.Name);
    }
}
