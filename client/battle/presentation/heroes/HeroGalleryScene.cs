/*
 * Builds a grid of live hero figures and keeps them acting so their models, skins and effects can
 * be compared at a glance. Build reads the model catalogue and the fury table, sizes the camera
 * and ground to the grid, then makes one figure per hero and entry of Rows. Figures and labels are
 * handed to a GalleryDriver through its lists, and from then on its Update does the work: it
 * advances each view, triggers shots and casts on shared timers, and pins the labels over the
 * figures.
 */
using System.Text.Json;
using Client.Battle.Presentation.Views;
using Client.Foundation.Localisation;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Battle.Presentation.Heroes;

/// <summary>
/// A development scene that lines up every hero of the roster with its skins: each idle, running, firing and
/// casting, on the blue and the red side, under the battle's camera angle, named from the language tables.
/// </summary>
public static class HeroGalleryScene
{
    /// <summary>
    /// Steps and gap are in world units: ColumnStep runs along x, RowStep and BlockGap along z.
    /// Build derives the ground and camera size from them, so changing one resizes the scene too.
    /// </summary>
    public const string Name = "HeroGallery";
    public const int Columns = 10;
    public const float ColumnStep = 2.25f;
    public const float RowStep = 1.85f;
    public const float BlockGap = 1.2f;

    /// <summary>What a row shows: the action, the skin (0 the hero's own, 1 its first other, 2 its last) and the side.</summary>
    public enum Action
    {
        Idle,
        Run,
        Fire,
        Cast,
    }

    /// <summary>
    /// Each block of heroes repeats these rows from back to front. Build picks labels by row index,
    /// the hero's name at row 0 and skin names from row 2 on, so reordering the rows also moves the
    /// labels.
    /// </summary>
    public static readonly (Action Act, int Skin, bool Blue)[] Rows =
    [
        (Action.Idle, 0, true),
        (Action.Run, 0, false),
        (Action.Fire, 1, true),
        (Action.Cast, 2, false),
    ];

    public static void Build(Scene scene)
    {
        EngineHost.Current.Rendering.BackgroundColor = new Color(0.09f, 0.11f, 0.16f);
        RenderSettings.ambientLight = new Color(0.5f, 0.52f, 0.58f);
        new GameObject("Sun").AddComponent<Light>().transform.rotation = Quaternion.Euler(55f, -30f, 0f);
        // Sorting by the enum's number keeps each hero's place independent of the dictionary's
        // order.
        var heroes = HeroModelCatalog.Models.Keys.OrderBy(h => (int)h).ToList();
        var furies = FurySkills();
        // Rounds up, so 23 heroes need (23 + 9) / 10 = 3 blocks. The depth is then 3 * 4 * 1.85 +
        // 2 * 1.2 = 24.6, with gaps only between blocks.
        var blocks = (heroes.Count + Columns - 1) / Columns;
        var depth = blocks * Rows.Length * RowStep + (blocks - 1) * BlockGap;
        var camera = Camera(depth);
        Ground((Columns + 1) * ColumnStep, depth + 3f);
        var canvas = UiFactory.Canvas("GalleryLabels").transform;
        var driver = new GameObject("GalleryDriver").AddComponent<GalleryDriver>();
        driver.camera = camera;
        for (var i = 0; i < heroes.Count; i++)
        {
            var block = i / Columns;
            var column = i % Columns;
            // Centres the ten columns on x = 0, from -10.125 to 10.125. A part-filled last block
            // starts at the left.
            var x = (column - (Columns - 1) / 2f) * ColumnStep;
            var model = HeroModelCatalog.Of(heroes[i]);
            for (var r = 0; r < Rows.Length; r++)
            {
                var (act, skinPick, blue) = Rows[r];
                // Counts down from the far edge to the middle of the row. At depth 24.6 the first
                // row is at 11.375, the next block's first at 2.775 and the last row at -11.375.
                var z = depth / 2f - (block * (Rows.Length * RowStep + BlockGap) + (r + 0.5f) * RowStep);
                // A hero with one skin shows it in all rows, and with two, picks 1 and 2 are the
                // same skin. An empty skins array would throw here.
                var skin = skinPick == 0 ? model.skins[0] : skinPick == 1 ? model.skins[Math.Min(1, model.skins.Length - 1)] : model.skins[^1];
                // The figure must be made before its device is preloaded below, because
                // PreLoadSpawnDevice does nothing while the hand anchor is null.
                var view = Figure(heroes[i], skin.skinId, blue, new Vector3(x, 0f, z), act);
                var fury = furies.GetValueOrDefault(heroes[i], SkillType.NONE);
                driver.figures.Add((view, act, fury));
                // the casting row holds its fury's device, where the skill has one
                if (act == Action.Cast && fury != SkillType.NONE)
                    view.deviceController.PreLoadSpawnDevice(fury);
                if (r == 0)
                    driver.labels.Add((Label(canvas, LocalizeVubMgr.GetWork("HERO_NAME_" + heroes[i]), 24, true), new Vector3(x, 0f, z), 1.95f));
                // Skins whose id is a multiple of 100 get no label: 1200 is skipped, 1203 is
                // named.
                if (r >= 2 && skin.skinId % 100 != 0)
                    driver.labels.Add((Label(canvas, LocalizationUtils.GetSHSkinName(skin.skinId), 17, false), new Vector3(x, 0f, z), -0.5f));
            }
        }
    }

