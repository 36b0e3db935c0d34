using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Heroes;

/// <summary>
/// The model's looks: its parts' materials, the special material a skill or status puts on it, the enemy outline,
/// and the bush fade. Works on the renderers of the built model; with none it keeps its state only.
/// </summary>
public sealed class NewPlayerComponent
{
    public const string OutlineColor = Material.OutlineColorProperty;

    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<Material> _defaults = [];
    public Material? tempSpecialMat;
    public bool inSpecialEffect;
    public bool isCompleteInvisible;
    public Color outLineEnemiesColor = new(1f, 0f, 0f, 1f);

    /// <summary>The look the model shows: its own materials (none) or a special one.</summary>
    public Material? Shown { get; private set; }

    public float Alpha { get; private set; } = 1f;
    public bool RenderersOn { get; private set; } = true;

    public void SetUp(IEnumerable<MeshRenderer> renderers)
    {
        foreach (var renderer in renderers)
        {
            _renderers.Add(renderer);
            _defaults.Add(renderer.sharedMaterial!);
        }
    }

    public void Initiate() => ResetSkinToDefault();

    /// <summary>Shows the special material when one is on, else the model's own; the fade's alpha stays.</summary>
    public void ResetSkinToDefault() => Apply(inSpecialEffect && tempSpecialMat is not null ? tempSpecialMat : null, keepOwnColour: false);

    /// <summary>Puts a material on the model, unless a special one is on; with <paramref name="keepOwnColour"/> each part keeps a tint of its colour.</summary>
    public void ChangeMat(Material? newMat, bool keepOwnColour)
    {
        if ((inSpecialEffect && tempSpecialMat is not null) || newMat is null)
            return;
        Apply(newMat, keepOwnColour);
    }

    public void setInSpecialEffect(Material? mat, bool set, bool keepOwnColour)
    {
        if (!set)
        {
            inSpecialEffect = false;
            tempSpecialMat = null;
            ResetSkinToDefault();
            return;
        }
        ChangeMat(mat, keepOwnColour);
        tempSpecialMat = mat;
        inSpecialEffect = true;
    }

    /// <summary>An enemy's outline turns red on the parts that have one.</summary>
    public void InitiateColorOutline(bool isTeamWithMain)
    {
        if (isTeamWithMain)
            return;
        foreach (var renderer in _renderers)
        {
            var material = renderer.sharedMaterial!;
            if (material.GetFloat(Material.OutlineWidthProperty) > 0f)
                material.SetColor(OutlineColor, outLineEnemiesColor);
        }
        foreach (var material in _defaults)
        {
            if (material.GetFloat(Material.OutlineWidthProperty) > 0f)
                material.SetColor(OutlineColor, outLineEnemiesColor);
        }
    }

    public void SetActive(bool on)
    {
        RenderersOn = on;
        foreach (var renderer in _renderers)
            renderer.enabled = on;
    }

    public void InvisibleAlphaSet(float alpha)
    {
        Alpha = alpha;
        foreach (var renderer in _renderers)
            SetAlpha(renderer.sharedMaterial!, alpha);
    }

    public void OnCompleteInvisible()
    {
        if (isCompleteInvisible)
            return;
        isCompleteInvisible = true;
        SetActive(false);
    }

    public void OnStartInvisible()
    {
        isCompleteInvisible = false;
        SetActive(true);
    }

    public void OnPlayerDie()
    {
        EndHitFlash();
        ResetSkinToDefault();
        SetActive(false);
    }

    /// <summary>How long a hit turns the model white.</summary>
    public const float HitFlashSeconds = 0.08f;

    /// <summary>How far towards white a hit turns each part.</summary>
    public const float HitFlashStrength = 0.75f;

    private float _flash;
    private readonly List<(Material Material, Color Own)> _flashed = [];

    /// <summary>Whether the model shows a hit now.</summary>
    public bool IsFlashing => _flash > 0f;

