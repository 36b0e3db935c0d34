using System.Globalization;
using Client.Battle.Flow.Hud.Widgets;
using Client.Battle.Presentation.Views;
using Client.Foundation.Localisation;
using Engine;
using Simulation.Core;

namespace Client.Battle.Flow.Hud.Survival;

public enum SafezoneState
{
    WAIT_TO_SHRINK,
    SHRINKING,
    FINISHED,
}

/// <summary>The survival HUD: zone timer, big-box countdown, heroes or teams left, the death panel and the end text.</summary>
public sealed class SurvivalGUI
{
    public const float TIME_COUNT_DOWN_BIG_BOX = 20f;
    public static readonly Color RedText = new(1f, 0.32f, 0.28f, 1f);
    public static readonly Color YellowText = new(1f, 0.86f, 0.2f, 1f);

    public string txtSafezoneTitle = "";
    public string txtSafezoneCD = "";
    public bool safezoneShown;
    public Color safezoneColor = Color.white;
    public float canvasGroupImgBox;
    public float fillImgBoxCD = 1f;
    public float canvasGamePlay;
    public float canvasGroupDeath;
    public bool btnExitEnabled = true;
    public string txtEndGame = "";
    public string txtTeamLeftTitle = "";
    public string txtTeamLeftCount = "";
    public bool teamLeftShown;
    public bool IsShowingBoxCountDown;
    public bool inited;

    /// <summary>The grave widget templates, each for the graves of the local team or of the opponents.</summary>
    public List<GraveGUI> configGravePool = [new("GraveAlly", true), new("GraveEnemy", false)];

    /// <summary>A grave widget of the side's first template; none when no template is for that side.</summary>
    public SurvivalGraveUI? SpawnGraveUI(bool isAlly)
    {
        foreach (var config in configGravePool)
            if (config.isTeamWithMain == isAlly)
                return new SurvivalGraveUI { template = config.transPrefabs };
        return null;
    }

    public void InitBigBoxGUI() => fillImgBoxCD = 1f;

    public void InitForSurvival(InGameMode mode, int curTeam, bool gameOver)
    {
        inited = true;
        txtTeamLeftTitle = LocalizeXoMgr.GetWork(mode == InGameMode.SOLO_SURVIVAL ? ELXo.SURVIVAL_HR : ELXo.SURVIVAL_TL);
        if (gameOver)
            return;
        canvasGamePlay = 1f;
        UpdateTeamLeft(curTeam);
        teamLeftShown = true;
        IsShowingBoxCountDown = true;
        canvasGroupImgBox = 1f;
    }

    public void UpdateTimerCDBigBox(bool hasBigBox, int timer)
    {
        var show = !hasBigBox;
        if (show)
            fillImgBoxCD = timer / TIME_COUNT_DOWN_BIG_BOX;
        if (show != IsShowingBoxCountDown)
            SetEnableCountDownBox(show);
    }

    public void SetEnableCountDownBox(bool enable)
    {
        canvasGroupImgBox = enable ? 1f : 0f;
        IsShowingBoxCountDown = enable;
    }

    public void UpdateTeamLeft(int left) => txtTeamLeftCount = left.ToString(CultureInfo.InvariantCulture);

    public void EnableTimerShrinking(SafezoneState state, bool enable)
    {
        safezoneShown = enable;
        if (!enable)
            return;
        txtSafezoneTitle = LocalizeXoMgr.GetWork(state == SafezoneState.SHRINKING ? ELXo.SURVIVAL_SKI : ELXo.SURVIVAL_GOTO);
        safezoneColor = state == SafezoneState.SHRINKING ? RedText : YellowText;
    }

    public void UpdateTimerSafezone(int seconds) => txtSafezoneCD = seconds.ToString(CultureInfo.InvariantCulture);

    public void OnFinishShirnking()
    {
        safezoneShown = false;
        SetEnableCountDownBox(false);
    }

    public void SetShowDeathPanel(bool show) => canvasGroupDeath = show ? 1f : 0f;

