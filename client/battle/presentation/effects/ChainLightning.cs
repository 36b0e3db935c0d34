/*
 * Drives a lightning bolt on a set of line renderers, with the caller supplying the time:
 * StartBolt begins it, then DoUpdate must be called each frame with both ends and the frame time.
 * The component stores the ends, with the target's height replaced, and forwards them to its
 * LightningBolt, which moves through three timed steps. After the third step the bolt goes
 * inactive and updates do nothing until it is started again.
 */
using Engine;

namespace Client.Battle.Presentation.Effects;

/// <summary>An electric bolt between two points: a bright stroke that flashes and thins, a pause, then jagged strokes that fade.</summary>
public sealed class ChainLightning : MonoBehaviour
{
    public LineRenderer[] arrLightnignPrefab = [];
    public Vector3 startPos;
    public Vector3 endPos;
    /// <summary>
    /// Replaces the target's y in StartBolt and DoUpdate; the source keeps its own height.
    /// </summary>
    public float hitHight = 0.5f;
    public float segmentLength = 0.2f;
    public Color color = new(0.75f, 0.85f, 1f);
    public LightningBolt? LightningBolts;

    /// <summary>
    /// The lines, colour and segment length are read here once, so they must be set before Awake;
    /// later changes to these fields do not reach the bolt.
    /// </summary>
    protected override void Awake()
    {
        LightningBolts = new LightningBolt { SegmentLength = segmentLength };
        LightningBolts.Init(this, arrLightnignPrefab, color);
    }

    public void StartBolt(Vector3 from, Vector3 to)
    {
        (startPos, endPos) = (from, new Vector3(to.x, hitHight, to.z));
        LightningBolts?.StartLightning(startPos, endPos);
    }

    /// <summary>
    /// The ends are stored before the bolt is updated because NextStep reads them back from this
    /// component when it draws the jagged strokes.
    /// </summary>
    public void DoUpdate(Vector3 from, Vector3 to, float dt)
    {
        (startPos, endPos) = (from, new Vector3(to.x, hitHight, to.z));
        LightningBolts?.DoUpdate(startPos, endPos, dt);
    }

    public void GetPos(out Vector3 from, out Vector3 to) => (from, to) = (startPos, endPos);
}

/// <summary>The state of one bolt and its drawing on the component's lines.</summary>
public sealed class LightningBolt
{
    public ChainLightning? controler;
    public LineRenderer[] lineRenderer = [];
    public int lineCount;
    public float width;
    public float SegmentLength { get; set; } = 0.2f;
    public bool IsActive;
    public float fadeTime = 0.2f;
    public float delayTime = 0.15f;
    /// <summary>
    /// Counts up in steps 1 and 3, but down from delayTime in step 2.
    /// </summary>
    public float tempTime;
    /// <summary>
    /// Full width of the latest stroke, 2 for the flash and 0.25 for the jagged strokes; the fades
    /// scale down from it.
    /// </summary>
    public float line_width;
    public float temp_width;
    public float t;
    public int step;
    public float distance;
    public int segments;
    private readonly Random _random = new();

    public void Init(ChainLightning owner, LineRenderer[] lines, Color color)
    {
        controler = owner;
        lineRenderer = lines;
        foreach (var line in lines)
        {
            line.startColor = line.endColor = color;
            line.enabled = false;
        }
        lineCount = lines.Length;
        IsActive = false;
        width = lines.Length > 0 ? lines[0].startWidth : 0f;
    }

    /// <summary>The number of points: 4, or one per segment length plus two for a longer bolt.</summary>
    public void Setup(Vector3 start, Vector3 end)
    {
        distance = MathF.Sqrt((start.x - end.x) * (start.x - end.x) + (start.y - end.y) * (start.y - end.y));
        // With a segment length of 0.2, a distance of 1.1 gives 5 + 2 = 7 points and a distance of
        // 0.1 gives 4. The count never falls below 3, so there is always a point between the ends.
        segments = distance > SegmentLength ? (int)MathF.Floor(distance / SegmentLength) + 2 : 4;
    }

