using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Views;
using Client.Foundation.Core;
using Engine;
using Engine.UI;
using Lockstep.Maps;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Presentation.Environment;

/// <summary>
/// The map's points: the two team bases, the lock base over the local side's base (mirrored with the map's sprites
/// when the local side plays from the red end), and the map's sprite and model tables.
/// </summary>
public sealed class MapPointManager : MonoSingleton<MapPointManager>
{
    /// <summary>Height of the lock base's wall round the base.</summary>
    public const float LockWallHeight = 0.9f;

    public GameObject? lockBase;

    /// <summary>The map's ambient sound: made switched off, the mode logic switches it on for play and off at game over.</summary>
    public AudioSource? audioSource;
    public Transform? baseBlue;
    public Transform? baseRed;
    public List<Transform> mapSpritesToInvertWhenLocalIsRed = [];
    public bool wasInvertedSprite;

    /// <summary>The looks of the map's environment kinds and variants, the decorations some variants carry, and the items' colours.</summary>
    public EnvSprite[] EnvSprites = DefaultEnvSprites();
    public EnvSpriteSpecial[] EnvSpecialObject = [];
    public BaseItemSprite[]? ItemSprites = DefaultItemSprites();

    /// <summary>The orb and health-pack models the item views copy.</summary>
    public GameObject? rotateExpModelObject;
    public GameObject? rotateHPModelObject;

    /// <summary>The countdown circle of the star spawners on the map, and the canvas it is drawn on.</summary>
    public Image? imageCircle;
    public Canvas? circleCanvas;

    /// <summary>The camera the circle's canvas draws with; the flip binds it.</summary>
    public Camera? gameCamera;

    protected override void Start() => lockBase?.SetActive(false);

    /// <summary>The first look of the kind and variant, and the decoration it carries when it has one.</summary>
    public EnvSprite? GetEnvSpriteByType(EnvirType envirType, int envirIndex, out EnvSpriteSpecial? special)
    {
        special = null;
        var sprite = Array.Find(EnvSprites, e => e.envType == envirType && e.EnvirIndex == envirIndex);
        if (sprite is { isHasSpecial: true })
            special = Array.FindLast(EnvSpecialObject, e => e.EnvirIndex == envirIndex);
        return sprite;
    }

    /// <summary>The environment kinds the map has looks for, each once, in the order they first appear.</summary>
    public List<EnvirType> GetAllEnvTypeInMap()
    {
        var kinds = new List<EnvirType>();
        foreach (var sprite in EnvSprites)
        {
            if (!kinds.Contains(sprite.envType))
                kinds.Add(sprite.envType);
        }
        return kinds;
    }

    public BaseItemSprite? GetItemSpriteByType(ItemType itemType) => ItemSprites is null ? null : Array.Find(ItemSprites, i => i.itemType == itemType);

    /// <summary>The battle's kinds: a bush shakes leaves, a stone breaks into grit, a decoration into chips.</summary>
    public static EnvSprite[] DefaultEnvSprites() =>
    [
        new() { envType = EnvirType.Bush, envImage = BattleLook.Bush, debrisImage = BattleLook.Debris, effectExplosionType = NewEffectType.PAR_EFFECT_DESTROY_BRUSH },
        new() { envType = EnvirType.Stone, envImage = BattleLook.Stone, debrisImage = BattleLook.Debris },
        new() { envType = EnvirType.Decorative, envImage = BattleLook.WallSide, debrisImage = BattleLook.Debris, effectExplosionType = NewEffectType.PAR_EFFECT_DESTROY_DECORATION },
    ];

    public static BaseItemSprite[] DefaultItemSprites() =>
    [
        new(ItemType.EXP, BattleLook.Exp), new(ItemType.EXP_MIDLE, BattleLook.Exp), new(ItemType.NORMAL_STAR, BattleLook.Star),
        new(ItemType.SUPER_STAR, BattleLook.Star), new(ItemType.CROW, BattleLook.Star), new(ItemType.NORMAL_HP, BattleLook.Health),
    ];

