/*
 * Checks what Object.Instantiate copies, what it shares and when the copy wakes. References to
 * objects inside the template must lead to their counterparts in the copy, references to outside
 * objects and assets stay as they are, and collections are duplicated. The small private
 * components at hand carry the fields that each case needs, and tests compare template and copies
 * by identity. Templates can be built by a registered callback and named, or be ordinary objects
 * in the scene.
 */
namespace Engine.Tests.Core;

public sealed class InstantiateTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.Reset();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TemplateRunsNoLifeCycleAndItsInstanceAwakesWithFieldsSet()
    {
        Templates.Register("Hero", root =>
        {
            var marker = root.AddComponent<Marker>();
            marker.Value = 7;
        });

        var hero = Object.Instantiate("Hero");

        var marker = hero.GetComponent<Marker>()!;
        Assert.Equal(7, marker.ValueSeenInAwake);
        // A count of 1 covers the instance alone: had the template woken too, it would be 2.
        Assert.Equal(1, Marker.Awakes);
        Assert.Equal("Hero(Clone)", hero.name);
        Assert.Equal(SceneManager.GetActiveScene(), hero.scene);
    }

    [Fact]
    public void InstanceReferencesPointIntoTheCopyAndListsAreNotShared()
    {
        var template = new GameObject("t");
        var child = new GameObject("child");
        child.transform.SetParent(template.transform);
        var holder = template.AddComponent<Holder>();
        holder.Target = child.transform;
        holder.Items.Add(1);
        var outside = new GameObject("outside");
        holder.Outside = outside;

        // Copying a component copies its whole game object, children included, and returns the
        // matching component of the copy.
        var copy = Object.Instantiate(holder);
        copy.Items.Add(2);

        Assert.NotSame(holder, copy);
        Assert.Same(copy.transform.GetChild(0), copy.Target);
        Assert.Same(outside, copy.Outside);
        Assert.Equal([1], holder.Items);
        Assert.Equal([1, 2], copy.Items);
        Assert.NotEqual(holder.GetInstanceID(), copy.GetInstanceID());
    }

    [Fact]
    public void InstantiateUnderParentAtPoseKeepsTheGivenWorldPose()
    {
        Templates.Register("Box", _ => { });
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(1f, 0f, 0f);

        // The position is in world space, so under a parent at x = 1 the box must end up with a
        // local x of 4.
        var box = Object.Instantiate(Templates.Get("Box"), new Vector3(5f, 0f, 0f), Quaternion.identity, parent);

        Assert.Same(parent, box.transform.parent);
        Assert.Equal(new Vector3(5f, 0f, 0f), box.transform.position);
    }

    [Fact]
    public void UnknownTemplateNameSaysHowToRegisterIt()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => Object.Instantiate("Nope"));
        Assert.Contains("Templates.Register", e.Message);
    }

    [Fact]
    public void EachCopyOfATabbedTemplateOwnsItsCollectionsAndSeesItsOwnPages()
    {
        var template = new GameObject("tabs");
        var page = new GameObject("page");
        page.transform.SetParent(template.transform);
        var tabs = template.AddComponent<Tabs>();
        var asset = new Material();
        tabs.Pages[0] = page;
        tabs.ByName["Home"] = [page];
        tabs.Seen.Add("Home");
        tabs.Pending.Enqueue(page);
        tabs.History.Push("a");
        tabs.History.Push("b");
        // Here the page is a dictionary key, so the key itself must be swapped for the copy's
        // page, while the material value stays shared.
        tabs.Looks[page] = asset;

        var first = Object.Instantiate(tabs);
        var second = Object.Instantiate(tabs);
        // Changes are made only after both copies exist, so a collection shared between them or
        // with the template would show up in the wrong place.
        first.Seen.Add("Shop");
        first.History.Push("c");

        var secondPage = second.transform.GetChild(0).gameObject;
        Assert.Same(secondPage, second.Pages[0]);
        Assert.Same(secondPage, second.ByName["Home"][0]);
        Assert.NotSame(tabs.ByName["Home"], second.ByName["Home"]);
        Assert.Same(secondPage, second.Pending.Peek());
        Assert.Same(asset, second.Looks[secondPage]);
        Assert.Equal(["Home"], second.Seen);
        // A hash set promises no order, so the entries are sorted before they are compared.
        Assert.Equal(["Home", "Shop"], first.Seen.Order());
        // A stack lists its newest entry first. Refilling a copy straight from that listing would
        // turn the order round, so this guards against a reversed stack.
        Assert.Equal(["b", "a"], second.History);
        Assert.Equal(["c", "b", "a"], first.History);
        // The comparer must be carried over, or the copy's lookups would begin to depend on letter
        // case.
        Assert.Same(StringComparer.OrdinalIgnoreCase, second.Seen.Comparer);
        Assert.Equal(["Home"], tabs.Seen);
        Assert.Same(page, tabs.Pages[0]);
    }

    private sealed class Tabs : MonoBehaviour
    {
        public readonly Dictionary<int, GameObject> Pages = [];
        public readonly Dictionary<string, List<GameObject>> ByName = [];
        public readonly HashSet<string> Seen = new(StringComparer.OrdinalIgnoreCase);
        public readonly Queue<GameObject> Pending = new();
        public readonly Stack<string> History = new();
        public readonly Dictionary<GameObject, Material> Looks = [];
    }

    [Fact]
    public void CopyingAListAgainCompilesNothingMoreOnTheGamesThread()
    {
        var template = new GameObject("shots");
        var kept = template.AddComponent<Shots>();
        kept.Fired.Add(new Shot(3));
        // This first copy takes the compilation cost for this component type, so the count taken
        // below starts after it.
        Object.Instantiate(kept);

        var copies = new Shots[3];
        // The count is limited to the current thread, so methods compiled on other threads do not
        // disturb it.
        var before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        for (var i = 0; i < copies.Length; i++)
            copies[i] = Object.Instantiate(kept);
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(0, compiled);
        Assert.All(copies, c => Assert.Equal(3, Assert.Single(c.Fired).Damage));
        Assert.All(copies, c => Assert.NotSame(kept.Fired, c.Fired));
    }

    private sealed record Shot(int Damage);

    private sealed class Shots : MonoBehaviour
    {
        public List<Shot> Fired = [];
    }

    private sealed class Marker : MonoBehaviour
    {
        /// <summary>
        /// The count is kept per thread, so it cannot mix with tests running on other threads.
        /// </summary>
        [ThreadStatic] public static int Awakes;
        public int Value;
        /// <summary>
        /// The -1 stands for an Awake that has not run; the test expects 7, so fields must be
        /// copied before Awake is called.
        /// </summary>
        public int ValueSeenInAwake = -1;

        protected override void Awake()
        {
            Awakes++;
            ValueSeenInAwake = Value;
        }
    }

    private sealed class Holder : MonoBehaviour
    {
        public Transform? Target;
        public GameObject? Outside;
        public List<int> Items = [];
    }
}
