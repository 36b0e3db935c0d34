/*
 * Holds UI tuning values as plain settable properties, each with an initial value that stands
 * unless a table sets another. ParamMgr keeps one instance and gives it out through Param: the
 * table passed to Init, or a new ConstParam with these initial values when none was passed. UIUtil
 * reads it at the moment it styles an element, so a changed value shows from the next call on, not
 * on elements already styled.
 */
using Engine;
using Services.Tweening;

namespace Client.Foundation.UI.Presentation;

/// <summary>The authored UI tuning constants: timings, scales, colours and the captured-background factors.</summary>
public sealed class ConstParam
{
    public float OC_SCALE_FROM { get; set; } = 1.2f;

    public float OC_DURARION { get; set; } = 0.25f;

    public float OC_TIME_DELAY { get; set; } = 0.12f;

    public float OC_TIME_DELAY_DROP_BOX { get; set; } = 0.3f;

    public float CF_DURATION_FADE { get; set; } = 0.3f;

    public float CF_DURATION_SCALE { get; set; } = 0.3f;

    public int BOOST_FREE_BATTLE { get; set; } = 5;

    public int BOOST_SALE_BATTLE { get; set; } = 30;

    /// <summary>
    /// FormatTextSoldOut and SoldOutColor both paint with this, so one change here recolours both.
    /// </summary>
    public Color SH_COLOR_TEXT_SOLD_OUT { get; set; } = new(0f, 0f, 0f, 1f);

    public Color SH_COLOR_DECRIP_NORMAL { get; set; } = new(0f, 0f, 0f, 1f);

    public Color SH_COLOR_DECRIP_GREY { get; set; } = new(0f, 0f, 0f, 1f);

    public Color SH_COLOR_GEM { get; set; } = new(0f, 0f, 0f, 1f);

    public Color SH_COLOR_COIN { get; set; } = new(0f, 0f, 0f, 1f);

    public Color SH_COLOR_TICKET { get; set; } = new(0f, 0f, 0f, 1f);

    public Color SH_COLOR_DOLLAR { get; set; } = new(0f, 0f, 0f, 1f);

    public Color COLOR_WARNING_GEM { get; set; } = new(1f, 0f, 0f, 1f);

    public float DA_DURATION_SCALE { get; set; } = 0.2f;

    /// <summary>
    /// UIUtil.ScaleIn and ScaleOut take their scale and time from the constants Scale_In and
    /// Time_Effect, so a change here does not reach them.
    /// </summary>
    public Vector3 DA_SCALE_FROM { get; set; } = new(0.95f, 0.95f, 1f);

    public Ease DA_EASE_OUT { get; set; } = Ease.OutBack;

    public Ease DA_EASE_IN { get; set; } = Ease.InBack;

    /// <summary>
    /// UIUtil.Initiate copies this and the next two factors onto the background's UIEffect.
    /// </summary>
    public float BG_COLOR_FACTOR_ { get; set; } = 1f;

    public float BG_BLUR_FACTOR_ { get; set; } = 1f;

    public float BG_EFFECT_FACTOR_ { get; set; } = 0.5f;

    public float TM_MOVE_TO { get; set; } = 0.85f;

    public float TM_DURATION { get; set; } = 1.5f;

    public float PM_SCALE_UP { get; set; } = 1.2f;

    public float PM_SCALE_DOWN { get; set; } = 1f;

    public float PM_TIME_DELAY_ADD { get; set; } = 0.3f;

    public float PM_SCALE_HIGHT_UP { get; set; } = 1.2f;

    public float PM_SCALE_HIGHT_DOWN { get; set; } = 1f;

    public float PM_SCALE_HIGHT_ADD { get; set; } = 0.04f;

    public float PM_TIME_SCALE_MAX { get; set; } = 1f;

    public float PM_TIME_SCALE_PER_MAX { get; set; } = 0.2f;

    public float PM_TIME_FADE_COLOR { get; set; } = 0.1f;

    public float SH_SCALE_COUNT { get; set; } = 5f;

    public float SH_SCALE_TIME_PER_STAT { get; set; } = 0.5f;
}
