/*
 * Queues battle notices and plays them in two feed columns, one for each side. AddNoti puts a
 * notice into the column's normal or forced queue, and DoUpdate, called once a frame, moves at
 * most one notice per column into a free slot. The slots form a ring: the top one shrinks away, is
 * placed at the bottom, the others slide up, and indexOnTop moves on. All waiting times in a
 * column are measured against one shared clock, timeCountTop, so showTime holds what remains from
 * the clock's last reset.
 */
using Client.Battle.Presentation.Views;
using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Engine;

namespace Client.Battle.Flow.Hud.Feed;

public enum NotiType
{
    KILL = 0,
    SUPPERSTAR = 1,
    COMMUNICATE = 2,
}

/// <summary>One notice of the kill feed.</summary>
public sealed class NotifyInfo
{
    public PlayerEntity? killer;
    public PlayerEntity? dier;
    public string strContent;
    public NotiType type;
    public AnnouncerType announType;

    public NotifyInfo(PlayerEntity? killer, PlayerEntity? dier, string text, NotiType type, AnnouncerType announ)
    {
        this.killer = killer;
        this.dier = dier;
        strContent = text;
        this.type = type;
        announType = announ;
    }

    /// <summary>
    /// The single hero takes the killer's place, and no announcer line is named.
    /// </summary>
    public NotifyInfo(PlayerEntity? hero, string text, NotiType type) : this(hero, null, text, type, AnnouncerType.NONE) { }

    public NotifyInfo(string text) : this(null, null, text, NotiType.KILL, AnnouncerType.NONE) { }
}

/// <summary>One slot of a feed column: pops in with an overshoot, stays, shrinks away, slides up.</summary>
public class NotiItem
{
    /// <summary>
    /// Time left, counted from the column's last clock reset. NotifySystem lowers it while the slot
    /// is showing, and DoHide restores it to 2 for the next notice.
    /// </summary>
    public float showTime = 2f;
    public float doHideTime = 0.3f;
    public float doShowTime = 0.3f;
    public float elasticity_Scale = 1.3f;
    public float doShowTimeStep1, doShowTimeStep2;
    public bool IsShowing, DoShow, DoneElasticity, isHidding, isMoving, needUpdateEndPosAfterHide;
    public float curTime, curTimeMove;
    /// <summary>
    /// tarGet is the end of the current slide or the place to go after hiding. tarGet_whenMove
    /// holds the second of these when both are needed at once.
    /// </summary>
    public Vector2 curPos, tarGet, tarGet_whenMove;
    public Vector2 anchoredPosition;
    public float scale;
    public NotifyInfo? shown;
    public readonly bool isEnemySlot;

    public NotiItem(Vector2 position, bool isEnemySlot)
    {
        anchoredPosition = position;
        this.isEnemySlot = isEnemySlot;
        // Splits the show time in two parts that add up to it: 0.3 / 1.3 is about 0.231 for
        // growing to 1.3, and 0.3 * 0.3 / 1.3 about 0.069 for settling to 1. Changing the
        // durations later does not update these parts.
        doShowTimeStep1 = doShowTime / elasticity_Scale;
        doShowTimeStep2 = doShowTime * (elasticity_Scale - 1f) / elasticity_Scale;
    }

    /// <summary>
    /// A slot that is still sliding or waiting for its final place does not count as free, since a
    /// new notice would start from a position about to change.
    /// </summary>
    public bool IsFree => !IsShowing && !isHidding && !isMoving && !needUpdateEndPosAfterHide;

    /// <summary>Pops the notice in; the ally feed's line is also spoken.</summary>
    public virtual void OnShow(NotifyInfo config)
    {
        PopIn(config);
        // The enemy slot overrides this method to leave out the spoken line and keep the same
        // pop-in.
        BattleAnnouncer.Play(config.announType);
    }

    protected void PopIn(NotifyInfo config)
    {
        IsShowing = true;
        DoShow = true;
        DoneElasticity = false;
        curTime = 0f;
        scale = 0f;
        isMoving = false;
        shown = config;
    }

    public void DoHide(Vector2 endPos)
    {
        // A second call would restart the shrink and overwrite the stored end position.
        if (isHidding)
            return;
        curTime = 0f;
        showTime = 2f;
        isHidding = true;
        // A running slide still needs tarGet, so the end position is kept aside and applied when
        // the shrink is over.
        if (isMoving)
        {
            tarGet_whenMove = endPos;
            needUpdateEndPosAfterHide = true;
        }
        else
        {
            curPos = anchoredPosition;
            tarGet = endPos;
        }
    }

