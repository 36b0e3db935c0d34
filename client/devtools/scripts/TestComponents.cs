using Client.Battle.Flow.Start;
using Engine;

namespace Client.DevTools.Scripts;

#pragma warning disable IDE1006 // engine field names

/// <summary>A developer's aid placed by hand: rays from the world origin towards the local hero and, when set, halfway to a target.</summary>
public sealed class TestingBot : MonoBehaviour
{
    public Transform? target;

    /// <summary>The unit direction from the origin to a point; zero within 1e-5 of the origin.</summary>
    public static Vector3 FromOrigin(Vector3 at) => at.magnitude <= 1e-5f ? Vector3.zero : at.normalized;

    /// <summary>The hero's direction turned about the up axis by half the signed angle to the target's; unturned when either has no length.</summary>
    public static Vector3 Halfway(Vector3 hero, Vector3 target)
    {
        if (hero == Vector3.zero || target == Vector3.zero)
            return hero;
        var angle = Vector3.SignedAngle(hero, target, Vector3.up);
        return Quaternion.AngleAxis(angle / 2f, Vector3.up) * hero;
    }

    protected override void Update()
    {
        if (!NewGameController.IsAlive || NewGameController.Instance.localPlayer is not { } hero)
            return;
        var d = FromOrigin(hero.MyPosition);
        Debug.DrawRay(Vector3.zero, d, Color.green);
        Debug.DrawRay(Vector3.zero, Quaternion.AngleAxis(90f, Vector3.up) * d, Color.red);
        Debug.DrawRay(Vector3.zero, Quaternion.AngleAxis(-90f, Vector3.up) * d, Color.blue);
        if (target is not null)
            Debug.DrawRay(Vector3.zero, Halfway(d, FromOrigin(target.position)), Color.white);
    }
}

/// <summary>A developer's check that a time span of some seconds can be built: space builds one and drops it.</summary>
public sealed class TestTimeSpan : MonoBehaviour
{
    public int seconds;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space))
            _ = TimeSpan.FromSeconds(seconds);
    }
}

/// <summary>A developer's stand-in for the match-making test screen: its buttons do nothing.</summary>
public sealed class TestMatching : MonoBehaviour
{
    public void OnClickChooseUser(int countUser) { }

    public void OnFastPlay() { }

    public void OnPlayWithBot() { }

    public void OnChooseTrophie(int trophie) { }

    public void FindMatch() { }

    public void AddBot() { }
}

/// <summary>A marker of a build machine's run; it carries nothing.</summary>
public sealed class CloudBuildHelper : MonoBehaviour;

/// <summary>A marker left on objects whose pointer checks were once switched here; it does nothing.</summary>
public sealed class EnableRaycast : MonoBehaviour;

/// <summary>A developer's check of late atlas requests: it listens to none, so every such request stays unanswered.</summary>
public sealed class TestGetGrass : MonoBehaviour;

/// <summary>The object templates a developer's generator lists, with where that list lives in the editor.</summary>
public sealed class PREFAB_ToolGenerate
{
    public const string EditorFolder = "Assets/Editor/ToolGenerate";
    public const string ListPath = "PrefabList.asset";

    public List<GameObject> listPrefab = [];
}
#pragma warning restore IDE1006
