using System.Reflection;
using Lockstep;

namespace Simulation.Tests.Fixtures;

/// <summary>
/// Walks two asset databases' graphs side by side, field by field, and lists where they part: a value that differs,
/// and, when asked, an object that both hold (strings and immutable objects apart), through which a change to one would
/// show in the other.
/// A reference to a database is matched to its own side's database, not walked.
/// </summary>
public sealed class GraphComparison
{
    private readonly AssetDB _left;
    private readonly AssetDB _right;
    private readonly bool _refuseShared;
    private readonly Dictionary<object, object> _paired = new(ReferenceEqualityComparer.Instance);
    private readonly List<string> _differences = [];

    private GraphComparison(AssetDB left, AssetDB right, bool refuseShared)
    {
        _left = left;
        _right = right;
        _refuseShared = refuseShared;
    }

    /// <summary>The first few places where the two databases' assets differ, in id order; empty when they are alike.</summary>
    public static IReadOnlyList<string> Differences(AssetDB left, AssetDB right, bool refuseShared)
    {
        var walk = new GraphComparison(left, right, refuseShared);
        walk.Compare(left.Count, right.Count, "asset count");
        for (var id = 1; id <= Math.Min(left.Count, right.Count); id++)
            walk.Compare(left.FindAsset(id), right.FindAsset(id), $"asset {id}");
        return walk._differences;
    }

    private void Compare(object? left, object? right, string path)
    {
        if (_differences.Count >= 20)
            return;
        if (left is null || right is null)
        {
            if (left is not null || right is not null)
                _differences.Add($"{path}: {left ?? "null"} against {right ?? "null"}");
            return;
        }
        var type = left.GetType();
        if (type != right.GetType())
        {
            _differences.Add($"{path}: a {type} against a {right.GetType()}");
            return;
        }
        if (left is AssetDB)
        {
            if (!ReferenceEquals(left, _left) || !ReferenceEquals(right, _right))
                _differences.Add($"{path}: names a database other than its own");
            return;
        }
        if (type == typeof(string) || type.IsPrimitive || type.IsEnum || type.IsPointer || left is MemberInfo)
        {
            if (!left.Equals(right))
                _differences.Add($"{path}: {left} against {right}");
            return;
        }
        if (!type.IsValueType && !Pair(left, right, path))
            return;
        if (left is Array leftArray)
            CompareArrays(leftArray, (Array)right, path);
        else
            CompareFields(left, right, type, path);
    }

    // False when this pair was walked already (or cannot be: one side already paired elsewhere).
    private bool Pair(object left, object right, string path)
    {
        // An empty array holds nothing to change: the classes' "= []" defaults are one array for every asset.
        if (_refuseShared && ReferenceEquals(left, right) && !DeepCopy.IsImmutable(left.GetType()) && left is not Array { Length: 0 })
        {
            _differences.Add($"{path}: one {left.GetType()} held by both");
            return false;
        }
        if (_paired.TryGetValue(left, out var paired))
        {
            if (!ReferenceEquals(paired, right))
                _differences.Add($"{path}: one object on the left, two on the right");
            return false;
        }
        _paired.Add(left, right);
        return true;
    }

    private void CompareArrays(Array left, Array right, string path)
    {
        if (left.Length != right.Length)
        {
            _differences.Add($"{path}: {left.Length} items against {right.Length}");
            return;
        }
        var i = 0;
        var r = right.GetEnumerator();
        foreach (var item in left)
        {
            r.MoveNext();
            Compare(item, r.Current, $"{path}[{i++}]");
        }
    }

    private void CompareFields(object left, object right, Type type, string path)
    {
        for (var at = type; at is not null && at != typeof(object); at = at.BaseType)
        {
            foreach (var field in at.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                Compare(field.GetValue(left), field.GetValue(right), $"{path}.{field.Name}");
        }
    }
}
