using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Skills;

/// <summary>Sizes of a skill's effect taken from its simulation asset: its radius and its range.</summary>
public readonly record struct SkillSize(float Radius, float Range)
{
    public static readonly SkillSize Default = new(1.2f, 5f);

    public float AreaRadius => Radius > 0.05f ? Radius : Default.Radius;
    public float Reach => Range > 0.05f ? Range : Default.Range;
}

/// <summary>
/// Makes the effect objects of the skills from primitives: one maker per kind of look, in the ally or enemy tone.
/// Every instance is made whole, so no two share a material that fades.
/// </summary>
public static class SkillEffectMaker
{
    private static readonly Color Earth = new(0.45f, 0.33f, 0.2f, 0.9f);
    private static readonly Color Fire = new(1f, 0.55f, 0.15f, 0.8f);
    private static readonly Color Ice = new(0.7f, 0.92f, 1f, 0.7f);
    private static readonly Color Toxic = new(0.45f, 0.9f, 0.3f, 0.5f);
    private static readonly Color Gold = new(1f, 0.85f, 0.3f, 0.6f);
    private static readonly Color Dark = new(0.25f, 0.15f, 0.4f, 0.6f);
    private static readonly Color White = new(1f, 1f, 1f, 0.75f);

    public static GameObject Make(SkillType type, bool ally, SkillSize size)
    {
        var go = new GameObject("Fx/" + type);
        var t = go.transform;
        var tone = SkillPieces.Tone(ally);
        switch (type)
        {
            case SkillType.BURROW:
            {
                var c = go.AddComponent<BurrowSkillComponent>();
                c.main = SkillPieces.Glow(t, "Mound", PrimitiveType.Sphere, new Vector3(0f, 0f, 0f), new Vector3(1.1f, 0.35f, 1.1f), Earth).transform;
                c.unBurrowFx = [SkillPieces.Burst(t, "Dust", new Vector3(0f, 0.2f, 0f), 1.2f, Earth), SkillPieces.Burst(t, "Ring", new Vector3(0f, 0.05f, 0f), 0.8f, tone)];
                c.trail = SkillPieces.Trail(t, Earth, 0.5f, 0.5f);
                break;
            }
            case SkillType.METEOR_SLAM:
            {
                var c = go.AddComponent<MeteoSlamEntityComponent>();
                var r = new GameObject("Radius");
                r.transform.SetParent(t, false);
                c.area = SkillPieces.Area(r.transform, size.AreaRadius, tone);
                c.radius = r;
                c.explosion = SkillPieces.Burst(t, "Explosion", new Vector3(0f, 0.3f, 0f), 2f * size.AreaRadius, Fire);
                c.explosion.transform.SetParent(t, false);
                break;
            }
            case SkillType.UPPER_CUT:
            {
                var c = go.AddComponent<UpercutComponent>();
                c.Run = SkillPieces.Glow(t, "Run", PrimitiveType.Capsule, new Vector3(0f, 0.5f, 0.6f), new Vector3(0.6f, 0.6f, 0.9f), tone).gameObject;
                c.Hit = SkillPieces.Glow(t, "Hit", PrimitiveType.Sphere, new Vector3(0f, 0.8f, 0.8f), new Vector3(1.2f, 1.4f, 1.2f), White).gameObject;
                c.trail = SkillPieces.Trail(t, tone, 0.6f, 0.35f);
                break;
            }
            case SkillType.ROCKET_HOOK:
            {
                var c = go.AddComponent<RocketHookeEntityComponent>();
                c.baseRocket = SkillPieces.Glow(t, "Base", PrimitiveType.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.4f, 0.1f, 0.4f), tone).transform;
                c.hookRocket = SkillPieces.Glow(t, "Hook", PrimitiveType.Capsule, new Vector3(0f, 0.36f, 0f), new Vector3(0.35f, 0.35f, 0.5f), new Color(tone.r, tone.g, tone.b, 1f)).transform;
                c.lineRender = SkillPieces.Line(t, "Chain", new Color(0.85f, 0.85f, 0.9f, 0.9f), 0.08f);
                break;
            }
            case SkillType.CLOSE_UP:
            {
                var c = go.AddComponent<CloseUpSkkillComponent>();
                c.line = SkillPieces.Line(t, "Pull", new Color(tone.r, tone.g, tone.b, 0.9f), 0.1f);
                c.head = SkillPieces.Glow(t, "Head", PrimitiveType.Sphere, Vector3.zero, new Vector3(0.35f, 0.35f, 0.35f), new Color(tone.r, tone.g, tone.b, 1f)).transform;
                c.fxMove = SkillPieces.Glow(t, "Grip", PrimitiveType.Sphere, Vector3.zero, new Vector3(0.2f, 0.2f, 0.2f), White).transform;
                var hit = SkillPieces.Burst(t, "Collision", Vector3.zero, 0.7f, White);
                c.colision = hit.transform;
                c.arrPar = [hit];
                break;
            }
            case SkillType.GRAPE_SHOT:
            {
                var c = go.AddComponent<GrapeshotSkillComponent>();
                c.spriteGrapeShotRange = BattleLook.Piece(t, "Range", PrimitiveType.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(2f * size.AreaRadius, 0.01f, 2f * size.AreaRadius), new Color(tone.r, tone.g, tone.b, 0f), transparent: true, detail: 20);
                var turrets = new List<GrapeShotTurret>();
                for (var i = 0; i < 4; i++)
                {
                    var angle = i * MathF.PI / 2f;
                    var holder = new GameObject("Turret" + i);
                    holder.transform.SetParent(t, false);
                    holder.transform.localPosition = new Vector3(MathF.Sin(angle) * 0.9f, 0f, MathF.Cos(angle) * 0.9f);
                    BattleLook.Outlined(BattleLook.Piece(holder.transform, "Body", PrimitiveType.Cube, new Vector3(0f, 0.5f, 0f), Vector3.one, new Color(tone.r, tone.g, tone.b, 1f)));
                    var turret = holder.AddComponent<GrapeShotTurret>();
                    turret.muzzle = SkillPieces.Burst(holder.transform, "Muzzle", new Vector3(0f, 1f, 0.6f), 0.8f, Fire);
                    turrets.Add(turret);
                }
                c.grapeshotTurrets = [.. turrets];
                break;
            }
            case SkillType.LASER or SkillType.DEADLY_BEAM or SkillType.FLAME_THROWER or SkillType.LAZER_FAN:
            {
                var c = go.AddComponent<LazerLineObject>();
                var colour = type == SkillType.FLAME_THROWER ? Fire : new Color(tone.r, tone.g, tone.b, 0.85f);
                c.lineRenderer = SkillPieces.Line(t, "Beam", colour, type is SkillType.FLAME_THROWER or SkillType.LAZER_FAN ? 0.7f : 0.25f);
                c.effectStart = SkillPieces.Burst(t, "Start", Vector3.zero, 0.5f, colour);
                c.effectHit = SkillPieces.Burst(t, "Hit", Vector3.zero, 0.8f, White);
                c.effectHit.duration = 0.2f;
                break;
            }
            case SkillType.JUGEMENTSHOT:
            {
                var c = go.AddComponent<JudgementShotEntityComponent>();
                c.area = SkillPieces.Area(t, 0.9f, Gold);
                c.main = SkillPieces.Glow(t, "Sight", PrimitiveType.Cylinder, new Vector3(0f, 1.4f, 0f), new Vector3(0.12f, 1.4f, 0.12f), Gold).transform;
                (c.blueBigCricle, c.redCricle) = (c.area.transform, c.main);
                break;
            }
            case SkillType.HAM_THROW:
            {
                var c = go.AddComponent<SkillEffectObject>();
                var head = SkillPieces.Glow(t, "Hammer", PrimitiveType.Cube, new Vector3(0f, 0.7f, 0f), new Vector3(0.55f, 0.4f, 0.4f), new Color(0.7f, 0.7f, 0.75f, 1f));
                BattleLook.Outlined(head);
                SkillPieces.Glow(head.transform, "Handle", PrimitiveType.Cylinder, new Vector3(0f, -0.9f, 0f), new Vector3(0.2f, 1f, 0.2f), Earth);
                c.main = head.transform;
                c.trail = SkillPieces.Trail(t, tone, 0.4f, 0.3f);
                break;
            }
            case SkillType.SUPER_BLAST or SkillType.DUAL_ARENA:
            {
                var c = go.AddComponent<SkillEffectObject>();
                c.area = SkillPieces.Area(t, size.AreaRadius, type == SkillType.SUPER_BLAST ? Fire : tone);
                break;
            }
            case SkillType.EYE_OF_SHURANKA:
            {
                var c = go.AddComponent<EyeOfShurankSkillComponent>();
                var circle = new GameObject("Circle");
                circle.transform.SetParent(t, false);
                SkillPieces.Area(circle.transform, size.AreaRadius, Dark);
                c.Cricle = circle.transform;
                var mark = SkillPieces.Glow(t, "Mark", PrimitiveType.Capsule, new Vector3(0f, 1.6f, 0f), new Vector3(0.4f, 0.4f, 0.4f), new Color(0.8f, 0.3f, 1f, 0.9f));
                c.hitFx = mark.transform;
                c.hitPars = [SkillPieces.Burst(mark.transform, "Spark", Vector3.zero, 0.8f, new Color(0.8f, 0.3f, 1f, 0.9f))];
                break;
            }
            case SkillType.BEYOND_GOD:
            {
                var c = go.AddComponent<GodBuffEntityComponent>();
                c.main = SkillPieces.Glow(t, "Aura", PrimitiveType.Sphere, new Vector3(0f, 0.6f, 0f), new Vector3(1.5f, 1.5f, 1.5f), Gold).transform;
                SkillPieces.Glow(t, "Halo", PrimitiveType.Cylinder, new Vector3(0f, 1.45f, 0f), new Vector3(0.8f, 0.03f, 0.8f), new Color(1f, 0.95f, 0.5f, 0.95f));
                c.buffMaterial = new Material("Standard") { color = new Color(1f, 0.85f, 0.35f) };
                break;
            }
            case SkillType.PHOENIX_PINION:
            {
                var c = go.AddComponent<PhoenixPinionComponent>();
                c.mainPrefab = SkillPieces.Glow(t, "Wings", PrimitiveType.Capsule, new Vector3(0f, 0.8f, -0.3f), new Vector3(1.4f, 0.6f, 0.4f), Fire).gameObject;
                c.deadAsh = SkillPieces.Glow(t, "Ash", PrimitiveType.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(1f, 0.05f, 1f), new Color(0.3f, 0.28f, 0.26f, 0.9f)).gameObject;
                c.respawnEffect = SkillPieces.Glow(t, "Rebirth", PrimitiveType.Cylinder, new Vector3(0f, 1f, 0f), new Vector3(0.9f, 1f, 0.9f), Fire).gameObject;
                c.listWave = [.. Enumerable.Range(0, 3).Select(i =>
                    BattleLook.Piece(t, "Wave" + i, PrimitiveType.Cylinder, new Vector3(0f, 0.04f + 0.01f * i, 0f), new Vector3(2f * size.AreaRadius * (i + 1) / 3f, 0.01f, 2f * size.AreaRadius * (i + 1) / 3f), new Color(Fire.r, Fire.g, Fire.b, 0.3f), transparent: true, detail: 20).gameObject)];
                c.hitAlly = p => HitMark(p, SkillPieces.Tone(true, 0.9f));
                c.hitEnemy = p => HitMark(p, SkillPieces.Tone(false, 0.9f));
                c.dissolveMaterial = new Material("Transparent") { color = new Color(1f, 0.6f, 0.3f, 1f) };
                c.deadAsh.SetActive(false);
                c.respawnEffect.SetActive(false);
                foreach (var w in c.listWave)
                    w.SetActive(false);
                break;
            }
            case SkillType.NEUTRON_SHIELD:
            {
                var c = go.AddComponent<NeutronShieldCmp>();
                c.main = SkillPieces.Glow(t, "Wall", PrimitiveType.Cube, new Vector3(0f, 0.6f, 0f), new Vector3(NeutronShieldCmp.HalfLength * 2f, 1.2f, NeutronShieldCmp.HalfThickness * 2f), new Color(0.5f, 0.95f, 1f, 0.5f)).transform;
                break;
            }
            case SkillType.SHIELD or SkillType.INVISIBLE:
            {
                var c = go.AddComponent<SkillEffectObject>();
                c.main = SkillPieces.Glow(t, "Bubble", PrimitiveType.Sphere, new Vector3(0f, 0.6f, 0f), new Vector3(1.4f, 1.5f, 1.4f), type == SkillType.SHIELD ? new Color(0.5f, 0.9f, 1f, 0.35f) : new Color(0.8f, 0.8f, 0.9f, 0.2f)).transform;
                SkillPieces.Glow(t, "Mark", PrimitiveType.Cylinder, new Vector3(0f, 1.6f, 0f), new Vector3(0.35f, 0.06f, 0.35f), new Color(0.6f, 1f, 1f, 0.95f));
                break;
            }
            case SkillType.ICE_BALL or SkillType.BUBBLE_PRISION or SkillType.SMOKE_BOMB or SkillType.BLACK_HOLE:
            {
                var c = go.AddComponent<SkillEffectObject>();
                var colour = type switch { SkillType.ICE_BALL => Ice, SkillType.BLACK_HOLE => Dark, SkillType.SMOKE_BOMB => new Color(0.7f, 0.7f, 0.72f, 0.6f), _ => new Color(0.6f, 0.85f, 1f, 0.5f) };
                c.area = SkillPieces.Area(t, size.AreaRadius, colour);
                c.main = SkillPieces.Glow(t, "Ball", PrimitiveType.Sphere, new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.6f, 0.6f), new Color(colour.r, colour.g, colour.b, 0.9f)).transform;
                c.burst = SkillPieces.Burst(t, "Burst", new Vector3(0f, 0.4f, 0f), 2f * size.AreaRadius, colour);
                break;
            }
            case SkillType.REAPER_SALIVA or SkillType.FRAME_TRAIL or SkillType.TIMER_BOMB or SkillType.SYMPHONY_OF_ROCK or SkillType.HEALING_TURRET:
            {
                var c = go.AddComponent<SkillEffectObject>();
                var colour = type switch { SkillType.REAPER_SALIVA => Toxic, SkillType.FRAME_TRAIL => Fire, SkillType.HEALING_TURRET => new Color(0.4f, 1f, 0.5f, 0.45f), SkillType.SYMPHONY_OF_ROCK => Gold, _ => tone };
                c.area = SkillPieces.Area(t, size.AreaRadius, colour);
                if (type is SkillType.TIMER_BOMB or SkillType.HEALING_TURRET)
                    c.main = SkillPieces.Glow(t, "Device", type == SkillType.TIMER_BOMB ? PrimitiveType.Sphere : PrimitiveType.Cylinder, new Vector3(0f, 0.35f, 0f), new Vector3(0.5f, 0.35f, 0.5f), new Color(colour.r, colour.g, colour.b, 1f)).transform;
                c.burst = SkillPieces.Burst(t, "Burst", new Vector3(0f, 0.4f, 0f), 2f * size.AreaRadius, colour);
                break;
            }
            case SkillType.GHOST_FADE:
            {
                var c = go.AddComponent<SkillEffectObject>();
                c.main = SkillPieces.Glow(t, "Ghost", PrimitiveType.Capsule, new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 0.55f, 0.6f), new Color(0.85f, 0.9f, 1f, 0.35f)).transform;
                c.trail = SkillPieces.Trail(t, new Color(0.85f, 0.9f, 1f, 0.5f), 0.6f, 0.45f);
                break;
            }
            case SkillType.CRAZY_CHARGE or SkillType.SILENT_SLASH:
            {
                var c = go.AddComponent<SkillEffectObject>();
                c.main = SkillPieces.Glow(t, "Edge", PrimitiveType.Capsule, new Vector3(0f, 0.5f, 0.55f), new Vector3(0.7f, 0.5f, 0.5f), new Color(tone.r, tone.g, tone.b, 0.8f)).transform;
                c.trail = SkillPieces.Trail(t, tone, 0.7f, 0.4f);
                break;
            }
            default:
            {
                // Shots and volleys: a muzzle ring at the caster; the bullets show themselves.
                var c = go.AddComponent<SkillEffectObject>();
                c.main = SkillPieces.Glow(t, "Muzzle", PrimitiveType.Cylinder, new Vector3(0f, 0.5f, 0.45f), new Vector3(0.6f, 0.04f, 0.6f), new Color(tone.r, tone.g, tone.b, 0.8f)).transform;
                c.main.localRotation = Quaternion.Euler(90f, 0f, 0f);
                c.burst = SkillPieces.Burst(t, "Flash", new Vector3(0f, 0.5f, 0.5f), 0.7f, Fire);
                break;
            }
        }
        return go;
    }

    /// <summary>The glow a hero's weapon shows while its shot charges.</summary>
    public static GameObject MakeWeapon(bool ally)
    {
        var go = new GameObject("Fx/Weapon");
        var c = go.AddComponent<SkillEffectObject>();
        c.main = SkillPieces.Glow(go.transform, "Charge", PrimitiveType.Sphere, new Vector3(0f, 0.55f, 0.45f), new Vector3(0.22f, 0.22f, 0.22f), SkillPieces.Tone(ally, 0.85f)).transform;
        return go;
    }

    /// <summary>The visual of a skill piece: a trap bubble, a shield wall or a patch of ground.</summary>
    public static GameObject MakePiece(SkillType type, bool ally, SkillSize size)
    {
        if (type == SkillType.NEUTRON_SHIELD)
            return Make(type, ally, size);
        var go = new GameObject("Piece/" + type);
        var t = go.transform;
        if (type == SkillType.BUBBLE_PRISION)
        {
            var c = go.AddComponent<BubbleSkillPieceComponent>();
            c.ally = SkillPieces.Glow(t, "Ally", PrimitiveType.Sphere, new Vector3(0f, 0.6f, 0f), new Vector3(1.5f, 1.5f, 1.5f), new Color(0.4f, 0.75f, 1f, 0.4f)).gameObject;
            c.enemy = SkillPieces.Glow(t, "Enemy", PrimitiveType.Sphere, new Vector3(0f, 0.6f, 0f), new Vector3(1.5f, 1.5f, 1.5f), new Color(1f, 0.45f, 0.4f, 0.4f)).gameObject;
            c.collision = SkillPieces.Burst(t, "Pop", new Vector3(0f, 0.6f, 0f), 1.6f, White);
            c.ally.SetActive(false);
            c.enemy.SetActive(false);
            return go;
        }
        var piece = go.AddComponent<SkillPieceComponent>();
        SkillPieces.Area(t, size.AreaRadius, type == SkillType.FRAME_TRAIL ? Fire : SkillPieces.Tone(ally));
        _ = piece;
        return go;
    }

    private static GameObject HitMark(Vector3 p, Color c)
    {
        var go = new GameObject("HitMark");
        go.transform.position = p;
        SkillPieces.Glow(go.transform, "Mark", PrimitiveType.Cylinder, new Vector3(0f, 0.04f, 0f), new Vector3(0.9f, 0.02f, 0.9f), c);
        return go;
    }
}
