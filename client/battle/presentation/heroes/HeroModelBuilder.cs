/*
 * Turns a hero description and a skin id into a tree of transforms with primitives hung on it,
 * returned as a HeroModel. Build makes a scaled root, lets BoneOf create the skeleton from the
 * fixed Parent table, then sends the hero's parts and the skin's accessories through ColourOf and
 * Part. Only after that does it record the rest pose and add the muzzle and device anchors.
 * HeroPoser later works from the bones and rest values stored here, so a bone renamed in the table
 * must be renamed there too.
 */
using System.Collections.Frozen;
using System.Globalization;
using Client.Battle.Presentation.Views;
using Engine;

namespace Client.Battle.Presentation.Heroes;

/// <summary>Builds a hero's model from its description: bones of its role, primitives on them, coloured by the skin.</summary>
public static class HeroModelBuilder
{
    /// <summary>
    /// Maps each bone to its parent; an empty parent means the model root. A parent must itself be
    /// a key and the chain must end at the root, because BoneOf climbs it recursively.
    /// </summary>
    private static readonly System.Collections.Frozen.FrozenDictionary<string, string> Parent = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["hips"] = "", ["torso"] = "hips", ["head"] = "torso", ["armL"] = "torso", ["armR"] = "torso",
        ["legL"] = "hips", ["legR"] = "hips", ["back"] = "torso", ["weapon"] = "armR", ["weapon2"] = "armL",
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>
    /// HeroModelCatalog asks this while reading, so that a part on an unknown bone is rejected
    /// there rather than failing at the bone lookup in Build.
    /// </summary>
    public static bool KnownBone(string name) => Parent.ContainsKey(name);

    public static HeroModel Build(Transform parent, HeroModelDescription description, int skinId)
    {
        var skin = description.Skin(skinId);
        var root = new GameObject("Model").transform;
        root.SetParent(parent, false);
        root.localScale = Vector3.one * description.scale;
        var model = new HeroModel { Root = root, Description = description, Skin = skin };
        // The table's enumeration order does not matter: BoneOf creates a missing parent first and
        // returns a bone that already exists.
        foreach (var (name, parentName) in Parent)
            BoneOf(model, name, parentName);
        var top = 0f;
        foreach (var part in description.parts.Concat(skin.accessories))
        {
            var renderer = Part(model.Bones[part.bone], part, ColourOf(skin.palette, part.color));
            model.Renderers.Add(renderer);
            // Height above the parent's origin: the part's centre plus half its scaled y size, so
            // a size of 0.4 at scale 1.5 adds 0.3. The part's own turn is not counted.
            top = Math.Max(top, renderer.transform.position.y - parent.position.y + part.size[1] * 0.5f * description.scale);
        }
        model.Height = top;
        // The pose every frame starts from, so it must be taken before anything moves a bone.
        foreach (var (name, bone) in model.Bones)
            model.Rest[name] = (bone.localPosition, bone.localRotation);
        model.Muzzle = Point(model.Bones["weapon"], "Muzzle", description.weapon.muzzle);
        model.DeviceAnchor = Point(model.Bones["weapon2"], "DeviceAnchor", [0f, 0f, 0.05f]);
        if (description.weapon.muzzleLeft is { } left)
            model.MuzzleLeft = Point(model.Bones["weapon2"], "MuzzleLeft", left);
        return model;
    }

    private static Transform BoneOf(HeroModel model, string name, string parentName)
    {
        if (model.Bones.TryGetValue(name, out var done))
            return done;
        var parent = parentName.Length == 0 ? model.Root : BoneOf(model, parentName, Parent[parentName]);
        var bone = new GameObject(name).transform;
        bone.SetParent(parent, false);
        // Both weapon bones come from weaponBone, the second with x negated, so entries for them
        // in the description's bones are not read. Another bone without an entry sits at its
        // parent's origin.
        bone.localPosition = name switch
        {
            "weapon" => V(model.Description.weaponBone),
            "weapon2" => Mirror(V(model.Description.weaponBone)),
            _ => model.Description.bones.TryGetValue(name, out var at) ? V(at) : Vector3.zero,
        };
        model.Bones[name] = bone;
        return bone;
    }

    /// <summary>One described part under a bone (hero models and skill devices alike).</summary>
    public static MeshRenderer Part(Transform bone, HeroModelPart part, Color colour)
    {
        // The match is case-sensitive, and a name that does not parse becomes a cube.
        var shape = Enum.TryParse<PrimitiveType>(part.shape, out var s) ? s : PrimitiveType.Cube;
        var renderer = BattleLook.Piece(bone, part.shape, shape, V(part.at), V(part.size), colour);
        if (part.rot is { } rot)
            renderer.transform.localRotation = Quaternion.Euler(rot[0], rot[1], rot[2]);
        if (part.outline)
            BattleLook.Outlined(renderer);
        return renderer;
    }

    private static Transform Point(Transform bone, string name, float[] at)
    {
        var point = new GameObject(name).transform;
        point.SetParent(bone, false);
        point.localPosition = V(at);
        return point;
    }

    /// <summary>A palette key's colour, or the text itself as "#rrggbb"; anything else shows magenta so it is seen.</summary>
    public static Color ColourOf(IReadOnlyDictionary<string, string> palette, string key)
    {
        // The palette is consulted once, so a value that names another key is not followed.
        // "#ff8000" splits into 255, 128 and 0, giving about (1, 0.5, 0).
        var text = palette.TryGetValue(key, out var value) ? value : key;
        if (text.Length == 7 && text[0] == '#' && int.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb))
            return new Color(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f);
        return new Color(1f, 0f, 1f);
    }

    private static Vector3 V(float[] v) => new(v[0], v[1], v[2]);

    private static Vector3 Mirror(Vector3 v) => new(-v.x, v.y, v.z);
}
