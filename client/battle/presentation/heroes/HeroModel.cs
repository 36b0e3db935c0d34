using Engine;

namespace Client.Battle.Presentation.Heroes;

/// <summary>The built model of one hero and skin: its bones, the renderers of its parts and its weapon's pieces.</summary>
public sealed class HeroModel
{
    public required Transform Root { get; init; }
    public Dictionary<string, Transform> Bones { get; } = new(StringComparer.Ordinal);
    public List<MeshRenderer> Renderers { get; } = [];

    /// <summary>The bones' places and turns as built, which the procedural motion starts from every frame.</summary>
    public Dictionary<string, (Vector3 Position, Quaternion Rotation)> Rest { get; } = new(StringComparer.Ordinal);

    public Transform? Muzzle { get; set; }
    public Transform? MuzzleLeft { get; set; }

    /// <summary>Where a skill's hand-held device hangs: the free (left) hand.</summary>
    public Transform? DeviceAnchor { get; set; }
    public required HeroModelDescription Description { get; init; }
    public required HeroSkinModel Skin { get; init; }

    /// <summary>Height of the top of the model above its feet, for the head-up bar's anchor.</summary>
    public float Height { get; set; }

    public Transform? Bone(string name) => Bones.GetValueOrDefault(name);
}