    private static Engine.Camera Camera(float depth)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = go.AddComponent<Engine.Camera>();
        camera.orthographic = true;
        // Seen at 55 degrees, the ground's depth shrinks by sin 55: depth 24.6 gives 12.3 * 0.819
        // + 1, about 11.1. The pitch is repeated in the rotation below, so change both together.
        camera.orthographicSize = depth * 0.5f * MathF.Sin(55f * MathF.PI / 180f) + 1.0f;
        camera.backgroundColor = new Color(0.09f, 0.11f, 0.16f);
        camera.farClipPlane = 120f;
        var rotation = Quaternion.Euler(55f, 0f, 0f);
        go.transform.rotation = rotation;
        // Backs off 40 units along the view line from a point just above the grid's centre. With
        // an orthographic camera this distance does not affect size, only what falls within the
        // clip planes.
        go.transform.position = new Vector3(0f, 0.55f, 0f) + rotation * new Vector3(0f, 0f, -40f);
        return camera;
    }

    private static void Ground(float width, float depth)
    {
        // The slab is 0.2 thick and centred at -0.1, so its top lies at y = 0, where the figures
        // stand.
        var ground = BattleLook.Piece(new GameObject("Ground").transform, "Tiles", PrimitiveType.Cube, new Vector3(0f, -0.1f, 0f), new Vector3(width, 0.2f, depth), BattleLook.GroundDark);
        ground.sharedMaterial!.color = new Color(0.2f, 0.26f, 0.24f);
    }

    private static PlayerEntity Figure(HeroType hero, int skinId, bool blue, Vector3 at, Action act)
    {
        var go = new GameObject($"{hero} {skinId}");
        go.transform.position = at;
        // The camera looks along +z, so 180 faces it; runners and shooters are turned aside to
        // show their motion.
        go.transform.rotation = Quaternion.Euler(0f, act switch { Action.Run => 120f, Action.Fire => 200f, _ => 180f }, 0f);
        var view = go.AddComponent<PlayerEntity>();
        view.heroType = hero;
        view.SkinID = skinId;
        view.teamID = blue ? TeamId.BLUE : TeamId.RED;
        // Blue counts as the viewer's own side, so red figures are shown as enemies.
        view.isTeamWithMain = blue;
        view.MyPosition = at;
        view.heroStatsEngine.Init(1000f, 4f);
        view.Preload(blue ? BattleLook.TeamBlue : BattleLook.TeamRed);
        view.OnStartGame();
        return view;
    }

    private static Text Label(Transform canvas, string text, int size, bool bold)
    {
        // The position is left at its default because the driver sets it every frame.
        var label = UiFactory.Label(canvas, "Label", text, size, new Vector2(210f, 34f), default, TextAnchor.MiddleCenter);
        label.color = bold ? new Color(1f, 0.92f, 0.7f) : new Color(0.85f, 0.88f, 0.95f);
        if (bold)
            label.fontStyle = FontStyle.Bold;
        label.gameObject.AddComponent<Outline>().effectDistance = new Vector2(2f, 2f);
        return label;
    }

    /// <summary>Each hero's fury skill, from the hero table; the gallery casts it.</summary>
    private static Dictionary<HeroType, SkillType> FurySkills()
    {
        var result = new Dictionary<HeroType, SkillType>();
        var path = Path.Combine(AppContext.BaseDirectory, "content", "tables", "heroes.json");
        // Without the table the gallery still builds, but nobody casts.
        if (!File.Exists(path))
            return result;
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        foreach (var row in doc.RootElement.GetProperty("rows").EnumerateArray())
        {
            // A row with an unknown hero or skill name is skipped, while a missing property
            // throws. If a hero appears twice, the later row wins.
            if (Enum.TryParse<HeroType>(row.GetProperty("heroType").GetString(), out var hero)
                && Enum.TryParse<SkillType>(row.GetProperty("furySkill").GetString(), out var fury))
                result[hero] = fury;
        }
        return result;
    }

    /// <summary>Keeps the gallery moving: runners run, shooters fire every 0.7 s, casters cast again after each pose.</summary>
    public sealed class GalleryDriver : MonoBehaviour
    {
        public Engine.Camera? camera;
        public readonly List<(PlayerEntity View, Action Act, SkillType Fury)> figures = [];
        public readonly List<(Text Label, Vector3 At, float Lift)> labels = [];
        private float _clock;
        /// <summary>
        /// Both due times start at zero, so the first update fires and casts at once.
        /// </summary>
        private float _nextShot;
        private float _nextCast;
        private int _tick;

        protected override void Update()
        {
            var dt = Time.deltaTime;
            _clock += dt;
            var shoot = _clock >= _nextShot;
            // The next shot is timed from now, not from the missed due time, so a long frame
            // causes one late shot and no burst to catch up. Casts work the same way.
            if (shoot)
                _nextShot = _clock + 0.7f;
            var cast = _clock >= _nextCast;
            if (cast)
                _nextCast = _clock + 1.6f;
            _tick++;
            foreach (var (view, act, fury) in figures)
            {
                view.OnUpdate(false, dt);
                view.AnimationView.UpdateAnimation(act == Action.Run, view.heroStatsEngine.BaseMoveSpeed, dt);
                if (act == Action.Fire && shoot)
                    view.OnFireWeapon(_tick, false);
                if (act == Action.Cast && cast && fury != SkillType.NONE)
                    view.PlaySkillPose(fury);
            }
            if (camera is null)
                return;
            foreach (var (label, at, lift) in labels)
            {
                // Turns the viewport's 0 to 1 range into offsets from the centre of a 1920 by 1080
                // canvas: x = 0.75 gives 480. A negative lift puts the label below the feet.
                var v = camera.WorldToViewportPoint(at + new Vector3(0f, lift, 0f));
                label.rectTransform.anchoredPosition = new Vector2((v.x - 0.5f) * 1920f, (v.y - 0.5f) * 1080f);
            }
        }
    }
}