    public void MoveUp(float distance)
    {
        if (isMoving)
            return;
        var to = anchoredPosition + new Vector2(0f, distance);
        // A visible notice slides to the new place, while an empty slot jumps there because nobody
        // sees it.
        if (IsShowing)
        {
            curPos = anchoredPosition;
            tarGet = to;
            curTimeMove = 0f;
            isMoving = true;
        }
        else
            anchoredPosition = to;
    }

    public void DoUpdate(float dt)
    {
        // Shrinking takes precedence over popping in, as both drive scale and curTime. The slide
        // further down has its own clock and can run alongside either.
        if (isHidding)
        {
            curTime += dt;
            var u = curTime / doHideTime;
            if (u < 1f)
                scale = 1f - Math.Clamp(u, 0f, 1f);
            else
            {
                // IsShowing stays true during the whole shrink and falls here, which is how
                // NotifySystem learns that the top slot is gone.
                IsShowing = false;
                isHidding = false;
                scale = 0f;
                anchoredPosition = tarGet;
                if (needUpdateEndPosAfterHide)
                {
                    anchoredPosition = tarGet_whenMove;
                    needUpdateEndPosAfterHide = false;
                }
            }
        }
        else if (DoShow)
        {
            if (!DoneElasticity)
            {
                curTime += dt;
                var u = curTime / doShowTimeStep1;
                scale = elasticity_Scale * MathF.Max(u, 0f);
                if (u > 1f)
                {
                    DoneElasticity = true;
                    scale = elasticity_Scale;
                    // The settling part measures its time from zero, so the clock restarts between
                    // the two parts.
                    curTime = 0f;
                }
            }
            else
            {
                curTime += dt;
                var u = curTime / doShowTimeStep2;
                scale = elasticity_Scale + (1f - elasticity_Scale) * Math.Clamp(u, 0f, 1f);
                if (u > 1f)
                {
                    DoShow = false;
                    DoneElasticity = false;
                    scale = 1f;
                }
            }
        }
        if (isMoving)
        {
            curTimeMove += dt;
            var f = curTimeMove / doShowTime;
            if (f > 1f)
            {
                anchoredPosition = tarGet;
                isMoving = false;
            }
            else
                anchoredPosition = curPos + (tarGet - curPos) * MathF.Max(f, 0f);
        }
    }
}

/// <summary>One feed column over its slots: notices queue, show from the highest free slot, leave from the top in order.</summary>
/// <summary>A slot of the enemy feed: its victim's portrait sits on a backdrop in the victim's team colour, and no line is spoken.</summary>
public sealed class NotiItemEnemy(Vector2 position) : NotiItem(position, isEnemySlot: true)
{
    public override void OnShow(NotifyInfo config) => PopIn(config);
}

/// <summary>
/// The first slot position is the top and the last the bottom, and the slots are expected to be
/// evenly spaced.
/// </summary>
public sealed class NotifySystem
{
    public readonly NotiItem[] listNoti;
    public readonly Queue<NotifyInfo> queueNoti = new();
    public readonly Queue<NotifyInfo> queueNotiForce = new();
    public int indexOnTop;
    public float timeCountTop;
    public Vector2 anchorPosTop, anchorPosBottom;
    public float distance;
    public bool notiNeedUpdate;

    public NotifySystem(IReadOnlyList<Vector2> slots, bool enemy)
    {
        // The spacing divides by the number of gaps, so a single slot would divide by zero.
        if (slots.Count < 2)
            throw new ArgumentException("a feed needs at least two slots", nameof(slots));
        listNoti = [.. slots.Select(p => enemy ? new NotiItemEnemy(p) : new NotiItem(p, false))];
        anchorPosTop = slots[0];
        anchorPosBottom = slots[^1];
        // Slots at heights 3, 2 and 1 give (3 - 1) / 2 = 1, positive because the top is higher, so
        // adding it moves a slot up one place.
        distance = (anchorPosTop.y - anchorPosBottom.y) / (slots.Count - 1);
    }

    public int NotiKillCount => listNoti.Length;

    public NotiItem Top => listNoti[indexOnTop];

    public void AddNotiItem(NotifyInfo item, bool isForce) => (isForce ? queueNotiForce : queueNoti).Enqueue(item);

    /// <summary>
    /// Lets the next DoUpdate hide a showing top slot, as the shared clock has then reached a
    /// showTime of 0.
    /// </summary>
    public void ForceHide() => Top.showTime = 0f;

