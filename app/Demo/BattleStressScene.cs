/*
 * Builds a repeatable heavy scene for measuring frame cost. Build sets the light and main camera,
 * then creates the map, heroes, bullets and sparks, and last hands the hero transforms and the
 * minimap texture to BattleStressHud. Map, hero and bullet placement comes from index arithmetic
 * instead of random numbers, so the layout is the same on each run. From then on the nested
 * components take over: Walker and Flight set positions from a stored start and a clock, and
 * EveryFewFrames switches the minimap camera on and off. EffectsLayer links bullets and sparks to
 * that camera's mask.
 */
using Engine;

namespace App.Demo;

/// <summary>
/// A battle-sized measuring scene: a lit tile map of about 700 low-poly objects, twelve outlined heroes with blob
/// shadows walking about, 100 glowing bullets with trails, about 200 particles from hit bursts, and over it a HUD of
/// 200 elements with 30 outlined labels and a round minimap drawn by a second camera.
/// </summary>
public static class BattleStressScene
{
    /// <summary>
    /// The first half is blue and the rest red. BuildHeroes places them by i % 6, so 12 fills two
    /// rows of six; a larger count would put several heroes on the same circle, apart only in
    /// phase.
    /// </summary>
    public const int Heroes = 12;
    public const int Bullets = 100;
    public const int MapColumns = 20;
    /// <summary>
    /// Also sets the height of the minimap's view, so the picture follows a change of the map's
    /// length.
    /// </summary>
    public const int MapRows = 26;

    /// <summary>Bullets, trails and sparks: the minimap camera leaves them out.</summary>
    public const int EffectsLayer = 1;

    public static void Build(Scene scene)
    {
        RenderSettings.ambientLight = new Color(0.42f, 0.44f, 0.5f);
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camera.AddComponent<Camera>();
        cam.fieldOfView = 50f;
        cam.backgroundColor = new Color(0.09f, 0.11f, 0.16f);
        camera.transform.position = new Vector3(0f, 17f, -13f);
        camera.transform.LookAt(new Vector3(0f, 0f, 1.5f));
        new GameObject("Sun").AddComponent<Light>().transform.rotation = Quaternion.Euler(55f, -30f, 0f);
        BuildMap();
        var heroes = BuildHeroes();
        BuildBullets();
        BuildSparks();
        BattleStressHud.Build(heroes, Minimap());
    }

    private static void BuildMap()
    {
        var light = new Material { color = new Color(0.36f, 0.55f, 0.38f) };
        var dark = new Material { color = new Color(0.32f, 0.5f, 0.35f) };
        var wall = new Material { color = new Color(0.62f, 0.5f, 0.4f) };
        var bush = new Material("Transparent") { color = new Color(0.25f, 0.62f, 0.3f, 0.8f) };
        var tile = PrimitiveMeshes.Get(PrimitiveType.Cube);
        var mound = PrimitiveMeshes.Create(PrimitiveType.Sphere, 5, 7);
        var map = new GameObject("Map").transform;
        for (var row = 0; row < MapRows; row++)
        {
            for (var column = 0; column < MapColumns; column++)
            {
                // Centres the grid on the origin: columns 0 to 19 give x from -9.5 to 9.5, rows 0
                // to 25 give z from -12.5 to 12.5. A tile 0.2 high centred at -0.1 has its top at
                // height 0, where the other pieces stand.
                var p = new Vector3(column - MapColumns / 2f + 0.5f, -0.1f, row - MapRows / 2f + 0.5f);
                Piece(map, "Tile", tile, p, new Vector3(1f, 0.2f, 1f), (row + column) % 2 == 0 ? light : dark);
            }
        }
        // The steps 7 and 11 share no factor with 20 and 26, so the pair of column and row repeats
        // only after 260 steps and no cell gets two walls from this loop. The test below keeps
        // cells whose sum divides by 3: i = 1 gives column 7, row 11, sum 18, a wall at x -2.5, z
        // -1.5; i = 3 gives 1 and 7, sum 8, and is skipped.
        for (var i = 0; i < 120; i++)
        {
            var column = i * 7 % MapColumns;
            var row = i * 11 % MapRows;
            if ((column + row) % 3 != 0)
                continue;
            Piece(map, "Wall", tile, new Vector3(column - MapColumns / 2f + 0.5f, 0.5f, row - MapRows / 2f + 0.5f), new Vector3(1f, 1f, 1f), wall);
        }
        for (var i = 0; i < 140; i++)
        {
            var column = (i * 5 + 3) % MapColumns;
            var row = (i * 13 + 1) % MapRows;
            var at = new Vector3(column - MapColumns / 2f + 0.5f, 0.25f, row - MapRows / 2f + 0.5f);
            // Indices 0, 3, 6 and so on become 47 bushes, the other 93 crates. The extra 0.05
            // raises a crate's centre to 0.3, half its 0.6 side, so it rests on the ground.
            if (i % 3 == 0)
                Piece(map, "Bush", mound, at, new Vector3(1.1f, 0.7f, 1.1f), bush);
            else
                Piece(map, "Crate", tile, at + new Vector3(0f, 0.05f, 0f), new Vector3(0.6f, 0.6f, 0.6f), wall);
        }
        // Comes last because it is given the map root: each piece must already be parented, placed
        // and scaled by then.
        StaticMeshMerger.Merge(map.gameObject);
    }

