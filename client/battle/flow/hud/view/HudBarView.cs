/*
 * Builds the text, fill and icon widgets of one head-up bar under a single root, then copies a
 * MyPlayerGUI's state into them whenever Apply runs. The constructor makes the fixed widgets once,
 * while labels for boosts are added on demand and reused by later calls. The ammo bar and the
 * skill timers exist on a local bar alone, and Apply refreshes them only there. Emotes run as
 * registered animation clips that pose the face, so the view remembers which clip it started and
 * leaves it running while the bar keeps asking for the same id.
 */
using Client.Battle.Flow.Hud.Bar;
using Engine;
using Engine.UI;

namespace Client.Battle.Flow.Hud.View;

/// <summary>The widgets of one hero's head-up bar, drawn from its <see cref="MyPlayerGUI"/>.</summary>
public sealed class HudBarView
{
    public const float BarWidth = 150f;
    public const float BarHeight = 24f;
    public const float TimerWidth = 46f, TimerHeight = 12f;

    public readonly RectTransform root;
    private readonly CanvasGroup group;
    private readonly Text name, health, level, stars, effect, status;
    private readonly FittedText nameFit, statusFit;
    private readonly Image back, fill, trail, EffecthealthBar_color, DangerBar_color, exp, starIcon, crown, emote, detect;
    private readonly RectTransform healthBar;
    /// <summary>
    /// These stay null on a bar that is not local, so code that touches them tests for null first.
    /// </summary>
    private readonly Image? ImagebgBullet, ammoReload, ammoLoaded;
    private readonly Image mouth;
    private readonly Animation emoteClips;
    /// <summary>
    /// Id of the emote whose clip was last started, or -1 when none is up. Comparing it with the
    /// requested id keeps a running clip from starting over on each Apply.
    /// </summary>
    private int emotePlaying = -1;
    public const float EmoteY = 104f;
    /// <summary>
    /// The entries are filled only for a local bar and stay null otherwise, so Ammunition must run
    /// for local bars only.
    /// </summary>
    private readonly Image[] skillTimers = new Image[3];
    private readonly Image[] skillTimerBacks = new Image[3];
    private readonly List<Text> numbers = [];
    /// <summary>
    /// A pool indexed by place in the bar's boost list, not tied to a particular boost. It only
    /// grows; pairs past the current count are hidden and used again later.
    /// </summary>
    private readonly List<(Text Title, Text Value)> boosts = [];
    private readonly bool local;

