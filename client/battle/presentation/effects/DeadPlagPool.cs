using Client.Battle.Presentation.Views;
using Engine;

namespace Client.Battle.Presentation.Effects;

/// <summary>
/// The markers left where heroes fell: a small post with a pennant, taken from a pool on a death and put back on the
/// respawn, so dying makes no new objects after the first few.
/// </summary>
public sealed class DeadPlagPool
{
    /// <summary>The flag every copy is made like; the pool draws its own when none is given.</summary>
    public GameObject? DeadPlag;

    private readonly Stack<GameObject> _idle = new();
    private readonly List<GameObject> _shown = [];

    public int Made { get; private set; }
    public IReadOnlyList<GameObject> Shown => _shown;

    public GameObject Spawn(Vector3 at)
    {
        var flag = _idle.Count > 0 ? _idle.Pop() : Make();
        flag.transform.SetPositionAndRotation(at, Quaternion.identity);
        flag.SetActive(true);
        _shown.Add(flag);
        return flag;
    }

    public void Despawn(GameObject flag)
    {
        if (!_shown.Remove(flag))
            return;
        flag.SetActive(false);
        _idle.Push(flag);
    }

    private GameObject Make()
    {
        Made++;
        if (DeadPlag is not null && DeadPlag)
            return Object.Instantiate(DeadPlag);
        var flag = new GameObject("DeadFlag");
        BattleLook.Piece(flag.transform, "Post", PrimitiveType.Cylinder, new Vector3(0f, 0.35f, 0f), new Vector3(0.06f, 0.35f, 0.06f), new Color(0.35f, 0.3f, 0.28f));
        BattleLook.Piece(flag.transform, "Pennant", PrimitiveType.Cube, new Vector3(0.14f, 0.6f, 0f), new Vector3(0.26f, 0.16f, 0.02f), new Color(0.85f, 0.85f, 0.8f));
        BattleLook.Piece(flag.transform, "Stone", PrimitiveType.Sphere, new Vector3(0f, 0.03f, 0f), new Vector3(0.3f, 0.08f, 0.3f), new Color(0.45f, 0.42f, 0.4f), detail: 4);
        return flag;
    }
}
