/*
 * Rebuilds a hero's pose from scratch each frame: Pose puts the bones back to rest, then layers
 * movement and action on top. Death comes first and ends the frame; otherwise running or breathing
 * is laid down, and victory ends the frame before any action. After that at most one of skill,
 * fire or charge applies, in that order of preference. Turn replaces a bone's rotation while the
 * torso and hips are often adjusted relatively, so the order of steps decides the result. Only the
 * clock, the stride and deadTime carry over between frames.
 */
using Engine;

namespace Client.Battle.Presentation.Heroes;

/// <summary>
/// Poses a hero model's bones every frame from its animator: breathing at rest, a run whose stride and lean follow
/// "MoveSpeed", the weapon's recoil or swing, the skill's pose, a topple on death and a victory jump.
/// </summary>
public sealed class HeroPoser : MonoBehaviour
{
    public const float DeathSeconds = 0.35f;

    public HeroModel? model;
    public HeroAnimator? animator;
    public CharacterAnimationView? animation;
    /// <summary>
    /// Chooses the sweeping attack in Fire instead of the aim and recoil.
    /// </summary>
    public bool melee;

    /// <summary>Seconds since the hero died; negative while alive.</summary>
    public float deadTime = -1f;

    /// <summary>
    /// Drives breathing and the victory hop, and advances in every state once a model and an
    /// animator are set.
    /// </summary>
    private float _clock;
    /// <summary>
    /// Phase of the run in radians. It accumulates rather than being computed from the clock, so a
    /// change of speed does not make the legs jump.
    /// </summary>
    private float _stride;

    /// <summary>The engine's frame time unless a caller poses at a chosen time (the gallery).</summary>
    public float? FixedStep { get; set; }

    public float Clock { get => _clock; set => _clock = value; }

    /// <summary>Runs once when a fallen hero has toppled.</summary>
    public Action? OnFallen { get; set; }

    protected override void LateUpdate() => Pose(FixedStep ?? Time.deltaTime);

    public void Pose(float dt)
    {
        if (model is null || animator is null)
            return;
        _clock += dt;
        // Later steps add to positions and multiply rotations, so without this reset their offsets
        // would pile up frame after frame.
        foreach (var (name, rest) in model.Rest)
        {
            var bone = model.Bones[name];
            bone.localPosition = rest.Position;
            bone.localRotation = rest.Rotation;
        }
        var hips = model.Bones["hips"];
        var torso = model.Bones["torso"];
        // A caller starts the topple by setting deadTime to zero or more. Halfway, at 0.175 s, k
        // is 0.5: the hips tip by 40 degrees and drop by 30% of their rest height.
        if (deadTime >= 0f)
        {
            deadTime += dt;
            var k = Mathf.Clamp01(deadTime / DeathSeconds);
            hips.localRotation = Quaternion.Euler(-80f * k, 0f, 0f);
            hips.localPosition -= new Vector3(0f, 0.6f * k * hips.localPosition.y, 0f);
            if (k >= 1f && OnFallen is { } fallen)
            {
                // Cleared before the call because k stays at 1 on later frames, and so that a
                // callback that sets a new OnFallen keeps it.
                OnFallen = null;
                fallen();
            }
            return;
        }
        var moving = animator.GetBool(AnimParameter.is_move_Code);
        // The lower bound keeps the legs swinging when the parameter is near zero while the hero
        // moves; the upper one limits swing to about 61 degrees and lean to about 22.
        var speed = Mathf.Clamp(animator.GetFloat(AnimParameter.is_move_speed_code), 0.3f, 1.6f);
        if (moving)
        {
            _stride += dt * 9f * speed;
            var swing = Mathf.Sin(_stride);
            // Each arm swings with the opposite leg. At speed 1 the phase grows by 9 radians a
            // second, a full cycle in about 0.7 s.
            Turn("legL", 38f * swing * speed, 0f, 0f);
            Turn("legR", -38f * swing * speed, 0f, 0f);
            Turn("armL", -28f * swing * speed, 0f, 0f);
            Turn("armR", 28f * swing * speed, 0f, 0f);
            // The absolute cosine lifts the body twice per cycle, highest as the legs pass each
            // other and zero at full swing.
            hips.localPosition += new Vector3(0f, 0.05f * Mathf.Abs(Mathf.Cos(_stride)), 0f);
            torso.localRotation = Quaternion.Euler(14f * speed, 0f, 0f);
        }
        else
        {
            // One breath takes 2.4 s; the arms drift between 1 and 7 degrees out from rest.
            var breath = Mathf.Sin(_clock * MathF.PI * 2f / 2.4f);
            torso.localScale = new Vector3(1f, 1f + 0.03f * breath, 1f + 0.02f * breath);
            Turn("armL", 0f, 0f, -4f - 3f * breath);
            Turn("armR", 0f, 0f, 4f + 3f * breath);
        }
        // The hop peaks about every half second. Returning here keeps skill, fire and charge from
        // overriding the raised arms.
        if (animator.GetBool(AnimParameter.is_victory_code))
        {
            var hop = Mathf.Abs(Mathf.Sin(_clock * 6f));
            hips.localPosition += new Vector3(0f, 0.25f * hop, 0f);
            Turn("armL", 0f, 0f, -150f);
            Turn("armR", 0f, 0f, 150f);
            return;
        }
        // Progress runs from 0 to 1 over PlayTime, so 0.2 s into a 0.8 s skill gives 0.25. The
        // 0.05 floor avoids dividing by zero when PlayTime is unset.
        if (animation?.SkillPose is { } skill)
            SkillPose(skill.pose, Mathf.Clamp01(animation.SkillPoseTime / Math.Max(0.05f, skill.PlayTime)));
        else if (animator.GetBool(AnimParameter.is_fire_code) || animator.GetBool(AnimParameter.is_special_fire_Code))
            Fire(animator.AttackTime, animator.GetFloat(AnimParameter.step_atk_code), animator.GetBool(AnimParameter.is_special_fire_Code));
        else if (animator.GetBool(AnimParameter.is_charge_code))
        {
            Turn("armR", -85f, 0f, 0f);
            Turn("armL", -60f, 0f, 20f);
            torso.localRotation *= Quaternion.Euler(-6f, 0f, 0f);
        }
    }