    /// <summary>
    /// A side out in second place has not lost yet (the last two sides fight on, or the match ends in that same tick),
    /// so the death panel waits for a place of three or worse.
    /// </summary>
    public static bool ShowsDeathPanelAt(int place) => place > 2;

    public void OnGameOver(bool localInFrame, bool localDead)
    {
        canvasGroupDeath = 0f;
        canvasGamePlay = 0f;
        if (!localInFrame)
            return;
        txtEndGame = localDead ? LocalizeXoMgr.GetWork(ELXo.SURVIVAL_MO) : LocalizeVubMgr.GetWork(ELVub.BL_RESULT_WIN);
    }
}

/// <summary>A rescue grave's widget over the map: seconds left, rescue progress (local team), grown while a teammate is near.</summary>
/// <summary>A grave widget's template and the side whose graves it draws.</summary>
public sealed record GraveGUI(string transPrefabs, bool isTeamWithMain);

public sealed class SurvivalGraveUI : DynamicModelUI
{
    public string template = "";
    public const float YOffset = 1.2f;
    public const float scaleValue = 1.5f;

    public Vector3 posGrave;
    public bool isTeamWithMain;
    public string txtCountDown = "";
    public float sliderFill;
    public float scale = 1f;
    public Color sideColor = Color.white;
    public PlayerEntity? playerBelong;

    public void Init(Vector3 position, PlayerEntity hero, bool ally)
    {
        scale = 1f;
        posGrave = position;
        isTeamWithMain = ally;
        playerBelong = hero;
        sideColor = hero.MyColorTeam;
        alpha = 1f;
    }

    public override Vector3 GetCurrentPos() => new(posGrave.x, YOffset, posGrave.z);
}

/// <summary>A dual-survival grave: counts the fallen hero's respawn time down and shows the rescue progress.</summary>
public sealed class SurvivalGraveModel
{
    public float timeToRescue = 5f;
    public float timeRescueThreshhold = 15f;
    public PlayerEntity? playerBelong;
    public SurvivalGraveUI? currentGraveUI;
    public bool IsEnable;
    public bool preIsHveTeamState;
    private float timerStep = 1f, fillStep = 1f;

    public void OnInit(PlayerEntity hero, bool ally, SurvivalGraveUI? widget)
    {
        playerBelong = hero;
        currentGraveUI = widget;
        widget?.Init(hero.DeadPos, hero, ally);
        if (widget is not null)
        {
            widget.txtCountDown = ((int)timeRescueThreshhold).ToString(CultureInfo.InvariantCulture);
            widget.sliderFill = 0f;
        }
        IsEnable = true;
    }

    /// <summary>One frame; false once the grave is to go (the hero can no longer be rescued).</summary>
    public bool OnUpdate(float dt, HudHero? hero)
    {
        if (!IsEnable)
            return false;
        timerStep -= dt;
        fillStep -= dt;
        if (timerStep <= 0f)
        {
            timerStep += 1f;
            if (hero is not { } h)
                return true;
            var t = h.State.TimeRespawn.AsFloat;
            if (currentGraveUI is { isTeamWithMain: true } w && h.HasTeamAround != preIsHveTeamState)
            {
                w.scale = h.HasTeamAround ? SurvivalGraveUI.scaleValue : 1f;
                preIsHveTeamState = h.HasTeamAround;
            }
            if (t < 0f && !h.State.CanRescue)
            {
                IsEnable = false;
                return false;
            }
            if (currentGraveUI is not null)
                currentGraveUI.txtCountDown = ((int)MathF.Floor(MathF.Max(0f, t))).ToString(CultureInfo.InvariantCulture);
        }
        if (fillStep <= 0f)
        {
            fillStep += 0.2f;
            if (hero is { } h && currentGraveUI is { isTeamWithMain: true } w)
                w.sliderFill = timeToRescue <= 0f ? 0f : Math.Clamp(h.TotalTimeRescue.AsFloat / timeToRescue, 0f, 1f);
        }
        return true;
    }
}