    public HudBarView(Transform parent, bool local, Color fillColor, Color trailColor)
    {
        this.local = local;
        root = HudUi.Node(parent, "HeadUpBar", new Vector2(240f, 160f), Vector2.zero, new Vector2(-4000f, -4000f));
        group = root.gameObject.AddComponent<CanvasGroup>();
        healthBar = HudUi.Node(root, "Health", new Vector2(BarWidth, BarHeight), new Vector2(0.5f, 0.5f), new Vector2(6f, 8f));
        back = HudUi.Box(healthBar, "Back", new Vector2(BarWidth + 4f, BarHeight + 4f), Vector2.zero, new Color(0.04f, 0.05f, 0.08f, 0.85f), 7f);
        // Later widgets lie over earlier ones, so the trail comes before the fill and shows only
        // where it is longer. The flash and danger tints follow with zero alpha, and the health
        // text comes last to stay readable over them.
        trail = HudUi.Fill(healthBar, "Trail", BarWidth, BarHeight, trailColor);
        fill = HudUi.Fill(healthBar, "Fill", BarWidth, BarHeight, fillColor);
        EffecthealthBar_color = HudUi.Fill(healthBar, "Flash", BarWidth, BarHeight, new Color(1f, 1f, 1f, 0f));
        DangerBar_color = HudUi.Fill(healthBar, "Danger", BarWidth, BarHeight, new Color(1f, 0.15f, 0.1f, 0f));
        health = HudUi.Label(healthBar, "HealthText", 22, new Vector2(BarWidth, BarHeight + 6f), Vector2.zero, bold: true);
        var badge = HudUi.Circle(root, "LevelBadge", 34f, new Vector2(-BarWidth / 2f - 14f, 8f), new Color(0.1f, 0.12f, 0.2f, 0.95f));
        badge.outlineWidth = 0f;
        level = HudUi.Label(badge.transform, "Level", 22, new Vector2(34f, 34f), Vector2.zero, bold: true);
        var expBack = HudUi.Node(root, "Exp", new Vector2(BarWidth, 6f), new Vector2(0.5f, 0.5f), new Vector2(6f, -8f));
        HudUi.Box(expBack, "Back", new Vector2(BarWidth, 6f), Vector2.zero, new Color(0.04f, 0.05f, 0.08f, 0.8f), 2f);
        exp = HudUi.Fill(expBack, "Fill", BarWidth, 6f, HudUi.Cyan);
        name = HudUi.Label(root, "Name", 22, new Vector2(260f, 30f), new Vector2(0f, 40f), bold: true);
        nameFit = new FittedText(name);
        starIcon = HudUi.Box(root, "StarIcon", new Vector2(18f, 18f), new Vector2(BarWidth / 2f + 24f, 8f), HudUi.Gold, 3f);
        starIcon.rectTransform.localRotation = Quaternion.Euler(0f, 0f, 45f);
        stars = HudUi.Label(root, "Stars", 24, new Vector2(60f, 30f), new Vector2(BarWidth / 2f + 56f, 8f), TextAnchor.MiddleLeft, bold: true);
        crown = HudUi.Box(root, "Crown", new Vector2(34f, 20f), new Vector2(0f, 68f), HudUi.Gold, 4f);
        emote = HudUi.Circle(root, "Emote", 56f, new Vector2(0f, EmoteY), new Color(1f, 0.86f, 0.3f, 1f));
        HudUi.Circle(emote.transform, "EyeL", 9f, new Vector2(-10f, 6f), new Color(0.15f, 0.1f, 0.05f, 1f));
        HudUi.Circle(emote.transform, "EyeR", 9f, new Vector2(10f, 6f), new Color(0.15f, 0.1f, 0.05f, 1f));
        mouth = HudUi.Box(emote.transform, "Mouth", new Vector2(22f, 6f), new Vector2(0f, -10f), new Color(0.15f, 0.1f, 0.05f, 1f), 3f);
        emoteClips = emote.gameObject.AddComponent<Animation>();
        emoteClips.playAutomatically = false;
        // Each shipped emote gets its clip here, because StartEmote can only play a clip that is
        // already registered under its ClipName.
        foreach (var id in EmoteClips.Shipped())
        {
            var look = EmoteClips.LookOf(id);
            emoteClips.AddClip(EmoteClips.ClipName(id), EmoteClips.ClipSeconds, true, (face, t) =>
            {
                var (up, turn, scale) = EmoteClips.Pose(look, t);
                var rect = (RectTransform)face;
                // The clip writes the whole position rather than adding to it, so EmoteY has to be
                // included or the face would drop to the root's centre.
                rect.anchoredPosition = new Vector2(0f, EmoteY + up);
                rect.localRotation = Quaternion.Euler(0f, 0f, turn);
                rect.localScale = new Vector3(scale, scale, 1f);
            });
        }
        detect = HudUi.Circle(root, "Detected", 22f, new Vector2(-BarWidth / 2f - 14f, 40f), new Color(1f, 0.3f, 0.9f, 1f));
        effect = HudUi.Label(root, "Effect", 24, new Vector2(240f, 30f), new Vector2(0f, 70f), bold: true);
        effect.color = new Color(1f, 0.7f, 0.3f, 1f);
        status = HudUi.Label(root, "Status", 24, new Vector2(420f, 30f), new Vector2(0f, 84f), bold: true);
        statusFit = new FittedText(status);
        if (local)
        {
            // The ammo bar: the magazine's picture dark behind, grey as the next shot loads, orange for the loaded shots.
            ImagebgBullet = HudUi.Box(root, "AmmoBack", new Vector2(BarWidth, AmmoHeight), new Vector2(6f, -22f), new Color(0.04f, 0.05f, 0.08f, 0.85f), 2f);
            ammoReload = AmmoFill("AmmoReload", new Color(0.6f, 0.6f, 0.65f, 0.9f));
            ammoLoaded = AmmoFill("AmmoLoaded", new Color(1f, 0.62f, 0.15f, 1f));
            // A timer reads over any ground: the cyan fill shrinks inside a dark frame of the full use time.
            for (var i = 0; i < skillTimers.Length; i++)
            {
                // The three centres fall at x = -52, 0 and 52. Each frame is 50 wide, which leaves
                // a gap of 2 between neighbours and a border of 2 around the fill.
                skillTimerBacks[i] = HudUi.Box(root, "SkillTimerBack" + i, new Vector2(TimerWidth + 4f, TimerHeight + 4f), new Vector2(-52f + i * 52f, -44f), new Color(0.04f, 0.05f, 0.08f, 0.85f), 4f);
                skillTimers[i] = HudUi.Box(root, "SkillTimer" + i, new Vector2(TimerWidth, TimerHeight), new Vector2(-52f + i * 52f, -44f), HudUi.Cyan, 3f);
            }
        }
    }

