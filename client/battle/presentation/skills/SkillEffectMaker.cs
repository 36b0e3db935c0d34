/*
 * Builds the object tree of a skill effect in code and returns its root. Make picks a look from a
 * table by skill type, and that look adds one component to the root, creates the child shapes and
 * stores them in the component's fields. MakePiece and MakeWeapon are the entries for skill pieces
 * and for the weapon glow, and a neutron shield piece goes back through Make. SkillSize supplies
 * usable dimensions when the asset gives none. The maker keeps no reference to what it returns, so
 * placing, driving and destroying the object is up to the caller.
 */
using System.Collections.Frozen;
using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Skills;

/// <summary>Sizes of a skill's effect taken from its simulation asset: its radius and its range.</summary>
public readonly record struct SkillSize(float Radius, float Range)
{
    /// <summary>
    /// Stands in for missing dimensions, one value at a time: a size of (0, 8) gives an area radius
    /// of 1.2 and a reach of 8.
    /// </summary>
    public static readonly SkillSize Default = new(1.2f, 5f);

    /// <summary>
    /// Zero, negative and tiny values fall back to the default, so an area never shrinks to
    /// nothing. A radius of 0.05 becomes 1.2, while 0.06 is kept.
    /// </summary>
    public float AreaRadius => Radius > 0.05f ? Radius : Default.Radius;
    public float Reach => Range > 0.05f ? Range : Default.Range;
}

/// <summary>
/// Makes the effect objects of the skills from primitives: one maker per kind of look, in the ally or enemy tone.
/// Every instance is made whole, so no two share a material that fades.
/// </summary>
public static class SkillEffectMaker
{
    /// <summary>
    /// Fixed colours for looks that are the same on both sides; the looks that must tell the sides
    /// apart use the tone they are given. The fourth number is the alpha, which several looks
    /// replace with their own.
    /// </summary>
    private static readonly Color Earth = new(0.45f, 0.33f, 0.2f, 0.9f);
    private static readonly Color Fire = new(1f, 0.55f, 0.15f, 0.8f);
    private static readonly Color Ice = new(0.7f, 0.92f, 1f, 0.7f);
    private static readonly Color Toxic = new(0.45f, 0.9f, 0.3f, 0.5f);
    private static readonly Color Gold = new(1f, 0.85f, 0.3f, 0.6f);
    private static readonly Color Dark = new(0.25f, 0.15f, 0.4f, 0.6f);
    private static readonly Color White = new(1f, 1f, 1f, 0.75f);

    // The look of each kind of skill; a kind not in the table is a shot or a volley.
    private delegate void Look(GameObject go, Transform t, Color tone, SkillSize size, SkillType type);

    /// <summary>
    /// Several skills may share a look, which then tells them apart by the type it receives. A new
    /// look needs a method of the delegate's shape and an entry here. A type entered twice would
    /// not throw, because the indexer lets the last entry win.
    /// </summary>
    private static readonly FrozenDictionary<SkillType, Look> Looks = new Dictionary<SkillType, Look>
    {
        [SkillType.BURROW] = Burrow,
        [SkillType.METEOR_SLAM] = MeteorSlam,
        [SkillType.UPPER_CUT] = UpperCut,
        [SkillType.ROCKET_HOOK] = RocketHook,
        [SkillType.CLOSE_UP] = CloseUp,
        [SkillType.GRAPE_SHOT] = GrapeShot,
        [SkillType.LASER] = Beam,
        [SkillType.DEADLY_BEAM] = Beam,
        [SkillType.FLAME_THROWER] = Beam,
        [SkillType.LAZER_FAN] = Beam,
        [SkillType.JUGEMENTSHOT] = JudgementShot,
        [SkillType.HAM_THROW] = HamThrow,
        [SkillType.SUPER_BLAST] = PlainArea,
        [SkillType.DUAL_ARENA] = PlainArea,
        [SkillType.EYE_OF_SHURANKA] = EyeOfShuranka,
        [SkillType.BEYOND_GOD] = GodBuff,
        [SkillType.PHOENIX_PINION] = PhoenixPinion,
        [SkillType.NEUTRON_SHIELD] = NeutronShield,
        [SkillType.SHIELD] = Bubble,
        [SkillType.INVISIBLE] = Bubble,
        [SkillType.ICE_BALL] = BallAndArea,
        [SkillType.BUBBLE_PRISION] = BallAndArea,
        [SkillType.SMOKE_BOMB] = BallAndArea,
        [SkillType.BLACK_HOLE] = BallAndArea,
        [SkillType.REAPER_SALIVA] = GroundArea,
        [SkillType.FRAME_TRAIL] = GroundArea,
        [SkillType.TIMER_BOMB] = GroundArea,
        [SkillType.SYMPHONY_OF_ROCK] = GroundArea,
        [SkillType.HEALING_TURRET] = GroundArea,
        [SkillType.GHOST_FADE] = GhostFade,
        [SkillType.CRAZY_CHARGE] = Dash,
        [SkillType.SILENT_SLASH] = Dash,
    }.ToFrozenDictionary();

