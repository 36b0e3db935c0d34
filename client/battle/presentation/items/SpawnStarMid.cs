using Client.Battle.Presentation.Views;
using Client.Foundation.Core;
using Engine;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Presentation.Items;

/// <summary>
/// The middle stars' display: pools of ally stars, enemy stars and crowns handed to the star views, every drawn
/// star ticked from one list, and the countdown to the next middle spawn (its fill and whole seconds), which the
/// super star's countdown takes over while it runs.
/// </summary>
public sealed class SpawnStarMid : MonoSingleton<SpawnStarMid>
{
    public const float TIME_COOLDOWN = 20f;

    /// <summary>Copies of one built ally star, one enemy star and one crown; made on the first spawn.</summary>
    public StarScriptPool pooling_AllyStar => _allyStars ??= MakePool("AllyStars", true, 1);
    public StarScriptPool pooling_EnemyStar => _enemyStars ??= MakePool("EnemyStars", false, 2);
    public StarScriptPool pooling_Crown => _crowns ??= MakePool("Crowns", null, 3);
    private StarScriptPool? _allyStars, _enemyStars, _crowns;
    public readonly List<StarModel> listStarModel = new(20);
    public int curtime = 20;
    public float timeCooldown;
    public bool isRuningTime;
    public float currentSpawnTime = -1f;
    public bool isSuperCD;
    public bool isOn = true;
    public InGameMode mode;

    /// <summary>The countdown circle's fill, and the seconds its text shows.</summary>
    public float Fill { get; private set; }
    public string TimeText { get; private set; } = "";

    /// <summary>The map's countdown circle and its seconds, the HUD's small circle, and the circle's own colour.</summary>
    public Engine.UI.Image? imgProcessSpawnStar;
    public Engine.UI.Image? imgProcessMini;
    public Engine.UI.Text? textTimeStar;
    public Color colorNormal = Color.white;

    /// <summary>The HUD's markers of the middle waves, one per wave; absent outside the star modes.</summary>
    public GameObject[]? miniStarObjects;

    /// <summary>
    /// Once the local hero's view exists: takes the HUD's small circle (in the map circle's colour) and its wave
    /// markers, unless it has them already, and the battle's mode.
    /// </summary>
    public void Init(Engine.UI.Image? starProcess, GameObject[]? startMiniObjects, InGameMode gameMode)
    {
        if (imgProcessMini is null)
        {
            imgProcessMini = starProcess;
            miniStarObjects = startMiniObjects;
            if (imgProcessMini is not null && imgProcessSpawnStar is not null)
                imgProcessMini.color = colorNormal;
        }
        mode = gameMode;
    }

    /// <summary>Takes the map's circle: its colour is the one both circles go back to after the super star's countdown.</summary>
    public void SetCircle(Engine.UI.Image? circle, Engine.UI.Text? seconds)
    {
        imgProcessSpawnStar = circle;
        textTimeStar = seconds;
        if (circle is null)
            return;
        colorNormal = circle.color;
        if (imgProcessMini is not null)
            imgProcessMini.color = colorNormal;
    }

    public float TimeCooldown
    {
        get => timeCooldown;
        set
        {
            timeCooldown = value;
            if (isSuperCD)
                return;
            Fill = timeCooldown / TIME_COOLDOWN;
            if (imgProcessSpawnStar is not null)
                imgProcessSpawnStar.fillAmount = Fill;
            if (imgProcessMini is not null)
                imgProcessMini.fillAmount = Fill;
            var whole = (int)MathF.Round(timeCooldown, MidpointRounding.ToEven);
            if (whole == curtime)
                return;
            curtime = whole;
            TimeText = whole.ToString(Client.Foundation.Localisation.NumberCulture.Current);
            if (textTimeStar is not null)
                textTimeStar.text = TimeText;
        }
    }

    /// <summary>A model for a star view: an ally or enemy star for a normal star, a crown for anything else.</summary>
    public StarModel DoSpawnMidleItem(bool isAlly, ItemType type)
    {
        isRuningTime = true;
        var pool = type == ItemType.NORMAL_STAR ? isAlly ? pooling_AllyStar : pooling_EnemyStar : pooling_Crown;
        var model = pool.Spawn(false);
        if (!listStarModel.Contains(model))
            listStarModel.Add(model);
        model.GiveBack = m => DespawnItem(m, m._isAllyStar);
        return model;
    }

