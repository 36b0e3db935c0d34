using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Environment;
using Client.Battle.Presentation.Views;
using Engine;

namespace Client.Battle.Presentation.Heroes;

/// <summary>
/// A swung blade's part: entering a bush it throws up leaves where the bush stands, when that bush is near the
/// camera (the square's edge included). The blade is seen only while its slash shows, so only then it touches.
/// </summary>
public sealed class MoveWeaponColliderComponent : MonoBehaviour
{
    /// <summary>How far in front of the swing's pivot its blades pass.</summary>
    public const float Reach = 0.62f;

    /// <summary>Where the camera stands; by default the battle camera's, through the environment part of the hero whose blade this is.</summary>
    public Func<Vector3> CameraPosition { get; set; }

    public MoveWeaponColliderComponent() => CameraPosition = () => GetComponentInParent<PlayerEntity>(true)?.Environment.CameraPosition() ?? Vector3.zero;

    /// <summary>How many times the blade threw up leaves, for the checks.</summary>
    public int BrushEffects { get; private set; }

    private EnvObject? _inside;

    protected override void Update()
    {
        var bush = EnvObject.BushAt(transform.position + transform.forward * Reach);
        if (bush is not null && bush != _inside && (bush.transform.position - CameraPosition()).sqrMagnitude <= EnvironmentContext.CAMERA_IN_SCREEN_SQUARE)
        {
            BrushEffects++;
            NewEffectController.ShowAt(NewEffectType.PAR_EFFECT_FLY_BRUSH, bush.transform.position);
        }
        _inside = bush;
    }

    protected override void OnDisable() => _inside = null;
}
