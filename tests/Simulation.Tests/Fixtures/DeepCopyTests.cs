/*
 * Checks which types DeepCopy.IsImmutable accepts and what Of does with a whole graph. The nested
 * classes differ in the traits the type check looks at, such as a settable field, an array or a
 * field type open to subclasses. The graph tests tell shared objects from copied ones by
 * reference.
 */
using Lockstep;

namespace Simulation.Tests.Fixtures;

public class DeepCopyTests
{
    private sealed class Fixed(int count, FP size, string name)
    {
        public readonly int Count = count;
        public FP Size { get; } = size;
        public string Name { get; } = name;
    }

    private sealed class Settable
    {
        public int Count;
    }

    /// <summary>
    /// An init accessor is still backed by a read-only field, so this passes as a get-only property
    /// does.
    /// </summary>
    private sealed class WithInit
    {
        public int Count { get; init; }
    }

    private sealed class HoldsAnArray(int[] counts)
    {
        public readonly int[] Counts = counts;
    }

    private sealed class HoldsAFixed(Fixed inner)
    {
        public readonly Fixed Inner = inner;
    }

    private sealed class HoldsASettable(Settable inner)
    {
        public readonly Settable Inner = inner;
    }

    private class Open(int count)
    {
        public readonly int Count = count;
    }

    /// <summary>
    /// Open alone would pass, but a field of an unsealed type may hold a subclass with settable
    /// fields, so its holder is refused.
    /// </summary>
    private sealed class HoldsAnOpen(Open inner)
    {
        public readonly Open Inner = inner;
    }

    /// <summary>
    /// The check meets this class again while still examining it and answers false, which also ends
    /// the recursion.
    /// </summary>
    private sealed class HoldsItself(HoldsItself? next)
    {
        public readonly HoldsItself? Next = next;
    }

    // An immutable object is shared between a graph and its copy; anything else a test could change is copied.
    [Theory]
    [InlineData(typeof(Fixed), true)]
    [InlineData(typeof(WithInit), true)]
    [InlineData(typeof(HoldsAFixed), true)]
    [InlineData(typeof(Settable), false)]
    [InlineData(typeof(HoldsAnArray), false)]
    [InlineData(typeof(HoldsASettable), false)]
    [InlineData(typeof(HoldsAnOpen), false)]
    [InlineData(typeof(HoldsItself), false)]
    [InlineData(typeof(int[]), false)]
    [InlineData(typeof(object), false)]
    public void OnlyAClassWhoseFieldsAreAllReadOnlyAndUnchangeableIsImmutable(Type type, bool immutable)
    {
        Assert.Equal(immutable, DeepCopy.IsImmutable(type));
    }

    [Fact]
    public void TwoPathsToOneObjectLeadToOneCopyAndNothingChangeableIsShared()
    {
        var settable = new Settable { Count = 3 };
        var fixedOne = new Fixed(1, FP.One, "one");
        object[] graph = [settable, settable, fixedOne, new HoldsASettable(settable), new[] { 4, 5 }];

        var copy = new DeepCopy().Of(graph);

        Assert.NotSame(settable, copy[0]);
        Assert.Same(copy[0], copy[1]);
        // The holder is copied too, and its read-only field is set by reflection to the copy
        // already made for slot 0.
        Assert.Same(copy[0], ((HoldsASettable)copy[3]).Inner);
        Assert.Same(fixedOne, copy[2]);
        Assert.NotSame(graph[4], copy[4]);
        Assert.Equal([4, 5], (int[])copy[4]);
    }

    [Fact]
    public void ADelegateInTheGraphFailsTheCopy()
    {
        object[] graph = [new Func<int>(() => 1)];

        Assert.Throws<NotSupportedException>(() => new DeepCopy().Of(graph));
    }
}
