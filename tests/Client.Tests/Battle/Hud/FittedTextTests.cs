/*
 * Compares a FittedText that is used repeatedly on one label with a single HudUi.Fit on a fresh
 * label. Each entry in Cases gives the label a different history, then the test fits the long
 * value one last time and expects the text and font size that Once returned.
 */
using Client.Battle.Flow.Hud.View;
using Engine;
using Engine.UI;

namespace Client.Tests.Battle.Hud;

/// <summary>A HUD text fitted every frame ends as one fitted once, and fits again whenever its value or its text changes.</summary>
public sealed class FittedTextTests : IDisposable
{
    private const string Long = "Your partner has fallen: stand by the grave to bring them back";
    private const float Room = 300f;

    /// <summary>
    /// The field initialiser runs before the test body, so an engine exists by the time Label
    /// builds its canvas.
    /// </summary>
    private readonly EngineHost _host = EngineHost.Reset(new EngineOptions { Backends = EngineBackends.Headless(1920, 1080) });

    public void Dispose() => _host.Dispose();

    private static Text Label() => HudUi.Label(UiFactory.Canvas().transform, "Goal", 30, new Vector2(Room, 56f), Vector2.zero, bold: true);

    private static (string Text, int Size) Once(string value)
    {
        var text = Label();
        HudUi.Fit(text, value, 30, Room);
        return (text.text, text.fontSize);
    }

    /// <summary>
    /// The last two cases change the label behind the fitter's back. A fitter that only remembered
    /// its last value would skip the final fit and leave the foreign text or the size of 30 in
    /// place.
    /// </summary>
    private static readonly Dictionary<string, Action<Text, FittedText>> Cases = new()
    {
        ["the same long value three times"] = (_, fit) =>
        {
            fit.Fit(Long, 30, Room);
            fit.Fit(Long, 30, Room);
        },
        ["a short value, then the long one"] = (_, fit) => fit.Fit("Short", 30, Room),
        ["the text written by another hand between two fits"] = (text, fit) =>
        {
            fit.Fit(Long, 30, Room);
            text.text = "Something else";
        },
        ["the size put back by another hand between two fits"] = (text, fit) =>
        {
            fit.Fit(Long, 30, Room);
            text.fontSize = 30;
        },
    };

    /// <summary>
    /// The theory passes the names, not the delegates, so each case is looked up again by its key
    /// in the test.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void AFittedTextShowsWhatOneFitOfItsLastValueShows(string before)
    {
        var expected = Once(Long);
        var text = Label();
        var fit = new FittedText(text);

        Cases[before](text, fit);
        fit.Fit(Long, 30, Room);

        Assert.Equal(expected, (text.text, text.fontSize));
    }
}
