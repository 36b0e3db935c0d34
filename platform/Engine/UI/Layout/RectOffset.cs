/*
 * Holds mutable whole-number insets; the horizontal and vertical sums are computed on each read,
 * so they follow any change to a side.
 */
namespace Engine.UI;

/// <summary>Insets on four sides, in canvas units.</summary>
#pragma warning disable IDE1006 // engine API names
public sealed class RectOffset : ICloneOnInstantiate
{
    public RectOffset() { }

    public RectOffset(int left, int right, int top, int bottom) => (this.left, this.right, this.top, this.bottom) = (left, right, top, bottom);

    public int left { get; set; }
    public int right { get; set; }
    public int top { get; set; }
    public int bottom { get; set; }
    public int horizontal => left + right;
    public int vertical => top + bottom;

    /// <summary>
    /// Returns a separate object, so changing the sides of one copy leaves the other as it was.
    /// </summary>
    object ICloneOnInstantiate.CloneForInstance() => new RectOffset(left, right, top, bottom);

    public override string ToString() => $"(left {left}, right {right}, top {top}, bottom {bottom})";
}
#pragma warning restore IDE1006