    /// <summary>
    /// Places the base points at the map's base markers and, when the map has a blue base, builds the lock base
    /// there: a translucent wall round the base's circle of <paramref name="baseRadius"/> that tells a hero it is held
    /// in (before play) or shut out (carrying the super star).
    /// </summary>
    public void Build(Map map, float baseRadius)
    {
        foreach (var marker in map.Markers)
        {
            if (marker.Type != MapMarkerType.BaseZone)
                continue;
            var red = marker.IsInverted != 0;
            if ((red ? baseRed : baseBlue) is not null)
                continue;
            var point = new GameObject(red ? "BaseRed" : "BaseBlue").transform;
            point.SetParent(transform, false);
            point.position = new Vector3(marker.Position.X.AsFloat, 0f, marker.Position.Y.AsFloat);
            if (red)
                baseRed = point;
            else
                baseBlue = point;
        }
        if (baseBlue is not null && lockBase is null)
            lockBase = BuildLockBase(transform, baseBlue.position, baseRadius);
        BuildItemModels();
    }

    /// <summary>The orb and the health pack, each kept switched off as the model its item views copy.</summary>
    public void BuildItemModels()
    {
        if (rotateExpModelObject is not null)
            return;
        var holder = new GameObject("ItemModels");
        holder.transform.SetParent(transform, false);
        holder.SetActive(false);
        rotateExpModelObject = ItemModel(holder.transform, "OrbModel", PrimitiveType.Sphere, GetItemSpriteByType(ItemType.EXP)?.ItemImage ?? BattleLook.Exp);
        rotateHPModelObject = ItemModel(holder.transform, "HpModel", PrimitiveType.Cube, GetItemSpriteByType(ItemType.NORMAL_HP)?.ItemImage ?? BattleLook.Health);
    }

    private static GameObject ItemModel(Transform holder, string name, PrimitiveType shape, Color colour)
    {
        var piece = BattleLook.Piece(holder, name, shape, Vector3.zero, Vector3.one, colour);
        BattleLook.Outlined(piece);
        return piece.gameObject;
    }

    /// <summary>The lock base's look: a ring on the ground and a low see-through wall on it, in the own side's colour.</summary>
    public static GameObject BuildLockBase(Transform parent, Vector3 at, float radius)
    {
        var root = new GameObject("LockBase");
        root.transform.SetParent(parent, false);
        root.transform.position = at;
        var colour = BattleLook.TeamBlue;
        var (filter, renderer) = RingMesh.Make(root.transform, "LockRing", new Color(colour.r, colour.g, colour.b, 0.75f));
        RingMesh.Build(filter.sharedMesh!, radius, 0.16f);
        renderer.transform.localPosition = new Vector3(0f, 0.05f, 0f);
        BattleLook.Piece(root.transform, "LockWall", PrimitiveType.Cylinder, new Vector3(0f, LockWallHeight / 2f, 0f),
            new Vector3(2f * radius, LockWallHeight / 2f, 2f * radius), new Color(colour.r, colour.g, colour.b, 0.22f), transparent: true, detail: 24);
        return root;
    }

    public void FlipLockBase(bool isFlip)
    {
        if (circleCanvas is not null && gameCamera is not null)
            circleCanvas.worldCamera = gameCamera;
        if (!isFlip || wasInvertedSprite)
            return;
        if (lockBase is not null)
        {
            var t = lockBase.transform;
            t.position = -t.position;
            var e = t.eulerAngles;
            t.eulerAngles = new Vector3(e.x, 180f, e.z);
        }
        if (mapSpritesToInvertWhenLocalIsRed.Count == 0)
            return;
        foreach (var sprite in mapSpritesToInvertWhenLocalIsRed)
        {
            var s = sprite.localScale;
            sprite.localScale = new Vector3(-s.x, s.y, s.z);
            var p = sprite.position;
            sprite.position = new Vector3(-p.x, p.y, p.z);
        }
        wasInvertedSprite = true;
    }
}
