/*
 * Places marks on a round radar centred on a given point and decides which of them are visible.
 * MapCanvasController derives the scale from the radar's height and hands it to the static marks
 * it spawns, which ClampFixedPosInRadarPos then places around the centre. Hero marks are driven by
 * UpdateMoveMinimap once a frame, which smooths the position, runs the warning state and ends
 * pings. Events such as damage, invisibility or taking the super star change the same state
 * between frames, with timeUpdate as the shared timer.
 */
using Client.Battle.Flow.Controls;
using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Core;

namespace Client.Battle.Flow.Hud.Minimap;

public enum NewMapMarkerType
{
    NONE = 0, PLAYER = 1, MAIN_BEACON = 2, CHILD_BEACON = 3, STAR = 4, STAR_ALLY = 5, HP = 6, SUPER_STAR = 7, BIG_BOX = 8, DUAL_GRAVE = 9,
}

/// <summary>A thing on the radar; a static one sits at its world position, clamped to the rim.</summary>
public class NewMapMarker
{
    public NewMapMarkerType type;
    public bool isActive;
    public Vector2 fixedPos;
    public Vector2 localPosition;
    public float alpha;
    public float radius_detect = MapCanvasController.radius_Detect;
    public float percent_distance_and_radius = 20f;
    public float scale = 1f;

    public void Setup(Vector2 position, float percentMap)
    {
        // Holds the raw world position until ClampFixedPosInRadarPos converts it to radar units,
        // so that call has to follow before the mark is drawn.
        localPosition = position;
        fixedPos = position;
        percent_distance_and_radius = percentMap;
        Active();
    }

    public virtual void Active()
    {
        alpha = 1f;
        isActive = true;
    }

    public virtual void DeActive()
    {
        alpha = 0f;
        isActive = false;
    }

    /// <summary>Direction from the centre times the distance, at most the radar radius, in radar units.</summary>
    public static Vector2 RadarPoint(Vector2 target, Vector2 centre, float radius, float percent)
    {
        var d = target - centre;
        var r = d.magnitude;
        // Standing on the centre gives no direction, so a zero vector is used instead of dividing
        // by zero.
        var u = r <= 0.00001f ? Vector2.zero : d / r;
        // A target at (6, 8) from the centre is 10 away. Its direction (0.6, 0.8) times the radius
        // 5 and a scale of 20 gives (60, 80), on the rim.
        return u * MathF.Min(r, radius) * percent;
    }

    public void ClampFixedPosInRadarPos(Vector2? centre)
    {
        // Without a centre, or while hidden, the mark keeps its last place.
        if (!isActive || centre is not { } c)
            return;
        localPosition = RadarPoint(fixedPos, c, radius_detect, percent_distance_and_radius);
    }
}

/// <summary>A hero's mark: allies shown, enemies only while revealed; flashes yellow near enemies, red when fighting; pings.</summary>
public sealed class PlayerMapMarker : NewMapMarker
{
    public enum RadarState : byte
    {
        NONE = 0, FOUND_ENEMY = 2, ALLY_DEAL_OR_TAKEN_DAMGE = 3, ENEMY_TAKEN_DAMAGE = 10,
    }

    /// <summary>
    /// The two half sizes make a box 12 wide and 7 high around a hero, within which an enemy counts
    /// as near.
    /// </summary>
    public const float TIME_SHOW_IN_RADAR = 2f, DetectRadarHalfWidth = 6f, DetectRadarHalfHeight = 3.5f, pingTime = 1.5f;
    public static readonly Color Yellow = new Color32(255, 235, 4, 255);
    public static readonly Color Red = new(1f, 0f, 0f, 1f);

    public PlayerEntity? player;
    public bool isAlly;
    public bool isLocal;
    public bool hasChangeToOtherPlayer;
    public bool holdsSuper;
    public RadarState curRadarState;
    /// <summary>
    /// Time until the next radar step. It serves both as the pause between scans and as the length
    /// of a shown warning.
    /// </summary>
    public float timeUpdate;
    public Color radarColor;
    public float radarAlpha;
    public bool isPinging;
    public float curTime = pingTime;
    public float pingAlpha;
    public Color col = Color.white;
    public float arrowDegrees;
    public InGameMode mode;
    public Vector2 curVelocity;
    public float smoothTime = 0.12f;

    public static readonly PingColor[] ColorPing =
    [
        new(new Color(1f, 0.35f, 0.25f, 1f), PingType.ATK),
        new(new Color(0.3f, 0.65f, 1f, 1f), PingType.DEF),
        new(new Color(0.4f, 1f, 0.45f, 1f), PingType.RE_GROUP),
    ];

    public void SetUpPlayerControl(PlayerEntity hero, bool ally, bool local, InGameMode mode, float percentMap)
    {
        player = hero;
        // The local hero counts as an ally, so later checks need to test isAlly alone. The mark is
        // not shown until Active is called.
        isAlly = ally || local;
        isLocal = local;
        this.mode = mode;
        type = NewMapMarkerType.PLAYER;
        percent_distance_and_radius = percentMap;
    }

