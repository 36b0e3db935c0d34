/*
 * Turns the scroll position and the cells' rectangles into distances along the scroll axis, places
 * cells next to each other, and glides the content to an item. ActiveHeadEdge and ActiveTailEdge
 * bound the stretch that should hold cells; CellsHeadEdge and CellsTailEdge bound the stretch that
 * does. InitMove must set the index range and half the viewport height before MoveToPoint is used.
 * MoveToPoint works out an end position, StartLerping stores it with the start time, and Update
 * moves the content each frame until _isLerping drops.
 */
using Engine;

namespace Client.Foundation.UI.Scroll;

/// <summary>Edges of the active window and of the cells, cell placement and the glide to an item.</summary>
public abstract partial class BaseController<T>
{
    public float timeTakenDuringLerp { get; set; } = 1f;

    public int minIndex { get; set; }

    public int maxIndex { get; set; } = 1;

    public bool IsLerping => _isLerping;

    private bool _isLerping;
    private Vector3 _startPosition;
    private Vector3 _endPosition;
    private float _timeStartedLerping;
    private float viewPortSizeAdd;

    public float ActiveHeadEdge => Edges().ActiveHead;

    public float ActiveTailEdge => Edges().ActiveTail;

    public float CellsHeadEdge => CellEdges().Head;

    public float CellsTailEdge => CellEdges().Tail;

    /// <summary>
    /// The range is inclusive at both ends. The viewport height is read once here, so call this
    /// again after the view is resized.
    /// </summary>
    public void InitMove(int min, int max)
    {
        minIndex = min;
        maxIndex = max;
        var viewport = scrollRect?.viewport ?? rectTransform;
        viewPortSizeAdd = viewport.rect.height / 2f;
    }

    /// <summary>Glides the content to show an item; the index is kept within the glide's range.</summary>
    public void MoveToPoint(int indexTo)
    {
        if (scrollRect is null)
            return;
        try
        {
            // Ends any leftover scroll speed, which would otherwise move the content along with
            // the glide.
            scrollRect.StopMovement();
            var end = rectContent!.localPosition;
            // Math.Clamp throws when minIndex is above maxIndex; the catch below logs it and no
            // glide starts.
            var i = Math.Clamp(indexTo, minIndex, maxIndex);
            if (scrollRect.horizontal)
                end.x = -(defaultCellSize * i + spacing * i);
            else
            {
                // With a viewport 400 high, cells of 100, spacing 10 and padding 20 + 20, index 3
                // gives 200 + 300 + 40 + 30 = 570. In a reversed list with sizeDelta.y 2000 that
                // becomes 1430.
                end.y = viewPortSizeAdd + defaultCellSize * i + contentPadding.top + contentPadding.bottom + spacing * i;
                if (scrollReverse)
                    end.y = rectContent.sizeDelta.y - end.y;
            }
            StartLerping(end);
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
        }
    }

    /// <summary>
    /// Calling this during a glide restarts it from where the content is now, with the full time
    /// again.
    /// </summary>
    public void StartLerping(Vector3 endPoint)
    {
        _isLerping = true;
        _timeStartedLerping = Time.time;
        _startPosition = rectContent!.localPosition;
        _endPosition = endPoint;
    }

    protected override void Update()
    {
        if (!_isLerping || rectContent is null)
            return;
        // The factor 1.2 shortens the glide: with timeTakenDuringLerp at 1, t reaches 1 after
        // about 0.83 seconds. The position is clamped and written before the flag drops, so the
        // last step lands exactly on the end point.
        var t = (Time.time - _timeStartedLerping) / timeTakenDuringLerp * 1.2f;
        rectContent.localPosition = _startPosition + (_endPosition - _startPosition) * Math.Clamp(t, 0f, 1f);
        if (t >= 1f)
            _isLerping = false;
    }

    private void StopGlide() => _isLerping = false;

    private (float ActiveHead, float ActiveTail) Edges()
    {
        var content = Content;
        var a = content.anchoredPosition;
        var contentSize = content.rect.size;
        var own = rectTransform.rect.size;
        var ap = activePadding;
        // Each direction is turned into values that grow from head to tail, widened by
        // activePadding at both ends. Vertical, not reversed, with a.y 200, a view 600 high and
        // padding 50: 150 to 850.
        return (IsVertical, scrollReverse) switch
        {
            (true, false) => (a.y - ap, a.y + own.y + ap),
            (true, true) => (contentSize.y - a.y - ap, contentSize.y - a.y + own.y + ap),
            (false, false) => (-a.x - ap, own.x - a.x + ap),
            (false, true) => (contentSize.x + a.x - ap, contentSize.x + a.x + own.x + ap),
        };
    }

    /// <summary>
    /// Needs at least one cell, as First and Last are null on an empty list. Signs are flipped
    /// where positions fall along the list, so a first cell with Top at -10 has its head edge at
    /// 10.
    /// </summary>
    private (float Head, float Tail) CellEdges()
    {
        var first = cells.First!.Value;
        var last = cells.Last!.Value;
        return (IsVertical, scrollReverse) switch
        {
            (true, false) => (-first.Top, -last.Bottom),
            (true, true) => (first.Bottom, last.Top),
            (false, false) => (first.Left, last.Right),
            (false, true) => (-first.Right, -last.Left),
        };
    }

    private void PlaceFirst(BaseCell<T> cell)
    {
        switch (IsVertical, scrollReverse)
        {
            case (true, false): cell.Top = -contentPadding.top; break;
            case (true, true): cell.Bottom = contentPadding.bottom; break;
            case (false, false): cell.Left = contentPadding.left; break;
            default: cell.Right = -contentPadding.right; break;
        }
        ApplyCrossInsets(cell);
    }

    /// <summary>
    /// Vertical, not reversed: a tail with Bottom at -110 and spacing 10 puts the new cell's Top at
    /// -120. PlaceBefore mirrors each case, so both must change together.
    /// </summary>
    private void PlaceAfter(BaseCell<T> cell, BaseCell<T> tail)
    {
        switch (IsVertical, scrollReverse)
        {
            case (true, false): cell.Top = tail.Bottom - spacing; break;
            case (true, true): cell.Bottom = tail.Top + spacing; break;
            case (false, false): cell.Left = tail.Right + spacing; break;
            default: cell.Right = tail.Left - spacing; break;
        }
        ApplyCrossInsets(cell);
    }

    private void PlaceBefore(BaseCell<T> cell, BaseCell<T> head)
    {
        switch (IsVertical, scrollReverse)
        {
            case (true, false): cell.Bottom = head.Top + spacing; break;
            case (true, true): cell.Top = head.Bottom - spacing; break;
            case (false, false): cell.Right = head.Left - spacing; break;
            default: cell.Left = head.Right + spacing; break;
        }
        ApplyCrossInsets(cell);
    }

    /// <summary>
    /// Sets the insets across the scroll axis; along it, only PlaceFirst applies padding.
    /// </summary>
    private void ApplyCrossInsets(BaseCell<T> cell)
    {
        if (IsVertical)
            cell.SetOffsetHorizontal(contentPadding.left, contentPadding.right);
        else
            cell.SetOffsetVertical(contentPadding.top, contentPadding.bottom);
    }
}