    public NotiItem? GetAvaibleKillNoti()
    {
        // Searches from the top around the ring, which is also the order on screen: with three
        // slots and index 1 on top it tries 1, 2, 0.
        for (var i = indexOnTop; i < listNoti.Length; i++)
            if (listNoti[i].IsFree)
                return listNoti[i];
        for (var i = 0; i < indexOnTop; i++)
            if (listNoti[i].IsFree)
                return listNoti[i];
        return null;
    }

    public void DoUpdate(float dt)
    {
        // Nothing new is shown while the top slot is leaving, because the places are about to
        // shift.
        if (!notiNeedUpdate && (queueNoti.Count > 0 || queueNotiForce.Count > 0))
        {
            if (GetAvaibleKillNoti() is { } slot)
            {
                var info = queueNotiForce.Count > 0 ? queueNotiForce.Dequeue() : queueNoti.Dequeue();
                foreach (var n in listNoti)
                {
                    // Charges the elapsed time to the notices on show before the clock restarts,
                    // so the new one can count its full 2 from the same zero. If the first has
                    // been up for 0.5, it keeps 1.5 and the new one has 2.
                    if (n.IsShowing && !n.isHidding)
                        n.showTime -= timeCountTop;
                }
                timeCountTop = 0f;
                slot.OnShow(info);
            }
            else if (queueNotiForce.Count > 0)
                Top.showTime = 0f;
        }
        var top = Top;
        if (top.IsShowing)
        {
            top.DoUpdate(dt);
            timeCountTop += dt;
            if (timeCountTop >= top.showTime && !top.isHidding)
            {
                top.DoHide(anchorPosBottom);
                notiNeedUpdate = true;
                // This path returns early, so the other slots are advanced here and charged with
                // the elapsed time before the clock restarts. A notice with 2 left when the top
                // leaves after 1.5 keeps 0.5.
                foreach (var n in listNoti)
                {
                    if (n == top || !n.IsShowing)
                        continue;
                    n.DoUpdate(dt);
                    if (!n.isHidding)
                        n.showTime -= timeCountTop;
                }
                timeCountTop = 0f;
                return;
            }
            UpdateOthers(top, dt);
        }
        else
        {
            UpdateOthers(top, dt);
            // Runs on the update after the shrink ended. The old top already stands at the bottom,
            // so it is left out of the move, and the next slot in the ring becomes the top.
            if (notiNeedUpdate)
            {
                notiNeedUpdate = false;
                foreach (var n in listNoti)
                {
                    if (n != top)
                        n.MoveUp(distance);
                }
                indexOnTop = (indexOnTop + 1) % listNoti.Length;
            }
        }
    }

    private void UpdateOthers(NotiItem top, float dt)
    {
        foreach (var n in listNoti)
        {
            if (n != top && (n.IsShowing || n.isMoving || n.isHidding))
                n.DoUpdate(dt);
        }
    }
}

/// <summary>The two feeds of the HUD: the local side's and the other side's.</summary>
public sealed class NotifyManafer
{
    public readonly NotifySystem notiAlly;
    public readonly NotifySystem notiEnemy;
    public bool isPlayingTutorial;

    /// <summary>The text of each ping kind, from the battle sheet.</summary>
    public static readonly NotiCommunicateTextType[] arr_CommunicateType =
    [
        new(ELXo.FORCE_ATTACK, Controls.PingType.ATK),
        new(ELXo.PLAY_DEFENSE, Controls.PingType.DEF),
        new(ELXo.REGROUP_NOW, Controls.PingType.RE_GROUP),
    ];

    public NotifyManafer(IReadOnlyList<Vector2> allySlots, IReadOnlyList<Vector2> enemySlots)
    {
        notiAlly = new NotifySystem(allySlots, enemy: false);
        notiEnemy = new NotifySystem(enemySlots, enemy: true);
    }

    /// <summary>
    /// Queuing works during the tutorial too. The notices wait there until DoUpdate runs the
    /// columns again.
    /// </summary>
    public void AddNoti(NotifyInfo item, bool ally, bool isForce) => (ally ? notiAlly : notiEnemy).AddNotiItem(item, isForce);

    public static string GetTextCommunicate(int ping)
    {
        foreach (var text in arr_CommunicateType)
        {
            // The ping arrives as a number and is matched by enum value. A kind without an entry
            // gives an empty text.
            if ((int)text.pingType == ping)
                return LocalizeXoMgr.GetWork(text.type);
        }
        return "";
    }

    public void DoUpdate(float dt)
    {
        if (isPlayingTutorial)
            return;
        notiAlly.DoUpdate(dt);
        notiEnemy.DoUpdate(dt);
    }
}