    public override void Active()
    {
        // An enemy passes here only as holder of the super star. Code that reveals an enemy for
        // another reason calls base.Active to get past this test.
        if (player is null || !(isAlly || holdsSuper))
            return;
        base.Active();
    }

    public override void DeActive()
    {
        // Ending the ping can show the mark again through Active, so the hiding call has to come
        // after it.
        if (mode is InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4 && isPinging)
            ActivePing(PingType.NONE, false);
        base.DeActive();
    }

    /// <summary>The survival camera follows this enemy after the local hero is out: its mark stands at the centre and shows.</summary>
    public void OnChangePlayerToFollow(PlayerEntity hero)
    {
        player = hero;
        hasChangeToOtherPlayer = true;
        // The base call is needed because the followed hero may be an enemy, which the override
        // would refuse.
        base.Active();
    }

    public void OnTakeSuperStar(bool taken)
    {
        // Set before Active, which tests this flag for enemies.
        holdsSuper = taken;
        if (taken)
            Active();
    }

    public void OnInvisible(bool invisible)
    {
        if (isAlly || holdsSuper)
            return;
        if (invisible)
            DeActive();
        else
            Active();
    }

    /// <summary>
    /// The borders are excluded: an enemy at an offset of (5.9, 3.4) is inside, one at (6, 0) is
    /// not.
    /// </summary>
    public static bool CheckPlayerInBox(Vector2 centre, Vector2 check) =>
        MathF.Abs(check.x - centre.x) < DetectRadarHalfWidth && MathF.Abs(check.y - centre.y) < DetectRadarHalfHeight;

    public void SetEnableRadara(bool enable, Color color)
    {
        radarColor = new Color(color.r, color.g, color.b, enable ? 1f : 0f);
        radarAlpha = enable ? 1f : 0f;
    }

    public void AllyDealOrTakenDamage()
    {
        SetEnableRadara(true, Red);
        curRadarState = RadarState.ALLY_DEAL_OR_TAKEN_DAMGE;
        // Every hit restarts the full 2, so the red warning lasts until that long after the last
        // one.
        timeUpdate = TIME_SHOW_IN_RADAR;
    }

    public void OnEnemyDealOrTakenDamage(bool alive)
    {
        // A holder of the super star is left alone, because it is shown anyway and needs no timed
        // reveal.
        if (mode != InGameMode.TEAM_COLLECT_STAR || holdsSuper)
            return;
        curRadarState = RadarState.ENEMY_TAKEN_DAMAGE;
        timeUpdate = TIME_SHOW_IN_RADAR;
        // A dead enemy still gets the state and the timer but is not shown.
        if (alive)
            base.Active();
    }

    public void ActivePing(PingType ping, bool start)
    {
        if (start)
        {
            isPinging = true;
            curTime = pingTime;
            pingAlpha = 1f;
            // A kind without an entry keeps the colour of the ping before it.
            foreach (var (c, t) in ColorPing)
            {
                if (t == ping)
                {
                    col = c;
                    break;
                }
            }
            // The ping replaces the hero's mark while it runs. The base call matters: isPinging is
            // already true, so the override would end this ping at once in the star modes.
            base.DeActive();
            return;
        }
        isPinging = false;
        pingAlpha = 0f;
        // The mark returns for a living hero, and Active still applies its own test for enemies.
        if (player is not null && !player.heroStatsEngine.IsDie)
            Active();
    }

    /// <summary>One frame: placement around the centre, the facing arrow, the radar step and the ping time.</summary>
    public void UpdateMoveMinimap(Vector2 position, float yaw, Vector2 centre, float dt, Func<IEnumerable<(Vector2 Pos, bool Ally, bool Alive, bool Invisible)>> others, (bool Dead, bool Dual, bool CanRescue) self)
    {
        // The radar is centred on these heroes, so their mark needs no conversion or smoothing.
        if (isLocal || hasChangeToOtherPlayer)
            localPosition = Vector2.zero;
        else
        {
            var target = RadarPoint(position, centre, radius_detect, percent_distance_and_radius);
            // curVelocity carries the speed from one frame to the next, and the smoothing depends
            // on it being kept between calls.
            localPosition = SmoothDamp(localPosition, target, ref curVelocity, smoothTime, dt);
        }
        arrowDegrees = -yaw;
        if (!isLocal)
            CheckingRadarState(position, dt, others, self);
        if (isPinging)
        {
            curTime -= dt;
            if (curTime <= 0f)
                ActivePing(PingType.NONE, false);
        }
    }