    /// <summary>
    /// Returns the label pair at index i, first creating pairs until that index exists. Apply asks
    /// for indexes in rising order from 0, so a call adds at most one pair.
    /// </summary>
    private (Text Title, Text Value) Boost(int i)
    {
        while (boosts.Count <= i)
            // Boxes taller than a line (1.2 × the size): a line that does not fit its box is cut and never drawn.
            boosts.Add((HudUi.Label(root, "BoostTitle" + boosts.Count, 24, new Vector2(300f, 40f), Vector2.zero, bold: true),
                HudUi.Label(root, "BoostValue" + boosts.Count, 26, new Vector2(300f, 40f), Vector2.zero, bold: true)));
        return boosts[i];
    }

    /// <summary>The bar's texts as drawn (for the checks).</summary>
    public string NameText => name.text;

    public string HealthText => health.text;

    public Color FillColor => fill.color;

    public Color TrailColor => trail.color;

    public string EffectText => effect.gameObject.activeSelf ? effect.text : "";

    public bool NameShown => name.gameObject.activeSelf;

    public void Apply(MyPlayerGUI bar, Vector2 position, bool visible)
    {
        // A hidden bar is parked far off instead of being deactivated, and the rest of Apply still
        // runs, so its widgets are up to date when it returns.
        root.anchoredPosition = visible ? position : new Vector2(-4000f, -4000f);
        group.alpha = bar.alpha;
        HudUi.Show(name, bar.nameShown);
        // While the name is hidden its text and colour are left as they were; the next Apply that
        // shows it refreshes both.
        if (bar.nameShown)
        {
            nameFit.Fit(bar.txtPlayerName, 22, 240f);
            name.color = Color.Lerp(bar.nameColor, Color.white, 0.25f);
        }
        health.text = bar.txtCurentHeath;
        level.text = bar.txtLevel;
        HudUi.SetFill(fill, BarWidth, bar.healthFill);
        // The trail is never shorter than the health. With fillTemp 0.8 and health 0.5 it shows
        // from 0.5 to 0.8; after healing to 0.9 it is raised to 0.9 and lies wholly under the
        // fill.
        HudUi.SetFill(trail, BarWidth, MathF.Max(bar.fillTemp, bar.healthFill));
        HudUi.SetFill(EffecthealthBar_color, BarWidth, bar.healthFill);
        // The flash spans only the remaining health and peaks at 0.8 alpha, so the colour beneath
        // still shows: a fadeValue of 0.5 gives 0.4, and anything above 1 gives 0.8.
        EffecthealthBar_color.color = new Color(1f, 1f, 1f, Math.Clamp(bar.fadeValue, 0f, 1f) * 0.8f);
        HudUi.SetFill(DangerBar_color, BarWidth, bar.healthFill);
        DangerBar_color.color = new Color(1f, 0.15f, 0.1f, bar.isShowDanger ? bar.dangerAlpha * 0.8f : 0f);
        // This scales the back, the fills and the health text, which are children of healthBar.
        // The level badge, exp bar and name hang from the root and keep their size.
        healthBar.localScale = Vector3.one * bar.curSize;
        HudUi.SetFill(exp, BarWidth, bar.expFill);
        HudUi.Show(starIcon, bar.starShown);
        HudUi.Show(stars, bar.starShown);
        stars.text = bar.txtStar;
        HudUi.Show(crown, bar.crownShown);
        Emote(bar);
        HudUi.Show(detect, bar.detectIcon);
        HudUi.Show(effect, bar.txtEffect.Length > 0);
        effect.text = bar.txtEffect;
        HudUi.Show(status, bar.myStatus.isShowStatus);
        if (bar.myStatus.isShowStatus)
        {
            statusFit.Fit(bar.myStatus.txtStatus, 24, 420f);
            status.color = HudUi.WithAlpha(bar.myStatus.color, bar.myStatus.Alpha);
            // This replaces the height of 84 set at construction: the line starts at 96 and moves
            // up by Rise.
            status.rectTransform.anchoredPosition = new Vector2(0f, 96f + bar.myStatus.Rise);
        }
        if (local)
            Ammunition(bar);
        HudUi.Numbers(bar.numbers, null, numbers, root, 30);
        // Counts the pairs used in this call, so after the loop it is the index of the first pair
        // to hide.
        var b = 0;
        foreach (var boost in bar.boosts)
        {
            var (title, value) = Boost(b++);
            HudUi.Show(title, true);
            HudUi.Show(value, true);
            HudUi.Fit(title, boost.textContent, 24, 300f);
            HudUi.Fit(value, boost.textValue, 26, 300f);
            title.color = HudUi.WithAlpha(HudUi.Cyan, boost.alpha);
            value.color = HudUi.WithAlpha(Color.white, boost.alpha);
            // Title and value share this base and sit 30 apart. A localPosition of (0, 0) puts the
            // title at (108, 182) and the value at (108, 152).
            var p = boost.localPosition + new Vector2(108f, 120f);
            // Both lines start above the name, so the value never sits on it.
            title.rectTransform.anchoredPosition = p + new Vector2(0f, 62f);
            value.rectTransform.anchoredPosition = p + new Vector2(0f, 32f);
        }
        // Without this, boosts that have ended would stay on screen. With three pooled pairs and
        // one live boost, b starts at 1 and pairs 1 and 2 are hidden.
        for (; b < boosts.Count; b++)
        {
            HudUi.Show(boosts[b].Title, false);
            HudUi.Show(boosts[b].Value, false);
        }
    }

