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

    private sealed class Marker : MonoBehaviour
    {
        [ThreadStatic] public static int Awakes;
        public int Value;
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
