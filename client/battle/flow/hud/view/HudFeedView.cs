/*
 * Builds eight notice rows once, four per side, and from then on only restyles them. The
 * constructor lays the rows out under one feed root, and the public Draw copies the state of the
 * two notify systems into them. Row i of a side mirrors entry i of that side's listNoti, so the
 * two lists must stay in the same order. Position, scale and visibility come from the notify item,
 * while colours, avatars and text widths are decided here.
 */
using Client.Battle.Flow.Hud.Feed;
using Client.Battle.Presentation.Views;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Battle.Flow.Hud.View;

/// <summary>The kill feed's look: four notice slots for the local side and four for the other, each popping in from the right.</summary>
internal sealed class HudFeedView
{
    /// <summary>
    /// The images and texts of one row. Slot fills them in once, and Draw then changes them in
    /// place instead of rebuilding the row.
    /// </summary>
    private sealed class SlotView
    {
        public RectTransform Root = null!;
        public Image Back = null!, AvatarK = null!, AvatarV = null!, Star = null!;
        /// <summary>
        /// Set on enemy rows only; ally rows leave it null, so each use tests it first.
        /// </summary>
        public Image? AvatarVBack;
        public Text NameK = null!, NameV = null!, Content = null!;
    }

    private readonly NotifyManafer feed;
    private readonly InGameMode mode;
    private readonly IngameSpritePacker packer;
    private readonly RectTransform feedRoot;
    /// <summary>
    /// Filled in the constructor and fixed at four each; the index ties a row to its notify item.
    /// </summary>
    private readonly List<SlotView> allySlots = [], enemySlots = [];

    /// <summary>Where the local side's notices stand, from the feed's top right.</summary>
    public static List<Vector2> AllySlots => Slots(-30f);

    /// <summary>Where the other side's notices stand.</summary>
    public static List<Vector2> EnemySlots => Slots(-330f);

    /// <summary>The feed's column at the top right: its width and its margin from the right edge.</summary>
    public const float Width = 700f;
    public const float Margin = 20f;

    /// <summary>How far left of the feed's right edge a notice reaches at the top of its pop-in (its width times 1.3).</summary>
    public const float RowReach = 10f + RowWidth * 1.3f;
    /// <summary>
    /// Feeds RowReach, 10 + 680 × 1.3 = 894, which in turn places the goal banner, so widening a
    /// row moves the banner left.
    /// </summary>
    public const float RowWidth = 680f;

    /// <summary>
    /// Rows step down by 64 for a height of 56, leaving a gap of 8. From -30 they stand at -30,
    /// -94, -158 and -222, so the other side's start at -330 stays clear of them. Each call builds
    /// a new list.
    /// </summary>
    private static List<Vector2> Slots(float top) => [.. Enumerable.Range(0, 4).Select(i => new Vector2(-10f, top - i * 64f))];

    public HudFeedView(Transform root, NotifyManafer feed, InGameMode mode, IngameSpritePacker packer, bool belowSurvivalBoard)
    {
        this.feed = feed;
        this.mode = mode;
        this.packer = packer;
        // The survival board is wider than the team board and reaches under the feed's right column: the feed starts below it.
        var top = belowSurvivalBoard ? -20f - HudSurvivalView.BoardHeight : -20f;
        // The top is -20 normally and -120 below the survival board, whose height is 100.
        feedRoot = HudUi.Node(root, "KillFeed", new Vector2(Width, 600f), new Vector2(1f, 1f), new Vector2(-Margin, top), new Vector2(1f, 1f));
        foreach (var p in AllySlots)
            allySlots.Add(Slot(p, false));
        foreach (var p in EnemySlots)
            enemySlots.Add(Slot(p, true));
    }

