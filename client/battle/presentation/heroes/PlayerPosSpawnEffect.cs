using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Heroes;

/// <summary>One skill's start point on the hero's model.</summary>
public sealed record PosEffect(SkillType type, Transform? posSpawn);

/// <summary>Where each of a hero's skills starts its bullets and effects on the model.</summary>
public sealed class PlayerPosSpawnEffect
{
    public readonly List<PosEffect> listSkilPos = [];

    /// <summary>The start points of a drawn model: its weapon's muzzle for the weapon and for every skill that fires from the hand.</summary>
    public static PlayerPosSpawnEffect ForModel(HeroModel model, IEnumerable<SkillType> skills)
    {
        var points = new PlayerPosSpawnEffect();
        points.listSkilPos.Add(new PosEffect(SkillType.WEAPON_SKILL, model.Muzzle));
        foreach (var skill in skills)
        {
            if (skill != SkillType.WEAPON_SKILL)
                points.listSkilPos.Add(new PosEffect(skill, model.Muzzle));
        }
        return points;
    }

    /// <summary>The start point of the skill, or the zero vector when it has none.</summary>
    public Vector3 GetSkillPos(SkillType type) => GetSkillTransform(type) is { } t ? t.position : Vector3.zero;

    /// <summary>The first start point of the skill whose transform still exists, or none.</summary>
    public Transform? GetSkillTransform(SkillType type)
    {
        foreach (var entry in listSkilPos)
        {
            if (entry.type == type && entry.posSpawn is not null && entry.posSpawn)
                return entry.posSpawn;
        }
        return null;
    }
}
