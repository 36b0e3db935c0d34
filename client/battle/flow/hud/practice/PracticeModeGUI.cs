using Client.Battle.Presentation.Bullets;
using Engine;

namespace Client.Battle.Flow.Hud.Practice;

public enum PracticeCmdType : byte
{
    NONE = 0, RESET_CD = 1, RESET_LV = 2, LV_UP = 3, TOGGLE_RESET_CD = 4,
}

/// <summary>The practice buttons: reset cooldowns, reset level, level up, the auto-reset toggle (debounced), exit.</summary>
public sealed class PracticeModeGUI
{
    public const float delayTimeBetweenToggle = 0.2f;
    public const float timeUpdateDetectInvisble = 0.5f;
    public const float SquareDetectInvisible = 4f;

    public bool isAutoReset;
    public float currentDelay = -1f;
    public bool toggleTouchable = true;
    public float buttonScale;
    public float punchAge = 10f;
    public float curTimeUpdateInvisbile;
    public readonly List<PracticeCmdType> sent = [];

    /// <summary>The visuals of the shots the dummies fire, run by this panel until each is done.</summary>
    public readonly List<BulletWP> listBullets = [];

    /// <summary>Where commands go (the running simulation).</summary>
    public Action<PracticeCmdType> Send { get; set; } = _ => { };

    public Action Exit { get; set; } = () => { };

    public void OnChangeToPlaying() => buttonScale = 1f;

    public void SendPracticeCmd(PracticeCmdType type)
    {
        sent.Add(type);
        Send(type);
    }

    public void OnClickBtnResetCD() => SendPracticeCmd(PracticeCmdType.RESET_CD);

    public void OnClickBtnResetLv()
    {
        punchAge = 0f;
        SendPracticeCmd(PracticeCmdType.RESET_LV);
    }

    public void OnClickBtnLevelUp()
    {
        punchAge = 0f;
        SendPracticeCmd(PracticeCmdType.LV_UP);
    }

    public void OnClickBtnExit() => Exit();

    /// <summary>A tap inside the debounce is ignored; the toggle stays untouchable until the simulation confirms.</summary>
    public void OnChangeToogleAutoResetSkill()
    {
        if (currentDelay >= 0f || !toggleTouchable)
            return;
        currentDelay = delayTimeBetweenToggle;
        isAutoReset = !isAutoReset;
        toggleTouchable = false;
        SendPracticeCmd(PracticeCmdType.TOGGLE_RESET_CD);
    }

    public void OnPracticeCmdHandled(PracticeCmdType type)
    {
        if (type == PracticeCmdType.TOGGLE_RESET_CD)
            toggleTouchable = true;
    }

    public void Tick(float dt)
    {
        if (currentDelay >= 0f)
            currentDelay -= dt;
        punchAge += dt;
        UpdateBullets(dt);
    }

    public void AddBulletToList(BulletWP bulletWP) => listBullets.Add(bulletWP);

    /// <summary>A finished shot's copy goes: nothing else holds it, so it is destroyed rather than kept for the scene.</summary>
    public void RemoveBulletToList(BulletWP bulletWP)
    {
        listBullets.Remove(bulletWP);
        if (!bulletWP)
            return;
        bulletWP.gameObject.SetActive(false);
        Object.Destroy(bulletWP.gameObject);
    }

    /// <summary>From the last to the first, so a shot that ends drops out without skipping the next.</summary>
    private void UpdateBullets(float dt)
    {
        for (var i = listBullets.Count - 1; i >= 0; i--)
        {
            var wp = listBullets[i];
            if (wp && wp.isActive)
                wp.DoUpdate(dt);
            if (!wp || !wp.isActive)
                RemoveBulletToList(wp);
        }
    }

    /// <summary>A dummy notices the invisible local hero inside a squared ground distance of 4.</summary>
    public static bool Detects(Vector3 hero, Vector3 dummy)
    {
        float dx = hero.x - dummy.x, dz = hero.z - dummy.z;
        return dx * dx + dz * dz < SquareDetectInvisible;
    }
}