    public static GameObject Make(SkillType type, bool ally, SkillSize size)
    {
        var go = new GameObject("Fx/" + type);
        // A type without an entry falls back to Shot instead of failing, so every skill gets some
        // effect.
        Looks.GetValueOrDefault(type, Shot)(go, go.transform, SkillPieces.Tone(ally), size, type);
        return go;
    }

    /// <summary>
    /// The mound is a flattened sphere centred at ground height, so its lower half is sunk. The two
    /// bursts are kept together in unBurrowFx, so a view can play both when the hero comes up.
    /// </summary>
    private static void Burrow(GameObject go, Transform t, Color tone, SkillSize size, SkillType type)
    {
        var c = go.AddComponent<BurrowSkillComponent>();
        c.main = SkillPieces.Glow(t, "Mound", PrimitiveType.Sphere, new Vector3(0f, 0f, 0f), new Vector3(1.1f, 0.35f, 1.1f), Earth).transform;
        c.unBurrowFx = [SkillPieces.Burst(t, "Dust", new Vector3(0f, 0.2f, 0f), 1.2f, Earth), SkillPieces.Burst(t, "Ring", new Vector3(0f, 0.05f, 0f), 0.8f, tone)];
        c.trail = SkillPieces.Trail(t, Earth, 0.5f, 0.5f);
    }

    private static void MeteorSlam(GameObject go, Transform t, Color tone, SkillSize size, SkillType type)
    {
        var c = go.AddComponent<MeteoSlamEntityComponent>();
        // The area gets a holder of its own so that the warning circle can be switched off while
        // the explosion, a child of the root, still shows.
        var r = new GameObject("Radius");
        r.transform.SetParent(t, false);
        c.area = SkillPieces.Area(r.transform, size.AreaRadius, tone);
        c.radius = r;
        // A burst takes a width while the area takes a radius, hence the doubling: a radius of 1.5
        // gives an explosion of 3.
        c.explosion = SkillPieces.Burst(t, "Explosion", new Vector3(0f, 0.3f, 0f), 2f * size.AreaRadius, Fire);
        c.explosion.transform.SetParent(t, false);
    }

    private static void UpperCut(GameObject go, Transform t, Color tone, SkillSize size, SkillType type)
    {
        var c = go.AddComponent<UpercutComponent>();
        // Both shapes are stored as game objects because UpercutComponent switches them with
        // SetActive.
        c.Run = SkillPieces.Glow(t, "Run", PrimitiveType.Capsule, new Vector3(0f, 0.5f, 0.6f), new Vector3(0.6f, 0.6f, 0.9f), tone).gameObject;
        c.Hit = SkillPieces.Glow(t, "Hit", PrimitiveType.Sphere, new Vector3(0f, 0.8f, 0.8f), new Vector3(1.2f, 1.4f, 1.2f), White).gameObject;
        c.trail = SkillPieces.Trail(t, tone, 0.6f, 0.35f);
    }