    /// <summary>The emote's face plays its clip while the bar shows it; the face and mouth take the emote's look.</summary>
    private void Emote(MyPlayerGUI bar)
    {
        // No emote is treated as -1, and an id of 0 or below also counts as none in the test that
        // follows.
        var id = bar.isShowingEmoj ? bar.emojiId : -1;
        if (id <= 0)
        {
            if (emotePlaying > 0)
                emoteClips.Stop();
            // Forgetting the id lets the same emote start afresh when it is next requested.
            emotePlaying = -1;
        }
        else if (emotePlaying != id)
            StartEmote(id);
        // The face shows only if the requested clip really started. When Play refuses,
        // emotePlaying does not match, the face stays hidden, and the next Apply tries again.
        HudUi.Show(emote, id > 0 && emotePlaying == id);
    }

    private void StartEmote(int id)
    {
        // Leaving before any change keeps emotePlaying and the face's look in step with the clip
        // that last started.
        if (!emoteClips.Play(EmoteClips.ClipName(id)))
            return;
        emotePlaying = id;
        var (face, size, y) = EmoteClips.Face(EmoteClips.LookOf(id));
        emote.color = face;
        mouth.rectTransform.sizeDelta = size;
        mouth.rectTransform.anchoredPosition = new Vector2(0f, y);
        // Half the shorter side gives fully rounded ends: a 22 by 6 mouth gets a radius of 3.
        mouth.cornerRadius = MathF.Min(size.x, size.y) / 2f;
    }

    /// <summary>The emote clip the bar plays, for checks; none when no emote shows.</summary>
    public string? EmoteClip => emote.gameObject.activeSelf && emotePlaying > 0 ? EmoteClips.ClipName(emotePlaying) : null;

    public const float AmmoHeight = 10f;

    /// <summary>
    /// Makes a fill with the same size and place as the ammo bar's back. It is cut horizontally
    /// through fillAmount, not resized, so a picture set later is revealed rather than squeezed.
    /// </summary>
    private Image AmmoFill(string name, Color color)
    {
        var image = HudUi.Box(root, name, new Vector2(BarWidth, AmmoHeight), new Vector2(6f, -22f), color, 2f);
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Horizontal;
        image.fillOrigin = 0;
        return image;
    }

    /// <summary>The magazine's picture, once the battle's pictures are packed: behind and in both fills.</summary>
    public void SetAmmoPicture(Sprite picture)
    {
        // On a bar that is not local all three are null, so the call changes nothing there.
        foreach (var image in new[] { ImagebgBullet, ammoReload, ammoLoaded })
        {
            if (image is null)
                continue;
            image.sprite = picture;
            image.cornerRadius = 0f;
        }
    }

    /// <summary>The picture the ammo bar shows, for checks.</summary>
    public Sprite? AmmoPicture => ImagebgBullet?.sprite;

    private void Ammunition(MyPlayerGUI bar)
    {
        if (ammoReload is not null)
            ammoReload.fillAmount = bar.reloadFill;
        if (ammoLoaded is not null)
            ammoLoaded.fillAmount = bar.loadedFill;
        for (var i = 0; i < skillTimers.Length; i++)
        {
            // The bar must supply at least as many skill slots as there are timers, which is
            // three.
            var slot = bar.arrSkillActive[i];
            HudUi.Show(skillTimers[i], slot.shown);
            HudUi.Show(skillTimerBacks[i], slot.shown);
            if (!slot.shown)
                continue;
            // CurTime is used as a fraction of the full width. The lower limit of 0.05 keeps a
            // sliver of 2.3 units visible while the slot is shown, even at zero.
            var left = TimerWidth * Math.Clamp(slot.CurTime, 0.05f, 1f);
            skillTimers[i].rectTransform.sizeDelta = new Vector2(left, TimerHeight);
            // The centre moves left by half the lost width so that the left edge stays put. At
            // half time the first timer is 23 wide and centred at -63.5, and its left edge is
            // still at -75.
            skillTimers[i].rectTransform.anchoredPosition = new Vector2(-52f + i * 52f - (TimerWidth - left) / 2f, -44f);
        }
    }
}
