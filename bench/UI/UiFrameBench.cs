using BenchmarkDotNet.Attributes;
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Bench.UI;

/// <summary>
/// The UI's share of a frame on a headless engine: a menu screen of 40 list rows (about 240 elements: panels, texts, buttons)
/// laid out, hit-tested and drawn into the counting backend, with and without 200 running tweens.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBench
{
    private EngineHost _host = null!;
    private readonly List<RaycastResult> _hits = [];

    [Params(0, 200)]
    public int Tweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = EngineHost.Reset(new EngineOptions { Backends = EngineBackends.Headless(1920, 1080) });
        var canvas = UiFactory.Canvas();
        var scroll = UiFactory.ScrollView(canvas.transform, "List", new Vector2(900f, 900f), Color.white);
        for (var i = 0; i < 40; i++)
        {
            var row = UiFactory.Panel(scroll.content!, $"Row {i}", new Vector2(860f, 100f), Color.gray, 12f);
            UiFactory.Label(row.transform, "Name", $"Player <color=#E8A317FF>{i}</color>", 30, new Vector2(400f, 40f), new Vector2(-150f, 15f));
            UiFactory.Label(row.transform, "Detail", "Rank Gold · 1,240 trophies", 22, new Vector2(400f, 30f), new Vector2(-150f, -22f));
            UiFactory.Button(row.transform, "Invite", "Invite", new Vector2(150f, 56f), Color.blue, new Vector2(320f, 0f));
            if (i < Tweens / 5)
            {
                for (var k = 0; k < 5; k++)
                    row.transform.DOScale(1.02f, 1f).SetLoops(-1, LoopType.Yoyo);
            }
        }
        for (var i = 0; i < 5; i++)
            _host.Step(1.0 / 60.0);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>One whole engine frame: event system, tweens, scroll view, layout and drawing.</summary>
    [Benchmark]
    public void Frame() => _host.Step(1.0 / 60.0);

    /// <summary>What the pointer is over, as the event system asks every frame.</summary>
    [Benchmark]
    public int Raycast()
    {
        UiSystem.Current.RaycastAll(new Vector2(960f, 540f), _hits);
        return _hits.Count;
    }
}
