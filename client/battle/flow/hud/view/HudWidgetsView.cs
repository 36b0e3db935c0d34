/*
 * Keeps one HUD view for each widget in the manager's list. Draw makes a missing view, places it,
 * refreshes it by widget type and finally destroys the views whose widget has left the list. It
 * only reads screenPosition, so the manager's UpdateGUI has to run first for the places to be
 * current. Size, colour and font are read once, when WidgetView builds the view; fill, text and
 * marker are refreshed on each Draw.
 */
using Client.Battle.Flow.Hud.Bar;
using Client.Battle.Flow.Hud.Survival;
using Client.Battle.Flow.Hud.Widgets;
using Engine;
using Engine.UI;

namespace Client.Battle.Flow.Hud.View;

/// <summary>The world widgets' look: a practice dummy's health and a fallen team-mate's grave with its rescue clock, over their place in the world.</summary>
internal sealed class HudWidgetsView
{
    private readonly DynamiGUIManager widgets;
    private readonly RectTransform barsRoot;
    private readonly Dictionary<DynamicModelUI, (RectTransform Root, Image Fill, Text Text, Image Detect)> widgetViews = [];
    private readonly Dictionary<DynamicModelUI, List<Text>> numberLabels = [];

    public HudWidgetsView(RectTransform barsRoot, DynamiGUIManager widgets)
    {
        this.barsRoot = barsRoot;
        this.widgets = widgets;
    }

    private readonly List<DynamicModelUI> goneViews = [];

    public void Draw()
    {
        foreach (var w in widgets.listGUi)
        {
            if (!widgetViews.ContainsKey(w))
                widgetViews[w] = WidgetView(w);
            var (root, fill, text, detect) = widgetViews[w];
            RectTransformUtility.ScreenPointToLocalPointInRectangle(barsRoot, w.screenPosition, null, out var local);
            root.anchoredPosition = local;
            switch (w)
            {
                case InteractiveHpGUI hp:
                    // The share of health sets the width: 30 of 120 is 0.25, or 27.5 on a bar 110
                    // wide.
                    HudUi.SetFill(fill, hp.SizeHpBar.x, hp.hpImage);
                    text.text = hp.HPtext;
                    HudUi.Show(detect, hp.detectAlpha > 0f);
                    Numbers(hp, root);
                    break;
                case SurvivalGraveUI g:
                    // A grave of the other team gets fraction 0, which switches the fill off. The
                    // 120 must match the grave's bar width in WidgetView.
                    HudUi.SetFill(fill, 120f, g.isTeamWithMain ? g.sliderFill : 0f);
                    text.text = g.txtCountDown;
                    // Scaling the root takes the stone, ring, bar and clock along together.
                    root.localScale = Vector3.one * g.scale;
                    HudUi.Show(detect, false);
                    break;
            }
        }
        // Drawn every frame: the views of widgets gone are gathered in a kept list, no query objects.
        goneViews.Clear();
        foreach (var k in widgetViews.Keys)
        {
            if (!widgets.listGUi.Contains(k))
                goneViews.Add(k);
        }
        // Removal waits until the walk over the keys is done, so the dictionary is not changed
        // under it.
        foreach (var gone in goneViews)
        {
            Engine.Object.Destroy(widgetViews[gone].Root.gameObject);
            widgetViews.Remove(gone);
            // The labels are children of the destroyed root. Bars are pooled and can return as the
            // same key, so a kept list would hand dead labels to the next view.
            numberLabels.Remove(gone);
        }
    }

    /// <summary>The numbers floating over one widget, drawn from the layer's shared pool.</summary>
    private void Numbers(InteractiveHpGUI hp, RectTransform root)
    {
        if (!numberLabels.TryGetValue(hp, out var labels))
            numberLabels[hp] = labels = [];
        // The pool holds the numbers of all bars; passing hp picks those that OnTakeDamage spawned
        // with this bar as parent. Labels under root move with the bar.
        HudUi.Numbers(widgets.poolHPEffect.Spawned, hp, labels, root, 28);
    }

    private (RectTransform, Image, Text, Image) WidgetView(DynamicModelUI w)
    {
        // Starts far outside the reference screen; Draw moves it into place right after building.
        var root = HudUi.Node(barsRoot, w is InteractiveHpGUI hpWidget ? hpWidget.template + "_" + hpWidget.kind : "GraveWidget", new Vector2(140f, 60f), Vector2.zero, new Vector2(-4000f, -4000f));
        if (w is SurvivalGraveUI grave)
        {
            HudUi.Circle(root, "Stone", 44f, new Vector2(0f, 26f), new Color(0.55f, 0.56f, 0.6f, 0.95f));
            HudUi.Ring(root, "Side", 44f, new Vector2(0f, 26f), grave.sideColor, 3f);
        }
        var hp = w as InteractiveHpGUI;
        // Graves have no size setting and take 120×14.
        var size = hp?.SizeHpBar ?? new Vector2(120f, 14f);
        // Four units larger than the bar, which leaves a rim of two on each side, and made first
        // so that it lies behind.
        HudUi.Box(root, "Back", size + new Vector2(4f, 4f), Vector2.zero, new Color(0.04f, 0.05f, 0.08f, 0.85f), 6f);
        var bar = HudUi.Node(root, "Bar", size, new Vector2(0.5f, 0.5f), Vector2.zero);
        var fill = HudUi.Fill(bar, "Fill", size.x, size.y, hp?.hpColor ?? HudUi.Cyan);
        var textAt = hp is null ? new Vector2(0f, 26f) : new Vector2(hp.HpTextLocalPos.x, hp.HpTextLocalPos.y);
        var text = HudUi.Label(root, "Text", hp?.HpFontSize ?? 22, new Vector2(140f, 30f), textAt, bold: true);
        // Sits past the bar's right end: at width 110 its centre is at 55 + 14 = 69, and with a
        // radius of 10 it starts four units clear of the bar.
        var detect = HudUi.Circle(root, "Detect", 20f, new Vector2(size.x / 2f + 14f, 0f), new Color(1f, 0.3f, 0.9f, 1f));
        return (root, fill, text, detect);
    }
}