    private void CheckingRadarState(Vector2 position, float dt, Func<IEnumerable<(Vector2 Pos, bool Ally, bool Alive, bool Invisible)>> others, (bool Dead, bool Dual, bool CanRescue) self)
    {
        timeUpdate -= dt;
        // The list of others is passed as a function so that it is built only when a scan is due,
        // not on every frame.
        if (timeUpdate >= 0f)
            return;
        switch (curRadarState)
        {
            case RadarState.NONE:
                CheckEnemyNearbyInSight(position, others, self);
                break;
            case RadarState.FOUND_ENEMY or RadarState.ALLY_DEAL_OR_TAKEN_DAMGE:
                // Clears the warning but leaves the timer below zero, so the next update scans
                // again at once and a lasting threat relights it after a single update.
                SetEnableRadara(false, Color.white);
                curRadarState = RadarState.NONE;
                break;
            case RadarState.ENEMY_TAKEN_DAMAGE:
                // Ends the timed reveal, unless the enemy has taken the super star in the meantime
                // and must stay visible.
                if (!holdsSuper)
                    base.DeActive();
                curRadarState = RadarState.NONE;
                break;
        }
    }

    public void CheckEnemyNearbyInSight(Vector2 position, Func<IEnumerable<(Vector2 Pos, bool Ally, bool Alive, bool Invisible)>> others, (bool Dead, bool Dual, bool CanRescue) self)
    {
        // Set before the early returns, so a scan that finds nothing is repeated after 0.5 instead
        // of on every frame.
        timeUpdate = 0.5f;
        if (!isAlly)
            return;
        if (!self.Dead)
        {
            foreach (var o in others())
            {
                if (o.Ally || !o.Alive || o.Invisible)
                    continue;
                // The first visible living enemy in the box is enough, and the longer time then
                // holds the yellow warning for 2.
                if (CheckPlayerInBox(position, o.Pos))
                {
                    curRadarState = RadarState.FOUND_ENEMY;
                    timeUpdate = TIME_SHOW_IN_RADAR;
                    SetEnableRadara(true, Yellow);
                    return;
                }
            }
        }
        else if (self.Dual)
        {
            // A dead hero in a dual battle keeps a red mark while rescue is possible, renewed
            // whenever the timer runs out. Once it is not, the mark is hidden.
            if (!self.CanRescue)
            {
                DeActive();
                return;
            }
            SetEnableRadara(true, Red);
            curRadarState = RadarState.ALLY_DEAL_OR_TAKEN_DAMGE;
            timeUpdate = TIME_SHOW_IN_RADAR;
        }
    }

    /// <summary>
    /// Moves towards the target like a critically damped spring, starting and stopping softly. With
    /// smooth 0.12 and dt 0.02, omega is 16.67, x is 0.333 and exp about 0.717, so a mark at rest
    /// 10 away covers about 0.44 in the first step and leaves with a velocity near 39.8.
    /// </summary>
    private static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smooth, float dt)
    {
        // The lower bound keeps the division below finite when the smoothing time is zero.
        smooth = MathF.Max(0.0001f, smooth);
        var omega = 2f / smooth;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return target + (change + temp) * exp;
    }
}

/// <summary>The circular radar around the local hero (5 world units), its markers, and in survival the zone rings.</summary>
public sealed class MapCanvasController
{
    public const float radius_Detect = 5f;

    public float rect_Radius;
    public float percentMap = 20f;

    /// <summary>The radar's radius in world units.</summary>
    public static float Radius_Detect => radius_Detect;

    /// <summary>Interface units per world unit; 20 until the radar has measured itself.</summary>
    public float PercentMap => percentMap;
    public float alpha;
    public bool flipped;
    public readonly List<NewMapMarker> listMarker = [];
    public readonly List<NewMapMarker> statics = [];
    public readonly Dictionary<PlayerEntity, PlayerMapMarker> players = [];

    /// <summary>The safe zones on the radar, in a survival battle once its zone shows; none before and in the other modes.</summary>
    public SafezoneMarker? safezone;

    public MapCanvasController(float radarHeight)
    {
        rect_Radius = radarHeight / 2f;
        // A radar 200 high has a radius of 100, and 100 / 5 gives 20 interface units per world
        // unit. Marks copy this value when they are set up, so a later change does not reach them.
        percentMap = rect_Radius / radius_Detect;
    }

    public void ActiveOnStart()
    {
        alpha = 1f;
        foreach (var m in listMarker)
        {
            // Marks that are switched off stay transparent.
            if (m.isActive)
                m.alpha = 1f;
        }
    }

    public NewMapMarker SpawnMarker(NewMapMarkerType type, Vector3 world)
    {
        var m = type == NewMapMarkerType.DUAL_GRAVE ? new GraveMapMarker() : new NewMapMarker { type = type };
        // The radar looks down on the ground, so world x and z become its two axes and the height
        // is dropped.
        m.Setup(new Vector2(world.x, world.z), percentMap);
        // Spawned marks all go into statics, and health marks also into the list that
        // ActiveOnStart makes visible.
        if (type == NewMapMarkerType.HP)
            listMarker.Add(m);
        statics.Add(m);
        return m;
    }

    public void DeSpawn(NewMapMarker marker)
    {
        // Removing from a list that does not hold the mark does nothing, so the type need not be
        // checked.
        listMarker.Remove(marker);
        statics.Remove(marker);
    }

    public void DoFlip() => flipped = !flipped;
}
