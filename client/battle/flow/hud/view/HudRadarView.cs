/*
 * Turns the map controller's state into images on a round radar. Draw first takes the camera's
 * side for this frame, then places heroes, item markers and zones, each passing its points through
 * the same mirroring helper. Hero images are made when a mark is first met and kept by mark, while
 * item markers come from a pool reused by index. Whatever must be cut at the disc's edge hangs
 * under the masked back; the rim and the zone arrow hang under the root and are not cut.
 */
using Client.Battle.Flow.Hud.Minimap;
using Engine;
using Engine.UI;

namespace Client.Battle.Flow.Hud.View;

/// <summary>The minimap's look: the round radar with its rim, the hero dots, the item markers, the safe zones and their arrow.</summary>
internal sealed class HudRadarView
{
    private readonly MapCanvasController radar;
    private readonly RectTransform radarRoot, markersRoot;
    private readonly Image curZone, nextZone, zoneArrow;
    /// <summary>
    /// The dot of each hero mark; an entry here always has its partner in markExtras, as both are
    /// added together.
    /// </summary>
    private readonly Dictionary<PlayerMapMarker, Image> markViews = [];
    private readonly Dictionary<PlayerMapMarker, (Image Flash, Image Ping, Image Arrow)> markExtras = [];
    /// <summary>
    /// A pool that only grows. A view has no fixed marker: its index is the marker's place in this
    /// frame's list.
    /// </summary>
    private readonly List<Image> staticViews = [];

    public HudRadarView(Transform root, MapCanvasController radar)
    {
        this.radar = radar;
        const float size = BattleHud.RadarSize;
        radarRoot = HudUi.Node(root, "MiniMap", new Vector2(size, size), new Vector2(0f, 1f), new Vector2(156f, -156f));
        var back = HudUi.Circle(radarRoot, "Radar", size, Vector2.zero, new Color(0.08f, 0.11f, 0.16f, 0.7f));
        // Clips the children of the back, meaning the grid, the zone rings and the markers, to the
        // disc.
        back.gameObject.AddComponent<Mask>();
        HudUi.Ring(back.transform, "Grid", size * 0.5f, Vector2.zero, new Color(1f, 1f, 1f, 0.12f), 2f);
        // The size of 10 is only a start; DrawZones resizes both rings before they are shown.
        curZone = HudUi.Ring(back.transform, "SafeZone", 10f, Vector2.zero, new Color(1f, 1f, 1f, 0.85f), 3f);
        nextZone = HudUi.Ring(back.transform, "NextSafeZone", 10f, Vector2.zero, new Color(0.45f, 0.95f, 1f, 0.85f), 2f);
        // Created after the zone rings, so dots and markers are drawn over them.
        markersRoot = HudUi.Node(back.transform, "Markers", new Vector2(size, size), new Vector2(0.5f, 0.5f), Vector2.zero);
        HudUi.Ring(radarRoot, "Rim", size, Vector2.zero, new Color(0.85f, 0.9f, 1f, 0.7f), 3f);
        zoneArrow = HudUi.Box(radarRoot, "ZoneArrow", new Vector2(18f, 18f), Vector2.zero, new Color(0.45f, 0.95f, 1f, 1f), 3f);
        HudUi.Show(curZone, false);
        HudUi.Show(nextZone, false);
        HudUi.Show(zoneArrow, false);
    }

    /// <summary>Draws the radar around <paramref name="centre"/> with the item and zone markers gathered this frame.</summary>
    public void Draw(Vector2 centre, IReadOnlyList<(Vector2 Pos, NewMapMarkerType Type)> statics)
    {
        radarRoot.localScale = new Vector3(radar.flipped ? -1f : 1f, 1f, 1f);
        // Must be read before the three draws below, which all mirror through it.
        flip = Camera.WorldCamera.ReverseCamera;
        DrawHeroes();
        DrawMarkers(centre, statics);
        DrawZones(centre);
    }

    // The camera's side this frame: the radar mirrors with it.
    private float flip = 1f;

    /// <summary>
    /// Mirrors x only. It serves points and directions alike, so an arrow turns to the same side as
    /// the dot it belongs to.
    /// </summary>
    private Vector2 Screen(Vector2 p) => new(p.x * flip, p.y);

    /// <summary>
    /// Places the dot, flash, ping and arrow of each hero. A mark's localPosition is used as a
    /// radar position directly, unlike the item markers, which are converted first.
    /// </summary>
    private void DrawHeroes()
    {
        foreach (var (hero, mark) in radar.players)
        {
            // First sight of this mark: build its images once. Flash and ping come before the dot
            // so that they lie under it.
            if (!markViews.TryGetValue(mark, out var dot))
            {
                var size = mark.isLocal ? 26f : 18f;
                var flash = HudUi.Ring(markersRoot, "Flash", 34f, Vector2.zero, Color.clear, 3f);
                var ping = HudUi.Ring(markersRoot, "Ping", 44f, Vector2.zero, Color.clear, 4f);
                dot = HudUi.Circle(markersRoot, mark.isLocal ? "Me" : "Hero", size, Vector2.zero, hero.MyColorTeam);
                var edge = HudUi.Ring(dot.transform, "Edge", size, Vector2.zero, new Color(0.02f, 0.03f, 0.05f, 0.9f), 2f);
                edge.raycastTarget = false;
                var arrow = HudUi.Box(markersRoot, "Arrow", new Vector2(10f, 10f), Vector2.zero, Color.white, 2f);
                markViews[mark] = dot;
                markExtras[mark] = (flash, ping, arrow);
            }
            var (f, pg, ar) = markExtras[mark];
            var pos = Screen(mark.localPosition);
            dot.rectTransform.anchoredPosition = pos;
            // Set every frame, so a change of team colour shows on a dot already made.
            dot.color = hero.MyColorTeam;
            HudUi.Show(dot, mark.alpha > 0f && mark.isActive);
            f.rectTransform.anchoredPosition = pos;
            f.color = mark.radarColor;
            HudUi.Show(f, mark.radarAlpha > 0f && mark.isActive);
            pg.rectTransform.anchoredPosition = pos;
            pg.color = HudUi.WithAlpha(mark.col, mark.pingAlpha);
            HudUi.Show(pg, mark.isPinging);
            // Every mark owns an arrow, but only the living local hero's is shown.
            HudUi.Show(ar, mark.isLocal && mark.isActive && !hero.heroStatsEngine.IsDie);
            if (mark.isLocal)
            {
                // Turns a yaw, counted from up, into an angle counted from the right: yaw 0 gives
                // 90 degrees, pointing up, and yaw 90 gives 0, pointing right.
                var rad = (90f - hero.Yaw) * MathF.PI / 180f;
                var dir = Screen(new Vector2(MathF.Cos(rad), MathF.Sin(rad)));
                // 20 from the dot's centre puts the arrow just outside the local dot, whose radius
                // is 13.
                ar.rectTransform.anchoredPosition = pos + dir * 20f;
                // A square on its corner looks the same for every heading, so the direction is
                // told by its position alone.
                ar.rectTransform.localRotation = Quaternion.Euler(0f, 0f, 45f);
            }
        }
    }

