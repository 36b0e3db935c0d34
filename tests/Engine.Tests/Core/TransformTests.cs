/*
 * Checks how transforms combine through their parents, how reparenting and later writes affect a
 * child, and how objects are found in the hierarchy. Poses are set through local or world
 * properties and read back through the world ones, with Near absorbing float rounding. Several
 * tests read a child's pose before they change the parent, so that a stale result would show.
 */
namespace Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.Reset();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Compares by the length of the difference vector, so the tolerance covers the three axes
    /// together.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).magnitude < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildWorldPoseComposesParentRotationScaleAndPosition()
    {
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        parent.rotation = Quaternion.Euler(0f, 90f, 0f);
        parent.localScale = new Vector3(2f, 2f, 2f);
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(0f, 0f, 1f);

        // The local offset (0, 0, 1) is scaled to (0, 0, 2), turned 90 degrees about Y to (2, 0,
        // 0), then moved by 10 along X.
        Near(new Vector3(12f, 0f, 0f), child.position);
        Near(new Vector3(1f, 0f, 0f), child.forward);
        Near(new Vector3(2f, 2f, 2f), child.lossyScale);
    }

    [Theory]
    [InlineData(true, 5f, 0f)]
    [InlineData(false, 5f, 3f)]
    public void SetParentKeepsWorldOrLocalPose(bool worldPositionStays, float expectedX, float expectedY)
    {
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(0f, 3f, 0f);
        var child = new GameObject("c").transform;
        child.position = new Vector3(5f, 0f, 0f);

        // With true the child stays at (5, 0, 0) in the world, so its local Y becomes -3; with
        // false the local (5, 0, 0) is kept and the parent lifts it to Y 3.
        child.SetParent(parent, worldPositionStays);

        Near(new Vector3(expectedX, expectedY, 0f), child.position);
    }

    [Fact]
    public void WritingTheSamePoseAgainStillCountsAsAChangeAndAnyOtherWriteMovesTheChild()
    {
        var parent = new GameObject("p").transform;
        parent.localPosition = new Vector3(1f, 0f, 0f);
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        // Forces the world pose to be worked out once before the parent is written to.
        _ = child.position;
        // Each action writes the value the parent already holds.
        foreach (var write in new Action[]
        {
            () => parent.localPosition = new Vector3(1f, 0f, 0f),
            () => parent.localRotation = Quaternion.identity,
            () => parent.localScale = Vector3.one,
        })
        {
            // Cleared before each write, since a flag left over from the previous one would
            // satisfy the check.
            parent.hasChanged = false;
            write();
            Assert.True(parent.hasChanged);
        }
        Near(new Vector3(1f, 0f, 0f), child.position);

        parent.localPosition = new Vector3(1f, 0f, 4f);
        Near(new Vector3(1f, 0f, 4f), child.position);
        parent.localScale = new Vector3(1f, 1f, 2f);
        child.localPosition = new Vector3(0f, 0f, 1f);
        // The parent's Z of 4 plus the child's local 1 stretched by the scale of 2 gives 6.
        Near(new Vector3(1f, 0f, 6f), child.position);
    }

    [Fact]
    public void MovingParentMovesCachedChildPose()
    {
        var parent = new GameObject("p").transform;
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        child.localPosition = Vector3.one;
        _ = child.position;

        parent.position = new Vector3(0f, 10f, 0f);

        // The local (1, 1, 1) is unchanged and the parent adds 10 to Y.
        Near(new Vector3(1f, 11f, 1f), child.position);
    }

    [Theory]
    [InlineData(30f, 45f, 60f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(350f, 10f, 5f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var e = Quaternion.Euler(x, y, z).eulerAngles;

        // Measures the angle between the two rotations instead of comparing numbers, because
        // different Euler triples can describe the same rotation.
        Assert.True(Quaternion.Angle(Quaternion.Euler(x, y, z), Quaternion.Euler(e)) < 0.01f, $"got {e}");
    }

    [Fact]
    public void LookAtPointsForwardAtTheTarget()
    {
        var t = new GameObject("eye").transform;
        t.position = new Vector3(0f, 10f, -10f);

        t.LookAt(Vector3.zero);

        // From (0, 10, -10) to the origin the direction is (0, -10, 10), which normalizes to the
        // same vector as (0, -1, 1).
        Near(new Vector3(0f, -1f, 1f).normalized, t.forward);
    }

    [Fact]
    public void ParentingUnderOwnChildIsRefused()
    {
        var parent = new GameObject("p").transform;
        var child = new GameObject("c").transform;
        child.SetParent(parent);

        // Accepting this would close a loop in the hierarchy, and a walk up the parents would then
        // have no end.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void FindWalksAPathAndComponentSearchesIncludeInactiveOnRequest()
    {
        var root = new GameObject("Canvas");
        var panel = new GameObject("Panel");
        panel.transform.SetParent(root.transform);
        var button = new GameObject("Button");
        button.transform.SetParent(panel.transform);
        var cam = button.AddComponent<Camera>();
        panel.SetActive(false);

        Assert.Same(button.transform, root.transform.Find("Panel/Button"));
        // The button is active itself, but its inactive panel hides it from the default search.
        Assert.Null(root.GetComponentInChildren<Camera>());
        Assert.Same(cam, root.GetComponentInChildren<Camera>(includeInactive: true));
        // The global search skips objects that are inactive in the hierarchy, unlike the
        // transform's path search above.
        Assert.Null(GameObject.Find("Canvas/Panel/Button"));
    }
}
