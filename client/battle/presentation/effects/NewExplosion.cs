using Engine;

namespace Client.Battle.Presentation.Effects;

/// <summary>An effect object that shows for <see cref="timeAlive"/> seconds and then reports itself done.</summary>
public class DestroyByTime : MonoBehaviour
{
    public bool IsActive;
    public float timeAlive = 1f;
    public float tempTime;

    public virtual void OnUpdate(float dt)
    {
        if (!IsActive)
            return;
        tempTime += dt;
        if (tempTime >= timeAlive)
            Deactive();
    }

    public virtual void Active()
    {
        IsActive = true;
        tempTime = 0f;
    }

    public virtual void Deactive() => IsActive = false;
}

/// <summary>A pooled burst: its object shows with its particle systems playing, and hides when its time is up.</summary>
public sealed class NewExplosion : DestroyByTime
{
    public NewEffectType type;
    public int prefabID = -1;
    public ParticleSystem[] arrParticleSystem = [];
    public int totalPar = -1;

    public override void Active()
    {
        base.Active();
        gameObject.SetActive(true);
        var count = totalPar < 0 ? arrParticleSystem.Length : Math.Min(totalPar, arrParticleSystem.Length);
        for (var i = 0; i < count; i++)
        {
            arrParticleSystem[i].Clear();
            arrParticleSystem[i].Play();
        }
    }

    public override void Deactive()
    {
        base.Deactive();
        gameObject.SetActive(false);
    }
}