    private void DrawMarkers(Vector2 centre, IReadOnlyList<(Vector2 Pos, NewMapMarkerType Type)> statics)
    {
        var i = 0;
        for (var n = 0; n < statics.Count; n++)
        {
            var (p, type) = statics[n];
            // Adds a view only when the pool is too short for this marker.
            while (staticViews.Count <= i)
                staticViews.Add(HudUi.Box(markersRoot, "Marker", new Vector2(14f, 14f), Vector2.zero, Color.white, 3f));
            var view = staticViews[i++];
            HudUi.Show(view, true);
            // The world point is first brought to the radar around the centre, then mirrored.
            view.rectTransform.anchoredPosition = Screen(NewMapMarker.RadarPoint(p, centre, MapCanvasController.Radius_Detect, radar.PercentMap));
            (view.color, view.rectTransform.sizeDelta, view.cornerRadius) = type switch
            {
                NewMapMarkerType.HP => (new Color(0.3f, 0.95f, 0.4f, 1f), new Vector2(14f, 14f), 3f),
                NewMapMarkerType.SUPER_STAR => (HudUi.Gold, new Vector2(18f, 18f), 4f),
                NewMapMarkerType.BIG_BOX => (new Color(0.8f, 0.5f, 0.2f, 1f), new Vector2(20f, 20f), 3f),
                _ => (new Color(0.75f, 0.75f, 0.8f, 1f), new Vector2(16f, 16f), 8f),
            };
            // The rotation is reset for other types because the pooled view may have been a tilted
            // star last frame.
            view.rectTransform.localRotation = type == NewMapMarkerType.SUPER_STAR ? Quaternion.Euler(0f, 0f, 45f) : Quaternion.identity;
        }
        // Hides what is left from a fuller frame: with 7 views and 4 markers, views 4 to 6 go
        // dark.
        for (; i < staticViews.Count; i++)
            HudUi.Show(staticViews[i], false);
    }

    /// <summary>
    /// Sets visibility first, so that without an active zone the rings and the arrow are hidden
    /// before the early return.
    /// </summary>
    private void DrawZones(Vector2 centre)
    {
        // Shown once the safe-zone view has set the mark up; a circle below radius 0 (the current one after the last
        // shrink) or a next one of radius 0 is not drawn.
        var zone = radar.safezone is { isActive: true } z ? z : null;
        HudUi.Show(curZone, zone is not null && zone.curSafezoneRadius >= 0f);
        HudUi.Show(nextZone, zone is not null && zone.nextSafezoneRadius > 0f);
        HudUi.Show(zoneArrow, zone is not null && zone.isSet && zone.nextSafezoneRadius > 0f);
        if (zone is null)
            return;
        curZone.rectTransform.anchoredPosition = Screen(zone.GetClampPos(zone.safeZonePos, centre));
        // A negative radius is raised to 0 before conversion, and the diameter stops at 4000: a
        // ring radius of 2500 would give 5000 and is drawn at 4000.
        Resize(curZone, MathF.Min(4000f, 2f * zone.RingRadius(MathF.Max(0f, zone.curSafezoneRadius))));
        nextZone.rectTransform.anchoredPosition = Screen(zone.GetClampPos(zone.nextSafeZonePos, centre));
        Resize(nextZone, MathF.Min(4000f, 2f * zone.RingRadius(MathF.Max(0f, zone.nextSafezoneRadius))));
        if (zone.isSet)
        {
            var rad = zone.arrowDegrees * MathF.PI / 180f;
            var dir = Screen(new Vector2(MathF.Cos(rad), MathF.Sin(rad)));
            // The arrow rides a circle 14 inside the radar's edge, in the direction of
            // arrowDegrees, where 0 is right and 90 is up.
            zoneArrow.rectTransform.anchoredPosition = dir * (BattleHud.RadarSize / 2f - 14f);
            zoneArrow.rectTransform.localRotation = Quaternion.Euler(0f, 0f, 45f);
        }
    }

    /// <summary>
    /// Size and corner radius must change together: a corner of half the diameter is what keeps the
    /// box a circle.
    /// </summary>
    private static void Resize(Image ring, float diameter)
    {
        ring.rectTransform.sizeDelta = Vector2.one * diameter;
        ring.cornerRadius = diameter / 2f;
    }
}
