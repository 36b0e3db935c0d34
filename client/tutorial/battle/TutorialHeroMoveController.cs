using System.Collections;
using Client.Battle.Presentation.Views;
using Engine;
using Lockstep;
using Simulation.Core;

namespace Client.Tutorial.Battle;

/// <summary>
/// The lesson's scripted walk of one hero view: while <see cref="Switch"/> is on, the view heads for
/// <see cref="targetPos"/>; within <see cref="goalDistance"/> it stops and the hero turns to its final rotation. The
/// lesson puts one on every hero view when its steps begin; no step walks a hero, so they stand idle.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class TutorialHeroMoveController : MonoBehaviour
{
    public PlayerEntity? player;
    public bool Switch;
    public Vector3 targetPos;
    public float goalDistance;

    /// <summary>The hero's rotation when the walk ends, in radians.</summary>
    public float radAngleWhenFinishMove;

    private Vector3 dirTomove;

    /// <summary>The match's current frame, where the final rotation is written.</summary>
    public Func<Frame?> CurrentFrame { get; set; } = () => null;

    protected override void Update()
    {
        if (Switch && player)
            PlayerGoToTarget(targetPos, player!, goalDistance, radAngleWhenFinishMove);
    }

    /// <summary>One frame of the walk: the view heads for the target; within the goal distance it stops and turns.</summary>
    public void PlayerGoToTarget(Vector3 target, PlayerEntity view, float goal, float rotation)
    {
        dirTomove = target - view.MyPosition;
        view.SetDirection(dirTomove.magnitude > 1e-5f ? dirTomove.normalized : Vector3.zero);
        if (dirTomove.magnitude > goal)
            return;
        view.SetDirection(Vector3.zero);
        Switch = false;
        StartCoroutine(Turn(view.EntityRef, FP.FromFloat(rotation)));
    }

    /// <summary>Writes the rotation into the current frame every 0.1 s until the frame holds it.</summary>
    private IEnumerator Turn(EntityRef hero, FP rotation)
    {
        while (true)
        {
            var held = SetRotation(CurrentFrame(), hero, rotation);
            if (held)
                yield break;
            yield return new WaitForSeconds(0.1f);
        }
    }

    /// <summary>True once the frame's hero faces the rotation; otherwise writes it there (no frame, no hero: false).</summary>
    public static unsafe bool SetRotation(Frame? f, EntityRef heroRef, FP rotation)
    {
        if (f is null)
            return false;
        var hero = f.GetHero((EntityRefHero)heroRef);
        if (hero == null)
            return false;
        if (hero->Transform2D.Rotation == rotation)
            return true;
        hero->Transform2D.Rotation = rotation;
        return false;
    }
}
#pragma warning restore IDE1006
