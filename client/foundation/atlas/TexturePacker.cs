/*
 * Packs rectangles into a fixed bin by tracking the free space as overlapping rectangles, each as
 * large as it can be. Both Insert methods score the candidate places with ScoreRect, where lower
 * is better, and commit the winner with PlaceRect. PlaceRect cuts the place out of every free
 * rectangle it overlaps, prunes the pieces that lie inside others and records the place as used.
 * Each placement therefore changes the scores of the next, and Init starts over with an empty bin.
 */
namespace Client.Foundation.Atlas;

/// <summary>Maximal-rectangles bin packer: keeps every maximal free rectangle and picks one by a rule.</summary>
public sealed class TexturePacker
{
    private readonly List<PackerRect> usedRectangles = [];
    /// <summary>
    /// These may overlap one another, so their areas do not add up to the space left. No free
    /// rectangle overlaps a used one.
    /// </summary>
    private readonly List<PackerRect> freeRectangles = [];
    private int binWidth;
    private int binHeight;
    private bool allowRotations;

    public TexturePacker(int width, int height, bool rotations) => Init(width, height, rotations);

    public int BinWidth => binWidth;

    public int BinHeight => binHeight;

    /// <summary>
    /// A live view, as is FreeRectangles: later inserts and Init change what it shows.
    /// </summary>
    public IReadOnlyList<PackerRect> UsedRectangles => usedRectangles;

    public IReadOnlyList<PackerRect> FreeRectangles => freeRectangles;

    public void Init(int width, int height, bool rotations)
    {
        binWidth = width;
        binHeight = height;
        allowRotations = rotations;
        usedRectangles.Clear();
        freeRectangles.Clear();
        freeRectangles.Add(new PackerRect(0, 0, width, height));
    }

    /// <summary>Places one rectangle; the result is empty (height 0) when nothing fits.</summary>
    public PackerRect Insert(int width, int height, FreeRectChoiceHeuristic rule)
    {
        // The place always starts at a free rectangle's top left corner. With rotations allowed
        // its width and height may come back swapped, which is how a caller learns of the turn.
        var place = ScoreRect(width, height, rule, out _, out _);
        if (!place.IsEmpty)
            PlaceRect(place);
        return place;
    }

    /// <summary>
    /// Places all rectangles, best-scored first; the result keeps the input order. None when the list is
    /// empty or one does not fit; the input list is consumed and holds what was not placed.
    /// </summary>
    public List<PackerRect>? Insert(List<PackerRect>? rects, FreeRectChoiceHeuristic rule)
    {
        if (rects is null || rects.Count == 0)
            return null;
        var result = new PackerRect[rects.Count];
        // Runs parallel to the shrinking input list and holds each rectangle's original index.
        // With three rectangles, once the second is placed this holds 0 and 2, so the next one
        // found at index 1 is written to result 2.
        var positions = new List<int>(rects.Count);
        for (var i = 0; i < rects.Count; i++)
            positions.Add(i);
        // Every round scores all remaining rectangles again, because the last placement changed
        // the free list and, for the contact rule, the used list.
        while (rects.Count > 0)
        {
            var bestIndex = -1;
            var bestScore1 = int.MaxValue;
            var bestScore2 = int.MaxValue;
            var bestPlace = PackerRect.Empty;
            for (var i = 0; i < rects.Count; i++)
            {
                var place = ScoreRect(rects[i].width, rects[i].height, rule, out var score1, out var score2);
                if (score1 < bestScore1 || (score1 == bestScore1 && score2 < bestScore2))
                {
                    bestScore1 = score1;
                    bestScore2 = score2;
                    bestPlace = place;
                    bestIndex = i;
                }
            }
            // No remaining rectangle fits. Those placed in earlier rounds stay in the bin although
            // the caller gets null.
            if (bestIndex < 0)
                return null;
            PlaceRect(bestPlace);
            result[positions[bestIndex]] = bestPlace;
            rects.RemoveAt(bestIndex);
            positions.RemoveAt(bestIndex);
        }
        return [.. result];
    }

    public float Occupancy()
    {
        // Summed as long, since the areas of a large bin could overflow an int. One 50×50
        // rectangle in a 100×100 bin gives 0.25.
        long used = 0;
        foreach (var r in usedRectangles)
            used += (long)r.width * r.height;
        return (float)used / ((long)binWidth * binHeight);
    }

    private PackerRect ScoreRect(int width, int height, FreeRectChoiceHeuristic rule, out int score1, out int score2)
    {
        score1 = int.MaxValue;
        score2 = int.MaxValue;
        var best = PackerRect.Empty;
        foreach (var free in freeRectangles)
        {
            if (free.width >= width && free.height >= height)
                TryCandidate(free, width, height, rule, ref best, ref score1, ref score2);
            if (allowRotations && free.width >= height && free.height >= width)
                TryCandidate(free, height, width, rule, ref best, ref score1, ref score2);
        }
        // A place of height 0 counts as no place, so its scores go back to the maximum and the
        // list Insert cannot choose it.
        if (best.IsEmpty)
        {
            score1 = int.MaxValue;
            score2 = int.MaxValue;
        }
        return best;
    }