    private void Fire(float time, float step, bool special)
    {
        var torso = model!.Bones["torso"];
        if (melee)
        {
            // A swing across the body; the second combo step swings back the other way.
            var t = Mathf.Clamp01(time / 0.3f);
            // The sweep covers 150 degrees in 0.3 s, then holds its end angle for as long as the
            // fire flag stays on.
            var sweep = step >= 1f ? Mathf.Lerp(-70f, 80f, t) : Mathf.Lerp(80f, -70f, t);
            Turn("armR", -80f, 0f, 0f);
            // Multiplying on the left turns the already raised arm about the torso's vertical
            // axis, not the arm's own, so it has to follow the Turn above.
            model.Bones["armR"].localRotation = Quaternion.Euler(0f, sweep, 0f) * model.Bones["armR"].localRotation;
            torso.localRotation *= Quaternion.Euler(0f, sweep * 0.3f, 0f);
            return;
        }
        // Arms up to aim, a kick back in the first tenth of a second.
        var kick = Mathf.Clamp01(1f - time / 0.12f);
        // Kick falls from 1 to 0 in 0.12 s: the right arm starts at -65 degrees, passes -77.5 at
        // 0.06 s and settles at -90.
        Turn("armR", -90f + 25f * kick, 0f, 0f);
        Turn("armL", -80f + 20f * kick, 0f, special ? -10f : 15f);
        torso.localPosition += new Vector3(0f, 0f, -0.08f * kick);
        if (special)
            torso.localRotation *= Quaternion.Euler(-12f * kick, 0f, 0f);
    }

    /// <summary>
    /// Lays one named pose over the run or breathing already applied; t is the skill's progress
    /// from 0 to 1. Bones a pose leaves alone keep that movement, such as the left arm in "throw".
    /// </summary>
    private void SkillPose(string pose, float t)
    {
        var hips = model!.Bones["hips"];
        var torso = model.Bones["torso"];
        // Eases in over the first third of the skill, then holds at 1 until the end.
        var rise = Mathf.Sin(Mathf.Clamp01(t * 3f) * MathF.PI * 0.5f);
        switch (pose)
        {
            case "guard":
                Turn("armL", -85f * rise, 0f, -35f * rise);
                Turn("armR", -85f * rise, 0f, 35f * rise);
                break;
            case "throw":
                Turn("armR", Mathf.Lerp(-170f, -40f, t), 0f, 0f);
                torso.localRotation *= Quaternion.Euler(Mathf.Lerp(-12f, 18f, t), 0f, 0f);
                break;
            case "aim":
                Turn("armR", -90f * rise, 0f, 0f);
                Turn("armL", -90f * rise, 0f, 20f * rise);
                torso.localRotation *= Quaternion.Euler(-5f * rise, 0f, 0f);
                break;
            case "slam":
                // Up and back down: 1 at the midpoint, 0.5 at t = 0.75, and 0 again at the end.
                var up = t < 0.5f ? t * 2f : 1f - (t - 0.5f) * 2f;
                Turn("armL", -170f * up, 0f, 0f);
                Turn("armR", -170f * up, 0f, 0f);
                hips.localPosition += new Vector3(0f, 0.3f * up, 0f);
                break;
            case "spin":
                // Two full turns, so the hero ends facing the way it began.
                hips.localRotation *= Quaternion.Euler(0f, 360f * t * 2f, 0f);
                Turn("armL", 0f, 0f, -80f);
                Turn("armR", 0f, 0f, 80f);
                break;
            case "crouch":
                hips.localPosition -= new Vector3(0f, 0.35f * rise * hips.localPosition.y, 0f);
                torso.localRotation *= Quaternion.Euler(25f * rise, 0f, 0f);
                break;
            case "charge":
                // Assigned, not multiplied, so this lean replaces the run's instead of adding to
                // it.
                torso.localRotation = Quaternion.Euler(32f * rise, 0f, 0f);
                Turn("armL", 50f * rise, 0f, 0f);
                Turn("armR", -95f * rise, 0f, 0f);
                break;
            // Takes any pose name not listed above, including AnimationParam's default "raise":
            // both arms lift out sideways.
            default:
                Turn("armL", 0f, 0f, -160f * rise);
                Turn("armR", 0f, 0f, 160f * rise);
                break;
        }
    }

    /// <summary>
    /// Sets the rotation relative to rest, discarding any earlier turn of that bone in the frame,
    /// so the last call wins.
    /// </summary>
    private void Turn(string bone, float x, float y, float z)
    {
        var b = model!.Bones[bone];
        b.localRotation = model.Rest[bone].Rotation * Quaternion.Euler(x, y, z);
    }
}