    public void DrawJaggedLine(Vector3 source, Vector3 target, int index, float lineWidth)
    {
        // Recorded before the index check, so the timed steps still run their course when there
        // are no lines to draw on.
        line_width = lineWidth;
        if (index >= lineRenderer.Length)
            return;
        // Needs segments from Setup. Both ends stay exact and only the points between are
        // jittered; with 4 points they sit at shares 0, 0.25, 0.5 and 1.
        var line = lineRenderer[index];
        line.positionCount = segments;
        line.SetPosition(0, source);
        for (var i = 1; i < segments - 1; i++)
            line.SetPosition(i, source + (target - source) * Mathf.Clamp01((float)i / segments) + new Vector3(Jitter(), Jitter(), Jitter()));
        line.SetPosition(segments - 1, target);
        line.startWidth = line.endWidth = lineWidth;
        line.enabled = true;
    }

    /// <summary>
    /// An offset from -0.12 up to 0.12, drawn separately for each axis.
    /// </summary>
    private float Jitter() => (float)(_random.NextDouble() * 0.24 - 0.12);

    public void StartLightning(Vector3 start, Vector3 end)
    {
        step = 1;
        // Must come before the drawing, which takes its point count from here.
        Setup(start, end);
        DrawJaggedLine(start, end, 0, 2f);
        if (lineRenderer.Length > 0)
        {
            var c = lineRenderer[0].startColor;
            lineRenderer[0].startColor = new Color(c.r, c.g, c.b, 0.5f);
            lineRenderer[0].endColor = new Color(c.r, c.g, c.b, 0.5f);
        }
        tempTime = 0f;
        IsActive = true;
    }

    public void DoUpdate(Vector3 start, Vector3 end, float dt)
    {
        if (!IsActive)
            return;
        switch (step)
        {
            case 1:
                tempTime += dt;
                // With a fadeTime of 0.2 and frames of 0.1, the first frame gives t = 0.5, start
                // alpha 0.5 to 0.75 and width 2 to 1; the second gives t = 1, full alpha and width
                // 0, which ends the step.
                t = tempTime >= fadeTime ? 1f : tempTime / fadeTime;
                if (lineRenderer.Length > 0)
                {
                    var c = lineRenderer[0].startColor;
                    lineRenderer[0].startColor = new Color(c.r, c.g, c.b, c.a + (1f - c.a) * Mathf.Clamp01(t));
                }
                temp_width = line_width * (1f - Mathf.Clamp01(t));
                if (temp_width > 0f && lineRenderer.Length > 0)
                {
                    var first = lineRenderer[0];
                    // Only the two ends follow the moving points; the jagged middle stays as first
                    // drawn.
                    first.SetPosition(0, start);
                    first.SetPosition(first.positionCount - 1, end);
                    first.startWidth = first.endWidth = temp_width;
                }
                else if (temp_width <= 0f)
                    NextStep();
                break;
            case 2:
                tempTime -= dt;
                if (tempTime <= 0f)
                    NextStep();
                break;
            case 3:
                tempTime += dt;
                t = Mathf.Clamp01(tempTime / fadeTime);
                temp_width = line_width * (1f - t);
                // The exact comparison works because t is clamped to 1, which makes the width
                // exactly 0.
                if (temp_width == 0f)
                    NextStep();
                foreach (var line in lineRenderer)
                    line.startWidth = line.endWidth = temp_width;
                break;
        }
    }

    /// <summary>
    /// Leaves the current step and prepares the next: 1 sets up the pause, 2 redraws every line
    /// between the latest ends, 3 hides the lines and stops the bolt.
    /// </summary>
    public void NextStep()
    {
        switch (step)
        {
            case 1:
                tempTime = delayTime;
                step = 2;
                break;
            case 2:
                tempTime = 0f;
                if (controler is not null)
                    Setup(controler.startPos, controler.endPos);
                for (var i = 0; i < lineRenderer.Length; i++)
                    DrawJaggedLine(controler?.startPos ?? default, controler?.endPos ?? default, i, 0.25f);
                step = 3;
                break;
            case 3:
                foreach (var line in lineRenderer)
                    line.enabled = false;
                IsActive = false;
                step = 1;
                break;
        }
    }

    /// <summary>
    /// Changes only the flag: false freezes the bolt with its lines as they are, and true resumes
    /// the step it was in.
    /// </summary>
    public void SetActivate(bool active) => IsActive = active;
}
