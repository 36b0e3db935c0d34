using Client.Battle.Presentation.Bullets;
using Client.Battle.Presentation.Views;
using Engine;

namespace Client.Battle.Presentation.Items;

/// <summary>
/// A drawn star (or crown): it flies in to its spot, spins there, and on pick-up jumps to the collector and goes back
/// to the middle-star spawner.
/// </summary>
public sealed class StarModel : MonoBehaviour
{
    public const float jumpTime = 0.2f;
    public const float TimeMoveMidleSpawn = 0.6f;
    public const float timeMoveHeroDrop = 0.35f;

    public readonly RotationObject rotateObj = new() { speed = 90f };
    public bool IsActive;
    public bool _isAllyStar;
    public bool isteam;
    public bool isMoving;
    public bool isJumping;
    public bool isKing;
    public float timeMove;
    public float curTime;
    public Vector3 startPos;
    public Vector3 endPos;
    public PlayerEntity? playerTake;
    public Transform? transGem;

    /// <summary>Where a finished jump leaves the model: the spawner takes it back.</summary>
    public Action<StarModel> GiveBack = _ => { };

    public void Setup(Vector3 start, Vector3 end, bool isMove, bool isAlly, bool king)
    {
        _isAllyStar = isAlly;
        IsActive = true;
        isKing = king;
        transform.localScale = Vector3.one;
        transform.position = start;
        if (transGem is not null)
            transGem.localRotation = Quaternion.AngleAxis(EngineRandom.Range(0, 180), Vector3.up);
        (startPos, endPos) = (start, end);
        isMoving = true;
        isJumping = false;
        curTime = 0f;
        timeMove = isMove ? TimeMoveMidleSpawn : timeMoveHeroDrop;
        rotateObj.IsEnabled = true;
        gameObject.SetActive(true);
    }

    public void DoUpdate(float dt)
    {
        if (transGem is not null)
            transGem.localRotation = rotateObj.DoUpdate(dt);
        if (isMoving)
        {
            curTime += dt;
            transform.position = ItemMotion.FlyIn(startPos, endPos, curTime, timeMove);
        }
        if (!isJumping)
            return;
        curTime += dt;
        var (position, done) = ItemMotion.Jump(startPos, endPos, curTime, jumpTime);
        if (done)
        {
            isJumping = false;
            IsActive = false;
            if (playerTake is not null)
                playerTake.Environment.Items.OnStarTaken(playerTake, isteam);
            playerTake = null;
            GiveBack(this);
        }
        transform.position = position;
    }

    /// <summary>Picked up: a culled or missing collector sends the model straight back; else it jumps to just in front of the collector.</summary>
    public void OnTakeStar(PlayerEntity? player)
    {
        rotateObj.IsEnabled = false;
        if (player is null || player.IsCulled)
        {
            IsActive = false;
            GiveBack(this);
            return;
        }
        playerTake = player;
        startPos = transform.position;
        endPos = ItemMotion.InFront(player.MyPosition, player.transform.forward, 0.25f);
        isMoving = false;
        isJumping = true;
        isteam = _isAllyStar;
        curTime = 0f;
    }
}