    private void TryCandidate(PackerRect free, int w, int h, FreeRectChoiceHeuristic rule,
        ref PackerRect best, ref int bestScore1, ref int bestScore2)
    {
        var leftoverX = Math.Abs(free.width - w);
        var leftoverY = Math.Abs(free.height - h);
        var shortSide = Math.Min(leftoverX, leftoverY);
        var longSide = Math.Max(leftoverX, leftoverY);
        var place = new PackerRect(free.x, free.y, w, h);
        // Lower wins, and the second score breaks ties. For 30×30 in a free 100×40 at the origin,
        // short side gives (10, 70), long side (70, 10), area (3100, 10) and bottom-left (30, 0).
        // Contact is negated because more contact is better; its constant second score leaves ties
        // to the candidate found first.
        var (score1, score2) = rule switch
        {
            FreeRectChoiceHeuristic.RectBestShortSideFit => (shortSide, longSide),
            FreeRectChoiceHeuristic.RectBestLongSideFit => (longSide, shortSide),
            FreeRectChoiceHeuristic.RectBestAreaFit => (free.width * free.height - w * h, shortSide),
            FreeRectChoiceHeuristic.RectBottomLeftRule => (free.y + h, free.x),
            FreeRectChoiceHeuristic.RectContactPointRule => (-ContactPointScore(place), int.MaxValue),
            _ => throw new ArgumentOutOfRangeException(nameof(rule), rule, "unknown free-rectangle rule"),
        };
        if (score1 < bestScore1 || (score1 == bestScore1 && score2 < bestScore2))
        {
            best = place;
            bestScore1 = score1;
            bestScore2 = score2;
        }
    }

    /// <summary>How much of a place's border touches the bin edges and the used rectangles.</summary>
    public int ContactPointScore(PackerRect place)
    {
        // In an empty 100×100 bin, a 10×20 place at the origin scores 20 for the left edge plus 10
        // for the top, 30 in all.
        var (x, y, w, h) = place;
        var score = 0;
        if (x == 0 || x + w == binWidth)
            score += h;
        if (y == 0 || y + h == binHeight)
            score += w;
        foreach (var used in usedRectangles)
        {
            if (used.x == x + w || used.x + used.width == x)
                score += CommonIntervalLength(used.y, used.y + used.height, y, y + h);
            if (used.y == y + h || used.y + used.height == y)
                score += CommonIntervalLength(used.x, used.x + used.width, x, x + w);
        }
        return score;
    }

    /// <summary>
    /// The shared length of two ranges: 0 to 10 and 5 to 20 share 5. Ranges that only meet at an
    /// end share 0.
    /// </summary>
    private static int CommonIntervalLength(int a1, int a2, int b1, int b2) =>
        a2 < b1 || b2 < a1 ? 0 : Math.Min(a2, b2) - Math.Max(a1, b1);

    private void PlaceRect(PackerRect placed)
    {
        // Only the rectangles present at the start are visited. SplitFreeNode appends its pieces
        // behind them, and those already lie clear of the place. Each removal shifts the list
        // down, so both the index and the count step back.
        var count = freeRectangles.Count;
        for (var i = 0; i < count; i++)
        {
            if (!SplitFreeNode(freeRectangles[i], placed))
                continue;
            freeRectangles.RemoveAt(i);
            i--;
            count--;
        }
        PruneFreeList();
        usedRectangles.Add(placed);
    }

    private bool SplitFreeNode(PackerRect free, PackerRect used)
    {
        // Touching edges are no overlap, so such a free rectangle stays whole.
        if (used.x >= free.x + free.width || used.x + used.width <= free.x
            || used.y >= free.y + free.height || used.y + used.height <= free.y)
            return false;
        // The pieces above and below keep the full width, those left and right the full height, so
        // they overlap at the corners. Cutting 30×20 from the corner of a free 100×100 leaves
        // 100×80 below and 70×100 to the right.
        if (used.x < free.x + free.width && used.x + used.width > free.x)
        {
            if (used.y > free.y && used.y < free.y + free.height)
                freeRectangles.Add(free with { height = used.y - free.y });
            if (used.y + used.height < free.y + free.height)
                freeRectangles.Add(free with
                {
                    y = used.y + used.height,
                    height = free.y + free.height - (used.y + used.height),
                });
        }
        if (used.y < free.y + free.height && used.y + used.height > free.y)
        {
            if (used.x > free.x && used.x < free.x + free.width)
                freeRectangles.Add(free with { width = used.x - free.x });
            if (used.x + used.width < free.x + free.width)
                freeRectangles.Add(free with
                {
                    x = used.x + used.width,
                    width = free.x + free.width - (used.x + used.width),
                });
        }
        return true;
    }

    private void PruneFreeList()
    {
        for (var i = 0; i < freeRectangles.Count; i++)
        {
            for (var j = i + 1; j < freeRectangles.Count; j++)
            {
                // Of two equal rectangles the earlier goes and the later stays, so the space is
                // not lost. After the removal another rectangle sits at this index, hence the step
                // back and the new inner pass.
                if (freeRectangles[i].IsInside(freeRectangles[j]))
                {
                    freeRectangles.RemoveAt(i);
                    i--;
                    break;
                }
                if (freeRectangles[j].IsInside(freeRectangles[i]))
                {
                    freeRectangles.RemoveAt(j);
                    j--;
                }
            }
        }
    }
}
