using Engine;
using Lockstep;
using Simulation.Core;

namespace Client.Battle.Presentation.Views;

/// <summary>
/// The view of one hero: who it is, its team colour, its copy of the hero's state, where it stands, and a simple
/// figure (a body on a ring in the team colour, with a shadow) that the battle's proper hero models will replace.
/// </summary>
public sealed class PlayerEntity : MonoBehaviour
{
    public byte playerID;
    public int heroIndex;
    public string playerName = "";
    public HeroType heroType;
    public TeamId teamID;
    public bool IsBot;
    public bool IsMainPlayer;
    public bool isTeamWithMain;
    public bool IsCulled;
    public Color MyColorTeam = BattleLook.TeamRed;
    public Vector3 MyPosition;

    /// <summary>The facing in degrees, in [0, 360).</summary>
    public float Yaw;
    public Vector3 DeadPos;
    public Vector3 PositionSpawn;
    public readonly HeroStats heroStatsEngine = new();
    public CharacterView? characterView;
    public WeaponEntity _WeaponEntity => characterView?.weaponEntity ?? _ownWeapon;

    public MeshRenderer? body;
    public MeshRenderer? ring;

    private readonly WeaponEntity _ownWeapon = new();

    /// <summary>Frames of work the view ran, with and without the culled flag (for checks).</summary>
    public int UpdatesRun { get; private set; }

    public bool Started { get; private set; }

    public EntityRef EntityRef => characterView?.entityPrefabRoot?.EntityRef ?? default;

    /// <summary>The figure: a body on a ring and a shadow; coloured by <see cref="Preload"/>.</summary>
    public void BuildFigure()
    {
        if (body is not null)
            return;
        ring = BattleLook.Piece(transform, "Ring", PrimitiveType.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(0.9f, 0.02f, 0.9f), MyColorTeam);
        body = BattleLook.Piece(transform, "Body", PrimitiveType.Capsule, new Vector3(0f, 0.5f, 0f), new Vector3(0.55f, 0.5f, 0.55f), MyColorTeam);
        BattleLook.Outlined(body);
        BattleLook.Piece(body.transform, "Visor", PrimitiveType.Cube, new Vector3(0f, 0.45f, 0.42f), new Vector3(0.6f, 0.18f, 0.25f), BattleLook.Outline);
        BattleLook.Shadow(transform, 0.45f);
    }

    /// <summary>Takes who the hero is and its state from the simulation hero.</summary>
    public void InitStats(in HeroState hero)
    {
        heroIndex = hero.Index;
        playerID = hero.HasPlayer ? (byte)hero.PlayerIndex : byte.MaxValue;
        heroType = hero.HeroType;
        teamID = hero.Team;
        IsBot = hero.IsBot;
        PositionSpawn = new Vector3(hero.Position.X.AsFloat, 0f, hero.Position.Y.AsFloat);
        MyPosition = PositionSpawn;
        playerName = hero.HeroType.ToString();
        SyncHeroStats(hero);
    }

    /// <summary>The team colour the hero is shown in, seen from the local player.</summary>
    public void Preload(Color color)
    {
        MyColorTeam = color;
        BuildFigure();
        body!.sharedMaterial!.color = color;
        ring!.sharedMaterial!.color = IsMainPlayer ? Color.Lerp(color, Color.white, 0.35f) : color;
    }

    public bool EqualsTeam(PlayerEntity? other)
    {
        isTeamWithMain = other is not null && other.teamID == teamID && teamID != TeamId.NONE;
        return isTeamWithMain;
    }

    public void StartCharacter(bool isMain) => IsMainPlayer = isMain;

    public void OnStartGame() => Started = true;

    /// <summary>The view's frame work; a culled view skips what only shows near the camera.</summary>
    public void OnUpdate(bool isCulled)
    {
        IsCulled = isCulled;
        UpdatesRun++;
    }

    public void UpdateTranfromFromSimCallback(Vector3 position, Quaternion rotation, float yaw)
    {
        MyPosition = position;
        Yaw = yaw;
    }

    public void SyncHeroHealth(FP current, FP max)
    {
        heroStatsEngine.CurrentHealthFP = current;
        heroStatsEngine.MaxHealthFP = max;
        heroStatsEngine.CurrentHealth = current.AsFloat;
        heroStatsEngine.MaxHealth = max.AsFloat;
    }

    public void SyncHeroStats(in HeroState hero)
    {
        SyncHeroHealth(hero.CurrentHealth, hero.MaxHealth);
        heroStatsEngine.IsDie = hero.IsDie;
        ShowAlive(!hero.IsDie);
    }

    public void OnFireWeapon(int tick, bool isSpecial) => _WeaponEntity.Fire(tick);

    public void OnDie(PlayerEntity? killer, float x, float y, float z)
    {
        DeadPos = new Vector3(x, y, z);
        heroStatsEngine.IsDie = true;
        ShowAlive(false);
    }

    public void OnRespawn()
    {
        heroStatsEngine.IsDie = false;
        ShowAlive(true);
    }

    public void OnUpdatePlayerData(byte newPlayerID)
    {
        if (newPlayerID != playerID)
            playerID = newPlayerID;
    }

    public void DoReceiveDamage(FP damage, bool byMain)
    {
    }

    public void OnDealDamage(FP damage, PlayerEntity? target, int skillType)
    {
    }

    /// <summary>Shows or hides the figure, its ring and its shadow.</summary>
    public void ShowFigure(bool shown) => ShowAlive(shown);

    private void ShowAlive(bool alive)
    {
        // A fallen hero leaves nothing on the ground: figure, ring and shadow go together.
        for (var i = 0; i < transform.childCount; i++)
            transform.GetChild(i).gameObject.SetActive(alive);
    }
}