    /// <summary>A hit: every part turns nearly white for a moment; a hit during the flash only makes it last.</summary>
    public void HitFlash()
    {
        if (!RenderersOn)
            return;
        if (_flash <= 0f)
        {
            foreach (var renderer in _renderers)
            {
                var material = renderer.sharedMaterial!;
                var own = material.color;
                _flashed.Add((material, own));
                var white = Color.Lerp(own, Color.white, HitFlashStrength);
                material.color = new Color(white.r, white.g, white.b, own.a);
            }
        }
        _flash = HitFlashSeconds;
    }

    public void Tick(float dt)
    {
        if (_flash <= 0f)
            return;
        _flash -= dt;
        if (_flash <= 0f)
            EndHitFlash();
    }

    // each part takes back its colour, keeping the alpha the fade gave it meanwhile
    private void EndHitFlash()
    {
        _flash = 0f;
        foreach (var (material, own) in _flashed)
            material.color = new Color(own.r, own.g, own.b, material.color.a);
        _flashed.Clear();
    }

    public void OnRespawn() => SetActive(true);

    private void Apply(Material? look, bool keepOwnColour)
    {
        Shown = look;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var own = _defaults[i];
            Material shown;
            if (look is null)
                shown = own;
            else
            {
                shown = new Material(own) { name = look.name };
                shown.color = keepOwnColour ? Color.Lerp(own.color, look.color, 0.6f) : look.color;
            }
            SetAlpha(shown, Alpha);
            _renderers[i].sharedMaterial = shown;
        }
    }

    internal static void SetAlpha(Material material, float alpha)
    {
        var c = material.color;
        material.color = new Color(c.r, c.g, c.b, alpha);
        material.blendMode = alpha < 0.999f ? BlendMode.Transparent : BlendMode.Opaque;
    }
}

/// <summary>The ground disc in the seen team's colour, the blob shadow, and the focus ring the auto-aim lights.</summary>
public sealed class MyPlayerShadow
{
    /// <summary>Enemy team colours in dual survival, teams 1 to 6.</summary>
    public static readonly Color[] teamColor =
    [
        new(1f, 0.35f, 0.3f), new(1f, 0.6f, 0.2f), new(0.85f, 0.35f, 0.9f),
        new(0.95f, 0.85f, 0.25f), new(0.3f, 0.85f, 0.85f), new(0.9f, 0.5f, 0.6f),
    ];

    public MeshRenderer? disc;
    public MeshRenderer? objFocused;
    public BlobShadow? shadow;
    public float tankSize = 0.5f;

    public bool Focused { get; private set; }
    public bool Shown { get; private set; }
    public Color DiscColor { get; private set; }

    /// <summary>The disc's colour: the local hero's, its team's, else red, and in dual survival each enemy team its own.</summary>
    public static Color ColourFor(bool isMain, bool isTeamWithMain, TeamId team, InGameMode mode)
    {
        if (isMain)
            return BattleLook.Own;
        if (isTeamWithMain)
            return BattleLook.TeamBlue;
        if (mode == InGameMode.DUAL_SURVIVAL && (int)team is >= 1 and <= 6)
            return teamColor[(int)team - 1];
        return BattleLook.TeamRed;
    }

    public void Initiate(Color colour)
    {
        DiscColor = colour;
        if (disc)
            disc!.sharedMaterial!.color = colour;
        SetActive(false);
    }

    public void SetFocus(bool on)
    {
        Focused = on;
        if (objFocused)
            objFocused!.enabled = on && Shown;
    }

    public void SetActive(bool on)
    {
        Shown = on;
        if (disc)
            disc!.enabled = on;
        if (shadow)
            shadow!.enabled = on;
        if (objFocused)
            objFocused!.enabled = on && Focused;
    }

    public void OnDie()
    {
        SetActive(false);
        Focused = false;
    }