    public void DespawnItem(StarModel? star, bool isAlly)
    {
        if (star is null || !star)
            return;
        star.IsActive = false;
        var pool = mode == InGameMode.KING ? pooling_Crown : isAlly ? pooling_AllyStar : pooling_EnemyStar;
        pool.DesSpawn(star, true);
    }

    public void DoStartRunTimeSpawn(float timeCoolDown)
    {
        isRuningTime = true;
        TimeCooldown = timeCoolDown;
    }

    /// <summary>Each frame of play: the countdown follows the simulation's time to the next middle spawn.</summary>
    public void UpdateTime(float currentTime, float spawnTime)
    {
        if (isRuningTime)
        {
            if (currentTime <= 0f)
                isRuningTime = false;
            TimeCooldown = MathF.Max(currentTime, 0f);
        }
        if (spawnTime == currentSpawnTime || miniStarObjects is not { } markers)
            return;
        if (mode is not (InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4))
            return;
        currentSpawnTime = spawnTime;
        var at = (int)spawnTime;
        if (at >= markers.Length || isSuperCD)
            return;
        // The one before the current marker keeps its state: the markers lie on one spot, the current one on top.
        for (var i = 0; i <= at - 2; i++)
            markers[i]?.SetActive(false);
        markers[at]?.SetActive(true);
    }

    /// <summary>The super star's countdown takes the circles over, or gives them back in their own colour.</summary>
    public void OnSuperStarCDEffectAtive(bool isActive)
    {
        isSuperCD = isActive;
        var marker = miniStarObjects is { } markers && currentSpawnTime >= 0 && currentSpawnTime < markers.Length ? markers[(int)currentSpawnTime] : null;
        marker?.SetActive(!isActive);
        if (isActive)
            return;
        if (imgProcessSpawnStar is not null)
            imgProcessSpawnStar.color = colorNormal;
        if (imgProcessMini is not null)
            imgProcessMini.color = colorNormal;
    }

    /// <summary>Ticks every active star model; the frame sync calls it each frame once the battle start has switched the spawner on.</summary>
    public void OnUpdate(float dt)
    {
        if (!isOn)
            return;
        for (var i = 0; i < listStarModel.Count; i++)
        {
            var star = listStarModel[i];
            if (star && star.IsActive)
                star.DoUpdate(dt);
        }
    }

    public void OnGameOver()
    {
        foreach (var star in listStarModel.ToList())
            DespawnItem(star, star._isAllyStar);
        isOn = false;
    }

    private StarScriptPool MakePool(string name, bool? ally, int id)
    {
        var holder = new GameObject(name);
        holder.transform.SetParent(transform, false);
        var pool = holder.AddComponent<StarScriptPool>();
        pool.Init(Make(ally, holder.transform), id, 0);
        return pool;
    }

    /// <summary>The template of a pool: a star (gold with a team-coloured heart) or a crown, waiting switched off.</summary>
    private static StarModel Make(bool? ally, Transform parent)
    {
        var go = new GameObject(ally is null ? "Crown" : "Star");
        go.transform.SetParent(parent, false);
        var model = go.AddComponent<StarModel>();
        var gem = new GameObject("Gem").transform;
        gem.SetParent(go.transform, false);
        gem.localPosition = new Vector3(0f, 0.45f, 0f);
        if (ally is null)
        {
            BattleLook.Outlined(BattleLook.Piece(gem, "Band", PrimitiveType.Cylinder, Vector3.zero, new Vector3(0.5f, 0.14f, 0.5f), BattleLook.Star, detail: 10));
            for (var i = 0; i < 5; i++)
            {
                var (s, c) = MathF.SinCos(i * MathF.PI * 2f / 5f);
                BattleLook.Piece(gem, "Point", PrimitiveType.Sphere, new Vector3(c * 0.22f, 0.14f, s * 0.22f), new Vector3(0.1f, 0.16f, 0.1f), BattleLook.Star, detail: 4);
            }
        }
        else
        {
            StarMesh.Piece(gem, Vector3.zero, 0.9f, BattleLook.Star);
            BattleLook.Piece(gem, "Heart", PrimitiveType.Sphere, Vector3.zero, new Vector3(0.14f, 0.14f, 0.17f), ally.Value ? BattleLook.TeamBlue : BattleLook.TeamRed, detail: 4);
        }
        model.transGem = gem;
        BattleLook.Shadow(go.transform, 0.22f);
        go.SetActive(false);
        return model;
    }
}

/// <summary>A pool of middle-star views made from one built star or crown.</summary>
public sealed class StarScriptPool : ScriptObjectPool<StarModel>
{
}