    /// <summary>
    /// Builds one row with its parts placed from the row's centre. Creation order is drawing order,
    /// so the back comes first and the enemy row's backing disc comes before the victim's avatar.
    /// </summary>
    private SlotView Slot(Vector2 at, bool enemy)
    {
        // Pivoted on its right edge, so the pop-in's overshoot grows into the screen.
        var rect = HudUi.Node(feedRoot, enemy ? "EnemyNotice" : "AllyNotice", new Vector2(RowWidth, 56f), new Vector2(1f, 1f), at, new Vector2(1f, 0.5f));
        var view = new SlotView
        {
            Root = rect,
            Back = HudUi.Box(rect, "Back", new Vector2(RowWidth, 56f), Vector2.zero, enemy ? new Color(0.3f, 0.05f, 0.05f, 0.62f) : new Color(0.04f, 0.1f, 0.25f, 0.62f), 14f),
            AvatarK = HudUi.Circle(rect, "Actor", 46f, new Vector2(-310f, 0f), Color.white),
            NameK = HudUi.Label(rect, "ActorName", 24, new Vector2(150f, 50f), new Vector2(-205f, 0f), TextAnchor.MiddleLeft, bold: true),
            Content = HudUi.Label(rect, "Text", 24, new Vector2(230f, 50f), new Vector2(-10f, 0f), bold: true),
            AvatarVBack = enemy ? HudUi.Circle(rect, "imgAvatarDierBG", 54f, new Vector2(135f, 0f), Color.white) : null,
            AvatarV = HudUi.Circle(rect, "Victim", 46f, new Vector2(135f, 0f), Color.white),
            NameV = HudUi.Label(rect, "VictimName", 24, new Vector2(150f, 50f), new Vector2(240f, 0f), TextAnchor.MiddleLeft, bold: true),
            Star = HudUi.Box(rect, "SuperStar", new Vector2(26f, 26f), new Vector2(-112f, 0f), HudUi.Gold, 4f),
        };
        // A square turned by 45 degrees reads as a diamond.
        view.Star.rectTransform.localRotation = Quaternion.Euler(0f, 0f, 45f);
        view.Content.color = HudUi.Gold;
        // The row stays invisible until Draw gives it the scale of a showing item.
        rect.localScale = Vector3.zero;
        return view;
    }

    public void Draw(PlayerEntity? local)
    {
        Draw(feed.notiAlly, allySlots, local);
        Draw(feed.notiEnemy, enemySlots, local);
    }

    /// <summary>
    /// Applies one notify system to its rows. listNoti must hold at least as many entries as there
    /// are rows, or the index throws.
    /// </summary>
    private void Draw(NotifySystem system, List<SlotView> views, PlayerEntity? local)
    {
        for (var i = 0; i < views.Count; i++)
        {
            var item = system.listNoti[i];
            var view = views[i];
            view.Root.anchoredPosition = item.anchoredPosition;
            // An item that is not showing is forced to zero whatever its own scale says, which is
            // what hides the row.
            var scale = item.IsShowing ? item.scale : 0f;
            view.Root.localScale = Vector3.one * scale;
            // A hidden row keeps its old texts and sprites; they are rewritten before it is seen
            // again with a new notice.
            if (item.shown is not { } info || !item.IsShowing)
                continue;
            var actor = info.killer;
            // White without an actor. In KING mode an actor in an ally row, other than the local
            // player, takes the team blue; otherwise the actor's own team colour is used.
            var actorColor = actor is null ? Color.white : mode == InGameMode.KING && actor != local && !item.isEnemySlot ? BattleLook.TeamBlue : actor.MyColorTeam;
            view.AvatarK.sprite = actor?.GetMineAvatar() ?? (actor is null ? null : packer.GetSprite("Avatar_" + actor.heroType));
            // White leaves a picture's colours untouched; without a sprite the plain disc carries
            // the team colour instead.
            view.AvatarK.color = view.AvatarK.sprite is null ? actorColor : Color.white;
            HudUi.Fit(view.NameK, actor?.playerName ?? "", 24, 150f);
            view.NameK.color = item.isEnemySlot ? Color.white : Color.Lerp(actorColor, Color.white, 0.35f);
            // A kill whose victim is also the killer counts as having no victim, so the name is
            // not written twice.
            var victim = info.type == NotiType.KILL && info.dier is not null && info.dier != info.killer;
            HudUi.Show(view.AvatarV, victim);
            if (view.AvatarVBack is { } back)
                HudUi.Show(back, victim);
            HudUi.Show(view.NameV, victim);
            HudUi.Show(view.Star, info.type == NotiType.SUPPERSTAR);
            if (victim)
            {
                var dier = info.dier!;
                view.AvatarV.sprite = dier.GetMineAvatar() ?? packer.GetSprite("Avatar_" + dier.heroType);
                view.AvatarV.color = view.AvatarV.sprite is null ? dier.MyColorTeam : Color.white;
                if (view.AvatarVBack is { } backdrop)
                    backdrop.color = dier.MyColorTeam;
                HudUi.Fit(view.NameV, dier.playerName, 24, 150f);
                // Moves the colour 35% towards white for legibility: a channel of 0.2 becomes
                // 0.48.
                view.NameV.color = Color.Lerp(dier.MyColorTeam, Color.white, 0.35f);
                // The text sits between the two names, from -125 to 105, short of the victim's
                // avatar. It is set again every time because the last notice in this row may have
                // used the wide layout.
                view.Content.rectTransform.anchoredPosition = new Vector2(-10f, 0f);
                HudUi.Fit(view.Content, info.strContent, 24, 230f);
            }
            else
            {
                // With no victim the text takes over that space: centred on 100 and 370 wide, it
                // runs from -85 to 285.
                view.Content.rectTransform.anchoredPosition = new Vector2(100f, 0f);
                HudUi.Fit(view.Content, info.strContent, 24, 370f);
            }
        }
    }
}
