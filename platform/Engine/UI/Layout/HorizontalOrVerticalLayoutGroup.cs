/*
 * Sizes and places children along one axis per call, in two steps that must run in order for each
 * axis. CalcAlongAxis totals the children's sizes and stores them through SetLayoutInputForAxis;
 * SetChildrenAlongAxis later reads those totals back to share out the actual rectangle. Both take
 * each child's figures from ChildSizes, so they agree on what a child needs, and both must be
 * given the same isVertical.
 */
namespace Engine.UI;

/// <summary>Lays children out in a row or a column: along the main axis one after another with <see cref="spacing"/>, across it filling or aligned.</summary>
#pragma warning disable IDE1006 // engine API names
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing { get; set; }
    /// <summary>
    /// Gives each child a flexible weight of at least 1 on this axis, so spare width is shared even
    /// among children that ask for none.
    /// </summary>
    public bool childForceExpandWidth { get; set; } = true;
    public bool childForceExpandHeight { get; set; } = true;
    /// <summary>When true the group sets the children's widths; otherwise it only places them.</summary>
    public bool childControlWidth { get; set; } = true;
    public bool childControlHeight { get; set; } = true;
    public bool reverseArrangement { get; set; }

    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float combinedPadding = axis == 0 ? padding.horizontal : padding.vertical;
        // True across the layout direction: a row (false) on axis 1, or a column (true) on axis 0.
        // Sizes there take the largest child instead of the sum.
        var alongOtherAxis = isVertical ^ (axis == 1);
        var totalMin = combinedPadding;
        var totalPreferred = combinedPadding;
        var totalFlexible = 0f;
        var children = rectChildren;
        for (var i = 0; i < children.Count; i++)
        {
            ChildSizes(children[i], axis, out var min, out var preferred, out var flexible);
            if (alongOtherAxis)
            {
                totalMin = MathF.Max(min + combinedPadding, totalMin);
                totalPreferred = MathF.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }
        // The loop added one gap per child, but n children have n - 1 gaps. With no children the
        // total stays at the padding alone.
        if (!alongOtherAxis && children.Count > 0)
        {
            totalMin -= spacing;
            totalPreferred -= spacing;
        }
        SetLayoutInputForAxis(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = rectTransform.rect.size[axis];
        var controlSize = axis == 0 ? childControlWidth : childControlHeight;
        var alignment = GetAlignmentOnAxis(axis);
        var alongOtherAxis = isVertical ^ (axis == 1);
        var children = rectChildren;
        if (alongOtherAxis)
        {
            var innerSize = size - (axis == 0 ? padding.horizontal : padding.vertical);
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                ChildSizes(child, axis, out var min, out var preferred, out var flexible);
                // With innerSize 100, min 20 and preferred 60, a child gets 60, or 100 if it is
                // flexible. A min above innerSize wins, so the child overflows.
                var required = Mathf.Clamp(innerSize, min, flexible > 0f ? size : preferred);
                var start = GetStartOffset(axis, required);
                // An uncontrolled child keeps its size and is aligned inside its slot: slot 100,
                // child 40, alignment 0.5 shifts it by 30.
                if (controlSize)
                    SetChildAlongAxis(child, axis, start, required);
                else
                    SetChildAlongAxis(child, axis, start + (required - child.sizeDelta[axis]) * alignment);
            }
            return;
        }
        float position = axis == 0 ? padding.left : padding.top;
        var flexibleMultiplier = 0f;
        var surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0f)
        {
            // Nothing can absorb the surplus, so the whole block is aligned. The stored total
            // includes padding, which GetStartOffset adds again, hence the subtraction.
            if (GetTotalFlexibleSize(axis) <= 0f)
                position = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? padding.horizontal : padding.vertical));
            else
                flexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
        }
        // Fraction of the way from minimum to preferred: totals 100 and 200 in a size of 150 give
        // 0.5. Equal totals skip the division by zero.
        var minMaxLerp = 0f;
        if (!GetTotalMinSize(axis).Equals(GetTotalPreferredSize(axis)))
            minMaxLerp = Mathf.Clamp01((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)));
        for (var n = 0; n < children.Count; n++)
        {
            var child = children[reverseArrangement ? children.Count - 1 - n : n];
            ChildSizes(child, axis, out var min, out var preferred, out var flexible);
            var childSize = Mathf.Lerp(min, preferred, minMaxLerp) + flexible * flexibleMultiplier;
            if (controlSize)
                SetChildAlongAxis(child, axis, position, childSize);
            else
                SetChildAlongAxis(child, axis, position + (childSize - child.sizeDelta[axis]) * alignment);
            position += childSize + spacing;
        }
    }

    /// <summary>
    /// An uncontrolled child reports its current sizeDelta as both minimum and preferred, so its
    /// slot never shrinks below it, though force expand can still widen the slot.
    /// </summary>
    private void ChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        var controlSize = axis == 0 ? childControlWidth : childControlHeight;
        var forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        if (controlSize)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = child.sizeDelta[axis];
            preferred = min;
            flexible = 0f;
        }
        if (forceExpand)
            flexible = MathF.Max(flexible, 1f);
    }
}
#pragma warning restore IDE1006