    private static void RocketHook(GameObject go, Transform t, Color tone, SkillSize size, SkillType type)
    {
        var c = go.AddComponent<RocketHookeEntityComponent>();
        c.baseRocket = SkillPieces.Glow(t, "Base", PrimitiveType.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.4f, 0.1f, 0.4f), tone).transform;
        // The tone's alpha is replaced by 1, so the hook looks solid against the paler base. The
        // chain's ends are not set here; whoever moves the hook has to place them.
        c.hookRocket = SkillPieces.Glow(t, "Hook", PrimitiveType.Capsule, new Vector3(0f, 0.36f, 0f), new Vector3(0.35f, 0.35f, 0.5f), new Color(tone.r, tone.g, tone.b, 1f)).transform;
        c.lineRender = SkillPieces.Line(t, "Chain", new Color(0.85f, 0.85f, 0.9f, 0.9f), 0.08f);
    }

    private static void CloseUp(GameObject go, Transform t, Color tone, SkillSize size, SkillType type)
    {
        var c = go.AddComponent<CloseUpSkkillComponent>();
        c.line = SkillPieces.Line(t, "Pull", new Color(tone.r, tone.g, tone.b, 0.9f), 0.1f);
        c.head = SkillPieces.Glow(t, "Head", PrimitiveType.Sphere, Vector3.zero, new Vector3(0.35f, 0.35f, 0.35f), new Color(tone.r, tone.g, tone.b, 1f)).transform;
        c.fxMove = SkillPieces.Glow(t, "Grip", PrimitiveType.Sphere, Vector3.zero, new Vector3(0.2f, 0.2f, 0.2f), White).transform;
        // One burst serves as both the collision transform and the single entry of arrPar, so
        // SetActive plays it and moves it to the head in the same call.
        var hit = SkillPieces.Burst(t, "Collision", Vector3.zero, 0.7f, White);
        c.colision = hit.transform;
        c.arrPar = [hit];
    }

    private static void GrapeShot(GameObject go, Transform t, Color tone, SkillSize size, SkillType type)
    {
        var c = go.AddComponent<GrapeshotSkillComponent>();
        // Starts fully transparent because SetRangeAlpha fades it in later, which needs a
        // transparent material from the start. The scale is a diameter: a radius of 1.2 gives 2.4.
        c.spriteGrapeShotRange = BattleLook.Piece(t, "Range", PrimitiveType.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(2f * size.AreaRadius, 0.01f, 2f * size.AreaRadius), new Color(tone.r, tone.g, tone.b, 0f), transparent: true, detail: 20);
        var turrets = new List<GrapeShotTurret>();
        for (var i = 0; i < 4; i++)
        {
            // Quarter turns put the turrets 0.9 from the centre: ahead at (0, 0.9) in x and z,
            // then (0.9, 0), (0, -0.9) and (-0.9, 0). The holders are moved but not turned, so all
            // four muzzles point the same way.
            var angle = i * MathF.PI / 2f;
            var holder = new GameObject("Turret" + i);
            holder.transform.SetParent(t, false);
            holder.transform.localPosition = new Vector3(MathF.Sin(angle) * 0.9f, 0f, MathF.Cos(angle) * 0.9f);
            // The cube is centred half its height above the holder's origin, so when the holder is
            // scaled the turret grows out of the ground instead of around its middle.
            BattleLook.Outlined(BattleLook.Piece(holder.transform, "Body", PrimitiveType.Cube, new Vector3(0f, 0.5f, 0f), Vector3.one, new Color(tone.r, tone.g, tone.b, 1f)));
            var turret = holder.AddComponent<GrapeShotTurret>();
            turret.muzzle = SkillPieces.Burst(holder.transform, "Muzzle", new Vector3(0f, 1f, 0.6f), 0.8f, Fire);
            turrets.Add(turret);
        }
        c.grapeshotTurrets = [.. turrets];
    }

    private static void Beam(GameObject go, Transform t, Color tone, SkillSize size, SkillType type)
    {
        var c = go.AddComponent<LazerLineObject>();
        // Flames keep the fire colour on both sides; the other beams show the side's tone.
        var colour = type == SkillType.FLAME_THROWER ? Fire : new Color(tone.r, tone.g, tone.b, 0.85f);
        // The flame thrower and the fan get a line of 0.7, the two narrow beams one of 0.25.
        c.lineRenderer = SkillPieces.Line(t, "Beam", colour, type is SkillType.FLAME_THROWER or SkillType.LAZER_FAN ? 0.7f : 0.25f);
        c.effectStart = SkillPieces.Burst(t, "Start", Vector3.zero, 0.5f, colour);
        c.effectHit = SkillPieces.Burst(t, "Hit", Vector3.zero, 0.8f, White);
        // LazerLineObject.DrawLine plays this flash again whenever it finds it inactive, so its
        // duration also sets the rhythm of the hit effect along a steady beam.
        c.effectHit.duration = 0.2f;
    }

    private static void JudgementShot(GameObject go, Transform t, Color tone, SkillSize size, SkillType type)
    {
        var c = go.AddComponent<JudgementShotEntityComponent>();
        // Uses a fixed radius of 0.9 and ignores the skill's size. The area and the sight below
        // are also exposed under the component's own two circle names, so moving either name moves
        // the same object.
        c.area = SkillPieces.Area(t, 0.9f, Gold);
        c.main = SkillPieces.Glow(t, "Sight", PrimitiveType.Cylinder, new Vector3(0f, 1.4f, 0f), new Vector3(0.12f, 1.4f, 0.12f), Gold).transform;
        (c.blueBigCricle, c.redCricle) = (c.area.transform, c.main);
    }

    private static void HamThrow(GameObject go, Transform t, Color tone, SkillSize size, SkillType type)
    {
        var c = go.AddComponent<SkillEffectObject>();
        var head = SkillPieces.Glow(t, "Hammer", PrimitiveType.Cube, new Vector3(0f, 0.7f, 0f), new Vector3(0.55f, 0.4f, 0.4f), new Color(0.7f, 0.7f, 0.75f, 1f));
        BattleLook.Outlined(head);
        // A child of the head, so its numbers are multiplied by the head's scale: the offset of
        // -0.9 becomes -0.36 and the width of 0.2 becomes 0.11. Turning main swings the whole
        // hammer.
        SkillPieces.Glow(head.transform, "Handle", PrimitiveType.Cylinder, new Vector3(0f, -0.9f, 0f), new Vector3(0.2f, 1f, 0.2f), Earth);
        c.main = head.transform;
        c.trail = SkillPieces.Trail(t, tone, 0.4f, 0.3f);
    }

    /// <summary>
    /// Has no main object or burst, so a view gets just the area to work with. The super blast is
    /// fire coloured on both sides, and the dual arena takes the tone.
    /// </summary>
    private static void PlainArea(GameObject go, Transform t, Color tone, SkillSize size, SkillType type)
    {
        var c = go.AddComponent<SkillEffectObject>();
        c.area = SkillPieces.Area(t, size.AreaRadius, type == SkillType.SUPER_BLAST ? Fire : tone);
    }

    private static void EyeOfShuranka(GameObject go, Transform t, Color tone, SkillSize size, SkillType type)
    {
        var c = go.AddComponent<EyeOfShurankSkillComponent>();
        // The circle and the mark are separate children because EyeOfShurankSkillComponent moves
        // them to different heroes: the circle to the position it is given, the mark to the hero
        // being hit.
        var circle = new GameObject("Circle");
        circle.transform.SetParent(t, false);
        SkillPieces.Area(circle.transform, size.AreaRadius, Dark);
        c.Cricle = circle.transform;
        var mark = SkillPieces.Glow(t, "Mark", PrimitiveType.Capsule, new Vector3(0f, 1.6f, 0f), new Vector3(0.4f, 0.4f, 0.4f), new Color(0.8f, 0.3f, 1f, 0.9f));
        c.hitFx = mark.transform;
        // Attached to the mark, so the spark travels with the target without being placed on its
        // own.
        c.hitPars = [SkillPieces.Burst(mark.transform, "Spark", Vector3.zero, 0.8f, new Color(0.8f, 0.3f, 1f, 0.9f))];
    }

    private static void GodBuff(GameObject go, Transform t, Color tone, SkillSize size, SkillType type)
    {
        var c = go.AddComponent<GodBuffEntityComponent>();
        // listRender is left unset on purpose of the component's first show or hide call, which
        // then collects the aura and the halo by itself.
        c.main = SkillPieces.Glow(t, "Aura", PrimitiveType.Sphere, new Vector3(0f, 0.6f, 0f), new Vector3(1.5f, 1.5f, 1.5f), Gold).transform;
        SkillPieces.Glow(t, "Halo", PrimitiveType.Cylinder, new Vector3(0f, 1.45f, 0f), new Vector3(0.8f, 0.03f, 0.8f), new Color(1f, 0.95f, 0.5f, 0.95f));
        // Only stored on the component; no shape built here uses it.
        c.buffMaterial = new Material("Standard") { color = new Color(1f, 0.85f, 0.35f) };
    }

    private static void PhoenixPinion(GameObject go, Transform t, Color tone, SkillSize size, SkillType type)
    {
        var c = go.AddComponent<PhoenixPinionComponent>();
        c.mainPrefab = SkillPieces.Glow(t, "Wings", PrimitiveType.Capsule, new Vector3(0f, 0.8f, -0.3f), new Vector3(1.4f, 0.6f, 0.4f), Fire).gameObject;
        c.deadAsh = SkillPieces.Glow(t, "Ash", PrimitiveType.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(1f, 0.05f, 1f), new Color(0.3f, 0.28f, 0.26f, 0.9f)).gameObject;
        c.respawnEffect = SkillPieces.Glow(t, "Rebirth", PrimitiveType.Cylinder, new Vector3(0f, 1f, 0f), new Vector3(0.9f, 1f, 0.9f), Fire).gameObject;
        // Three discs of one, two and three thirds of the radius: at 1.2 their diameters are 0.8,
        // 1.6 and 2.4. Each lies 0.01 above the one before, so the overlapping discs do not
        // flicker against each other.
        c.listWave = [.. Enumerable.Range(0, 3).Select(i =>
            BattleLook.Piece(t, "Wave" + i, PrimitiveType.Cylinder, new Vector3(0f, 0.04f + 0.01f * i, 0f), new Vector3(2f * size.AreaRadius * (i + 1) / 3f, 0.01f, 2f * size.AreaRadius * (i + 1) / 3f), new Color(Fire.r, Fire.g, Fire.b, 0.3f), transparent: true, detail: 20).gameObject)];
        // The tone follows the side of the hero that was hit, not the side of the caster passed to
        // Make. The component calls these two just when it has no mark waiting for reuse.
        c.hitAlly = p => HitMark(p, SkillPieces.Tone(true, 0.9f));
        c.hitEnemy = p => HitMark(p, SkillPieces.Tone(false, 0.9f));
        c.dissolveMaterial = new Material("Transparent") { color = new Color(1f, 0.6f, 0.3f, 1f) };
        // Hides everything but the wings, the same state PhoenixPinionComponent.DoDestroy
        // restores, so a new effect and a reused one start alike.
        c.deadAsh.SetActive(false);
        c.respawnEffect.SetActive(false);
        foreach (var w in c.listWave)
            w.SetActive(false);
    }

    private static void NeutronShield(GameObject go, Transform t, Color tone, SkillSize size, SkillType type)
    {
        var c = go.AddComponent<NeutronShieldCmp>();
        // The length and thickness come from the constants that NeutronShieldCmp.At tests with,
        // giving a wall of 2.4 by 0.25. Writing other numbers here would make the visible wall
        // differ from the one bullets touch.
        c.main = SkillPieces.Glow(t, "Wall", PrimitiveType.Cube, new Vector3(0f, 0.6f, 0f), new Vector3(NeutronShieldCmp.HalfLength * 2f, 1.2f, NeutronShieldCmp.HalfThickness * 2f), new Color(0.5f, 0.95f, 1f, 0.5f)).transform;
    }

    private static void Bubble(GameObject go, Transform t, Color tone, SkillSize size, SkillType type)
    {
        var c = go.AddComponent<SkillEffectObject>();
        // The shield's bubble is the denser one, with an alpha of 0.35 against 0.2 for
        // invisibility. The side's tone is not used.
        c.main = SkillPieces.Glow(t, "Bubble", PrimitiveType.Sphere, new Vector3(0f, 0.6f, 0f), new Vector3(1.4f, 1.5f, 1.4f), type == SkillType.SHIELD ? new Color(0.5f, 0.9f, 1f, 0.35f) : new Color(0.8f, 0.8f, 0.9f, 0.2f)).transform;
        SkillPieces.Glow(t, "Mark", PrimitiveType.Cylinder, new Vector3(0f, 1.6f, 0f), new Vector3(0.35f, 0.06f, 0.35f), new Color(0.6f, 1f, 1f, 0.95f));
    }

    private static void BallAndArea(GameObject go, Transform t, Color tone, SkillSize size, SkillType type)
    {
        var c = go.AddComponent<SkillEffectObject>();
        // Of the four types the table sends here, the last arm catches the bubble prison.
        var colour = type switch { SkillType.ICE_BALL => Ice, SkillType.BLACK_HOLE => Dark, SkillType.SMOKE_BOMB => new Color(0.7f, 0.7f, 0.72f, 0.6f), _ => new Color(0.6f, 0.85f, 1f, 0.5f) };
        c.area = SkillPieces.Area(t, size.AreaRadius, colour);
        // Takes the area's colour with an alpha of 0.9, so the flying ball stands out from the
        // paler ground it leaves.
        c.main = SkillPieces.Glow(t, "Ball", PrimitiveType.Sphere, new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.6f, 0.6f), new Color(colour.r, colour.g, colour.b, 0.9f)).transform;
        c.burst = SkillPieces.Burst(t, "Burst", new Vector3(0f, 0.4f, 0f), 2f * size.AreaRadius, colour);
    }

    private static void GroundArea(GameObject go, Transform t, Color tone, SkillSize size, SkillType type)
    {
        var c = go.AddComponent<SkillEffectObject>();
        // Of the types the table sends here, the timer bomb is the one that reaches the last arm
        // and so shows the side's tone.
        var colour = type switch { SkillType.REAPER_SALIVA => Toxic, SkillType.FRAME_TRAIL => Fire, SkillType.HEALING_TURRET => new Color(0.4f, 1f, 0.5f, 0.45f), SkillType.SYMPHONY_OF_ROCK => Gold, _ => tone };
        c.area = SkillPieces.Area(t, size.AreaRadius, colour);
        // The other ground skills have no device, so main stays null for them and callers must
        // allow for that.
        if (type is SkillType.TIMER_BOMB or SkillType.HEALING_TURRET)
            c.main = SkillPieces.Glow(t, "Device", type == SkillType.TIMER_BOMB ? PrimitiveType.Sphere : PrimitiveType.Cylinder, new Vector3(0f, 0.35f, 0f), new Vector3(0.5f, 0.35f, 0.5f), new Color(colour.r, colour.g, colour.b, 1f)).transform;
        c.burst = SkillPieces.Burst(t, "Burst", new Vector3(0f, 0.4f, 0f), 2f * size.AreaRadius, colour);
    }

    /// <summary>
    /// Uses one pale colour for the body and the trail, so this look does not show which side the
    /// hero is on.
    /// </summary>
    private static void GhostFade(GameObject go, Transform t, Color tone, SkillSize size, SkillType type)
    {
        var c = go.AddComponent<SkillEffectObject>();
        c.main = SkillPieces.Glow(t, "Ghost", PrimitiveType.Capsule, new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 0.55f, 0.6f), new Color(0.85f, 0.9f, 1f, 0.35f)).transform;
        c.trail = SkillPieces.Trail(t, new Color(0.85f, 0.9f, 1f, 0.5f), 0.6f, 0.45f);
    }

    private static void Dash(GameObject go, Transform t, Color tone, SkillSize size, SkillType type)
    {
        var c = go.AddComponent<SkillEffectObject>();
        // Placed ahead of the root, so the edge leads the dash while the trail follows from the
        // root itself.
        c.main = SkillPieces.Glow(t, "Edge", PrimitiveType.Capsule, new Vector3(0f, 0.5f, 0.55f), new Vector3(0.7f, 0.5f, 0.5f), new Color(tone.r, tone.g, tone.b, 0.8f)).transform;
        c.trail = SkillPieces.Trail(t, tone, 0.7f, 0.4f);
    }

    private static void Shot(GameObject go, Transform t, Color tone, SkillSize size, SkillType type)
    {
        // Shots and volleys: a muzzle ring at the caster; the bullets show themselves.
        var c = go.AddComponent<SkillEffectObject>();
        c.main = SkillPieces.Glow(t, "Muzzle", PrimitiveType.Cylinder, new Vector3(0f, 0.5f, 0.45f), new Vector3(0.6f, 0.04f, 0.6f), new Color(tone.r, tone.g, tone.b, 0.8f)).transform;
        // A quarter turn about x lays the flat cylinder's axis along the forward direction, so the
        // ring faces the way the shot goes instead of lying on the ground.
        c.main.localRotation = Quaternion.Euler(90f, 0f, 0f);
        c.burst = SkillPieces.Burst(t, "Flash", new Vector3(0f, 0.5f, 0.5f), 0.7f, Fire);
    }

    /// <summary>The glow a hero's weapon shows while its shot charges.</summary>
    public static GameObject MakeWeapon(bool ally)
    {
        var go = new GameObject("Fx/Weapon");
        var c = go.AddComponent<SkillEffectObject>();
        // Built outside the table because the charge glow depends on the side alone and not on a
        // skill type.
        c.main = SkillPieces.Glow(go.transform, "Charge", PrimitiveType.Sphere, new Vector3(0f, 0.55f, 0.45f), new Vector3(0.22f, 0.22f, 0.22f), SkillPieces.Tone(ally, 0.85f)).transform;
        return go;
    }

    /// <summary>The visual of a skill piece: a trap bubble, a shield wall or a patch of ground.</summary>
    public static GameObject MakePiece(SkillType type, bool ally, SkillSize size)
    {
        // The shield wall needs its NeutronShieldCmp to be found by bullets, so it is built by
        // Make. Returning before the root below is created avoids leaving an empty object behind.
        // The result carries no SkillPieceComponent.
        if (type == SkillType.NEUTRON_SHIELD)
            return Make(type, ally, size);
        var go = new GameObject("Piece/" + type);
        var t = go.transform;
        if (type == SkillType.BUBBLE_PRISION)
        {
            // Both sides' bubbles are built and hidden, and OnActive later shows the right one.
            // The ally argument therefore has no effect on this piece.
            var c = go.AddComponent<BubbleSkillPieceComponent>();
            c.ally = SkillPieces.Glow(t, "Ally", PrimitiveType.Sphere, new Vector3(0f, 0.6f, 0f), new Vector3(1.5f, 1.5f, 1.5f), new Color(0.4f, 0.75f, 1f, 0.4f)).gameObject;
            c.enemy = SkillPieces.Glow(t, "Enemy", PrimitiveType.Sphere, new Vector3(0f, 0.6f, 0f), new Vector3(1.5f, 1.5f, 1.5f), new Color(1f, 0.45f, 0.4f, 0.4f)).gameObject;
            c.collision = SkillPieces.Burst(t, "Pop", new Vector3(0f, 0.6f, 0f), 1.6f, White);
            c.ally.SetActive(false);
            c.enemy.SetActive(false);
            return go;
        }
        // The plain component's hooks do nothing, but it lets callers treat a patch of ground like
        // the bubble piece.
        var piece = go.AddComponent<SkillPieceComponent>();
        SkillPieces.Area(t, size.AreaRadius, type == SkillType.FRAME_TRAIL ? Fire : SkillPieces.Tone(ally));
        _ = piece;
        return go;
    }

    private static GameObject HitMark(Vector3 p, Color c)
    {
        var go = new GameObject("HitMark");
        // The mark gets a world position and no parent, so it stays where the hit happened when
        // the effect moves on.
        go.transform.position = p;
        SkillPieces.Glow(go.transform, "Mark", PrimitiveType.Cylinder, new Vector3(0f, 0.04f, 0f), new Vector3(0.9f, 0.02f, 0.9f), c);
        return go;
    }
}
