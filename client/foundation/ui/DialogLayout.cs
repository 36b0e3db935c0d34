/*
 * Computes the dialog's rectangles in reference units from its fade alone, so drawing and click
 * testing agree when both ask for the same dialog.
 */
using Engine;

namespace Client.Foundation.UI;

/// <summary>Where the dialog's parts sit at the reference size (y up from the bottom edge).</summary>
public readonly record struct DialogLayout(Rect Frame, Rect TitleBar, Rect Ok, Rect Yes, Rect No, Rect Close)
{
    private const float Width = 620f;
    private const float Height = 330f;

    public static DialogLayout For(DialogSystem dialog)
    {
        // The frame grows from 90% to full size with the fade: at alpha 0.5 it is 589 by 313.5.
        // Buttons keep their size and only follow the frame's edges and centre.
        var scale = 0.9f + 0.1f * dialog.Alpha;
        var w = Width * scale;
        var h = Height * scale;
        var frame = new Rect((DialogLook.ReferenceWidth - w) / 2f, (DialogLook.ReferenceHeight - h) / 2f, w, h);
        var titleBar = new Rect(frame.x + 12f, frame.yMax - 76f, frame.width - 24f, 64f);
        var buttonY = frame.y + 28f;
        var ok = new Rect(frame.center.x - 120f, buttonY, 240f, 64f);
        var yes = new Rect(frame.center.x - 250f, buttonY, 230f, 64f);
        var no = new Rect(frame.center.x + 20f, buttonY, 230f, 64f);
        var close = new Rect(frame.xMax - 44f, frame.yMax - 44f, 56f, 56f);
        return new DialogLayout(frame, titleBar, ok, yes, no, close);
    }
}
