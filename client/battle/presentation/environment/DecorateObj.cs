using Engine;

namespace Client.Battle.Presentation.Environment;

/// <summary>A decoration: it breaks into chips thrown at one of a few turns, so neighbours do not break alike.</summary>
public sealed class DecorateObj : EnvObject
{
    public float[] randomAngle = [0f, 90f, 180f];

    public override void InstantiateDestroyEffect()
    {
        if (!Effects.NewEffectController.IsAlive)
            return;
        var turn = Quaternion.Euler(0f, randomAngle.Length == 0 ? 0f : randomAngle[EngineRandom.Range(0, randomAngle.Length)], 0f);
        Effects.NewEffectController.Instance.ActiveEffectInGame(Effects.NewEffectType.PAR_EFFECT_DESTROY_DECORATION, transform.position + new Vector3(0f, 0.3f, 0f), turn);
    }
}