    /// <summary>
    /// Mesh and material are assigned as shared references, so hundreds of pieces use the few
    /// instances made in BuildMap, and a change to one material shows on all pieces that hold it.
    /// </summary>
    private static void Piece(Transform map, string name, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var go = new GameObject(name);
        go.transform.SetParent(map, false);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        go.transform.position = position;
        go.transform.localScale = scale;
    }

    /// <summary>
    /// The returned list keeps creation order, blue heroes at 0 to 5 and red at 6 to 11, and goes
    /// to the HUD as it is.
    /// </summary>
    private static List<Transform> BuildHeroes()
    {
        var heroes = new List<Transform>();
        var body = PrimitiveMeshes.Create(PrimitiveType.Capsule, 6, 8);
        for (var i = 0; i < Heroes; i++)
        {
            var blue = i < Heroes / 2;
            var material = new Material { color = blue ? new Color(0.3f, 0.55f, 1f) : new Color(1f, 0.35f, 0.3f) };
            material.SetFloat(Material.OutlineWidthProperty, 0.12f);
            material.SetColor(Material.OutlineColorProperty, new Color(0.04f, 0.05f, 0.08f));
            var hero = new GameObject(blue ? "Blue hero" : "Red hero");
            hero.AddComponent<MeshFilter>().sharedMesh = body;
            hero.AddComponent<MeshRenderer>().sharedMaterial = material;
            hero.transform.localScale = new Vector3(0.7f, 0.7f, 0.7f);
            var walker = hero.AddComponent<Walker>();
            // Six places 2.4 apart, from x -6 to 6, with blue at z -5 and red at z 5. Hero 7 has 7
            // % 6 = 1, so x is (1 - 2.5) * 2.4 = -3.6.
            walker.Centre = new Vector3((i % 6 - 2.5f) * 2.4f, 0.7f, blue ? -5f : 5f);
            // Radii cycle through 1.2, 1.6 and 2.0, so neighbouring circles overlap; the differing
            // phases keep the heroes from moving in step.
            walker.Radius = 1.2f + i % 3 * 0.4f;
            walker.Phase = i * 0.7f;
            var shadow = new GameObject("Shadow").AddComponent<BlobShadow>();
            shadow.transform.SetParent(hero.transform, false);
            shadow.radius = 0.55f;
            heroes.Add(hero.transform);
        }
        return heroes;
    }

    private static void BuildBullets()
    {
        var orb = PrimitiveMeshes.Create(PrimitiveType.Sphere, 4, 6);
        var blue = new Material("Additive") { color = new Color(0.4f, 0.75f, 1f) };
        var red = new Material("Additive") { color = new Color(1f, 0.55f, 0.35f) };
        var trailBlue = new Material("Additive") { color = new Color(0.4f, 0.7f, 1f) };
        var trailRed = new Material("Additive") { color = new Color(1f, 0.5f, 0.3f) };
        for (var i = 0; i < Bullets; i++)
        {
            var team = i % 2 == 0;
            var bullet = new GameObject("Bullet") { layer = EffectsLayer };
            bullet.AddComponent<MeshFilter>().sharedMesh = orb;
            bullet.AddComponent<MeshRenderer>().sharedMaterial = team ? blue : red;
            bullet.transform.localScale = new Vector3(0.22f, 0.22f, 0.22f);
            var trail = bullet.AddComponent<TrailRenderer>();
            trail.sharedMaterial = team ? trailBlue : trailRed;
            trail.time = 0.25f;
            trail.startWidth = 0.16f;
            trail.minVertexDistance = 0.2f;
            var flight = bullet.AddComponent<Flight>();
            // The remainder runs from 0 to 18, so x starts between -9.5 and 8.5; bullet 2 has 74 %
            // 19 = 17 and starts at 7.5. Each team fires from its own side, z -7 or 7, towards the
            // other.
            flight.From = new Vector3((i * 37 % 19) - 9.5f, 0.8f, team ? -7f : 7f);
            // Sideways speed takes one of seven values from -1.8 to 1.8. At 9 units a second a
            // flight of 1.6 seconds covers 14.4, just past the other side's starting line.
            flight.Velocity = new Vector3(((i * 13) % 7 - 3) * 0.6f, 0f, team ? 9f : -9f);
            // Staggers the bullets along their paths. From bullet 77 on the value exceeds 1.6,
            // which the remainder in Flight.Update folds back into range.
            flight.Age = i * 0.021f;
        }
    }

