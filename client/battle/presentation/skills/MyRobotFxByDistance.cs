using Engine;

namespace Client.Battle.Presentation.Skills;

/// <summary>
/// A trail behind a moving owner: every little while, when the owner has moved, one of a ring of puffs is dropped
/// at its place and plays; the oldest is reused. Detached from its parent, the dropped puffs stay where they were left.
/// </summary>
public sealed class MyRobotFxByDistance : MyRobotFX
{
    /// <summary>How long a dropped puff shows before it is spent.</summary>
    public const float PuffSeconds = 0.3f;

    public float DISTANCE_TO_SPAWN_FX = 0.05f;
    public float TIME_RE_CHECK = 0.05f;
    public bool IsNotInParent = true;
    public int MAX_SIZE = 10;
    public readonly List<GameObject> arrPar = [];
    public int currentIndex;
    public Vector3 oldPos;
    public float currentCountDownTime;

    private readonly List<float> _puffAge = [];

    /// <summary>How many puffs are playing now.</summary>
    public int PuffsShown => arrPar.Count(p => p.activeSelf);

    /// <summary>Makes the ring of puffs from the template maker once.</summary>
    public void SetUp(Func<GameObject?> particlesystem)
    {
        if (arrPar.Count > 0)
            return;
        for (var i = 0; i < MAX_SIZE; i++)
        {
            if (particlesystem() is not { } puff)
                break;
            puff.name = "Puff" + i;
            puff.transform.SetParent(transform, false);
            puff.SetActive(false);
            arrPar.Add(puff);
            _puffAge.Add(0f);
        }
    }

    public override void Active()
    {
        base.Active();
        if (IsNotInParent)
            transform.SetParent(null, true);
        if (controller is not null)
            oldPos = controller.GetOwnerPosition();
        currentCountDownTime = 0f;
    }

    public override void DeActive()
    {
        base.DeActive();
        foreach (var puff in arrPar)
            puff.SetActive(false);
    }

    public override void OnUpdate(float dt)
    {
        for (var i = 0; i < arrPar.Count; i++)
        {
            if (!arrPar[i].activeSelf)
                continue;
            _puffAge[i] += dt;
            if (_puffAge[i] >= PuffSeconds)
                arrPar[i].SetActive(false);
        }
        if (!IsActive)
        {
            base.OnUpdate(dt);
            return;
        }
        // no trail while the owner is in a special move (a dash, a jump of a skill)
        if (controller is null || arrPar.Count == 0 || controller.CheckIsInSpeacialMove())
            return;
        currentCountDownTime += dt;
        if (currentCountDownTime < TIME_RE_CHECK)
            return;
        currentCountDownTime -= TIME_RE_CHECK;
        var here = controller.GetOwnerPosition();
        if ((here - oldPos).magnitude >= DISTANCE_TO_SPAWN_FX)
            Drop(here, controller.GetOwnerRotation());
        oldPos = here;
    }

    private void Drop(Vector3 at, Quaternion facing)
    {
        var puff = arrPar[currentIndex];
        puff.SetActive(false);
        puff.transform.position = at;
        puff.transform.rotation = facing;
        puff.SetActive(true);
        _puffAge[currentIndex] = 0f;
        currentIndex = currentIndex >= arrPar.Count - 1 ? 0 : currentIndex + 1;
    }
}