    public void OnRespawn() => SetActive(true);

    public void InvisibleAlphaSet(float alpha)
    {
        if (disc)
            NewPlayerComponent.SetAlpha(disc!.sharedMaterial!, alpha);
        if (objFocused)
            NewPlayerComponent.SetAlpha(objFocused!.sharedMaterial!, alpha);
        if (shadow)
            shadow!.opacity = 0.45f * alpha;
    }

    public void OnCompleteInvisible() => InvisibleAlphaSet(0f);
}

/// <summary>A vertical hop: it rises at <c>speed</c> under gravity (−20, or set so the hop lasts its flight time) and ends on landing.</summary>
public sealed class HopPath
{
    public const float Gravity = -20f;

    public float y;
    public float speed;
    public float gravity = Gravity;
    public bool Active { get; private set; }

    public void Setup(float startSpeed, float flightTime = -1f)
    {
        y = 0f;
        speed = startSpeed;
        gravity = flightTime > 0f ? -2f * startSpeed / flightTime : Gravity;
        Active = true;
    }

    /// <summary>Advances the hop; true once it has landed.</summary>
    public bool Advance(float dt)
    {
        if (!Active)
            return false;
        speed += gravity * dt;
        y += speed * dt;
        if (y <= 0f && speed < 0f)
        {
            y = 0f;
            Active = false;
            return true;
        }
        return false;
    }

    public void Stop()
    {
        Active = false;
        y = 0f;
    }
}

/// <summary>The hop a knocked-up hero shows, and the hold of a normal force.</summary>
public abstract class BaseForceMove
{
    public const float HopSpeed = 5f;

    public bool isForcing;
    public Transform? transformForceMove;
    public readonly HopPath movePath = new();

    /// <summary>The lift shown now.</summary>
    public float Lift => movePath.y;

    public void OnForce(int forceType, bool isForce)
    {
        if (forceType == 1)
            OnDoForceTypeUp(isForce);
        else if (forceType == 0)
            OnDoNormalForce(isForce);
    }

    public void OnForceUpMove(int forceType, bool isForce, float time)
    {
        if (!isForce)
            RestPosition();
        else
            ForceMove(HopSpeed, time);
    }

    public void OnDoForceTypeUp(bool isForced)
    {
        if (!isForced)
            RestPosition();
        else
            ForceMove(HopSpeed, -1f);
    }

    /// <summary>Starts the hop; a time of −1 lets gravity decide how long it lasts.</summary>
    public void ForceMove(float speed, float time)
    {
        movePath.Setup(speed, time);
        isForcing = true;
    }

    public virtual void OnDoNormalForce(bool isForce)
    {
    }

    public void DoUpdate(float dt)
    {
        if (!isForcing)
            return;
        var landed = movePath.Advance(dt);
        if (transformForceMove)
            transformForceMove!.localPosition = new Vector3(0f, movePath.y, 0f);
        if (landed)
            RestPosition();
    }

    public void RestPosition()
    {
        isForcing = false;
        movePath.Stop();
        if (transformForceMove)
            transformForceMove!.localPosition = Vector3.zero;
    }

    public void OnReSpawn() => RestPosition();
}

/// <summary>A hero's forced moves: the hop, and "HOLDING" over the local hero while a normal force holds it.</summary>
public sealed class ForceMovePlayer(PlayerEntity player) : BaseForceMove
{
    public const string HoldingKey = nameof(Client.Foundation.Localisation.ELXo.HOLDING);

    public override void OnDoNormalForce(bool isForce)
    {
        if (isForce)
        {
            isForcing = true;
            player.UpdatePlayerStatusName(true, HoldingKey);
        }
        else
        {
            RestPosition();
            player.UpdatePlayerStatusName(false, HoldingKey);
        }
    }
}

/// <summary>Forced moves of a practice dummy: the hop only.</summary>
public sealed class ForceMoveInteractive : BaseForceMove;