    private static void BuildSparks()
    {
        for (var i = 0; i < 4; i++)
        {
            var go = new GameObject("Hit sparks") { layer = EffectsLayer };
            go.transform.position = new Vector3(i * 4f - 6f, 1f, (i % 2) * 3f - 1.5f);
            var ps = go.AddComponent<ParticleSystem>();
            ps.sharedMaterial = new Material("Particle Additive");
            ps.shapeType = ParticleShapeType.Sphere;
            ps.shapeRadius = 0.2f;
            ps.startColor = new Color(1f, 0.85f, 0.45f);
            ps.startSpeed = 3f;
            ps.startSize = 0.3f;
            ps.startLifetime = 0.7f;
            ps.duration = 0.5f;
            // With no steady rate the particles come from the burst alone: 35 for each of the four
            // systems, 140 together. They live 0.2 seconds longer than the system's duration.
            ps.rateOverTime = 0f;
            ps.bursts.Add(new ParticleBurst(0f, 35));
            ps.sizeOverLifetime = new Vector2(1f, 0.3f);
            ps.velocityOverLifetime = new Vector3(0f, -1f, 0f);
            ps.colorOverLifetimeEnd = new Color(1f, 0.3f, 0.1f, 0f);
        }
    }

    // A top-down camera draws the map into a texture the HUD shows in a round frame.
    private static RenderTexture Minimap()
    {
        var texture = new RenderTexture(256, 256);
        var go = new GameObject("Minimap camera");
        var cam = go.AddComponent<Camera>();
        cam.orthographic = true;
        // Orthographic size is half the view's height, so 13 shows all 26 rows; the square texture
        // gives the same width, more than the 20 columns need.
        cam.orthographicSize = MapRows / 2f;
        cam.targetTexture = texture;
        cam.backgroundColor = new Color(0.05f, 0.07f, 0.1f);
        cam.depth = -1f;
        // All layer bits are set except that of EffectsLayer, so an object on any other layer
        // appears on the minimap.
        cam.cullingMask = ~(1 << EffectsLayer);
        go.transform.position = new Vector3(0f, 30f, 0f);
        go.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
        go.AddComponent<EveryFewFrames>();
        return texture;
    }

    /// <summary>
    /// PERF: draws the minimap camera on every third frame only (20 times a second at 60): dots on a small map move too
    /// little between frames to see, and the texture keeps the last picture in between.
    /// </summary>
    public sealed class EveryFewFrames : MonoBehaviour
    {
        /// <summary>
        /// Must not be 0, since the remainder in LateUpdate would then throw; 1 draws on every
        /// frame.
        /// </summary>
        public int Interval = 3;
        private int _frame;

        protected override void LateUpdate()
        {
            // The counter is read before it grows, so with an interval of 3 frames 0, 3 and 6
            // draw, and the first picture is not delayed. Without a camera on the same object the
            // counter stands still.
            if (GetComponent<Camera>() is { } camera)
                camera.enabled = _frame++ % Interval == 0;
        }
    }

    /// <summary>Walks a circle.</summary>
    public sealed class Walker : MonoBehaviour
    {
        public Vector3 Centre;
        public float Radius = 1f;
        public float Phase;

        protected override void Update()
        {
            // The angle comes from the clock and not from the last position, so no error builds
            // up. At 0.8 radians a second a lap takes about 7.9 seconds. The position is
            // overwritten each frame, so to move a walker change Centre.
            var a = Time.time * 0.8f + Phase;
            transform.position = Centre + new Vector3(MathF.Cos(a) * Radius, 0f, MathF.Sin(a) * Radius);
        }
    }

    /// <summary>Flies straight and starts over across the map.</summary>
    public sealed class Flight : MonoBehaviour
    {
        public Vector3 From;
        public Vector3 Velocity;
        public float Age;

        protected override void Update()
        {
            // The remainder keeps the time left over at a restart: 1.59 plus 0.02 becomes 0.01,
            // not 0.
            Age = (Age + Time.deltaTime) % 1.6f;
            transform.position = From + Velocity * Age;
            // Age is below the frame's time only when it has just wrapped. Clearing the trail
            // after the jump keeps it from drawing a streak back across the map.
            if (Age < Time.deltaTime)
                GetComponent<TrailRenderer>()?.Clear();
        }
    }
}
