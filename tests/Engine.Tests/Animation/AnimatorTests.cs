/*
 * Drives an Animator and the older Animation component through simulated engine time and checks
 * the state, pose and events that result. The AnimatorTests constructor builds one controller with
 * a looping Idle, a Run whose pose writes its blend weight into x, and a one-shot Attack. Tests
 * set a parameter, step the host so the transition is evaluated, then run time forward and read
 * the outcome. Resetting the host comes first, because the objects are created in the engine it
 * starts.
 */
namespace Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.Reset();
    private readonly Animator _animator;
    private readonly EventSink _sink;

    public AnimatorTests()
    {
        var controller = new AnimatorController("Hero");
        controller.AddState("Idle", 1f);
        controller.AddState("Run", 0.5f, pose: (t, time, weight) => t.localPosition = new Vector3(weight, 0f, 0f));
        // The event position is a fraction of the state: 0.5 of a 0.4 s attack is 0.2 s in. It
        // finds its receiver by method name, so Hit must stay on a component of the same object.
        controller.AddState("Attack", 0.4f, loop: false).AddEvent(0.5f, nameof(EventSink.Hit), "sword");
        controller.AddTransition("Idle", "Run", 0.2f, null, new AnimatorCondition("Speed", AnimatorConditionMode.Greater, 0.1f));
        controller.AddTransition(AnimatorController.AnyState, "Attack", 0f, null, new AnimatorCondition("Attack", AnimatorConditionMode.If));
        // With no condition, the exit time of 1 alone sends Attack back to Idle after one full
        // play, at 0.4 s.
        controller.AddTransition("Attack", "Idle", 0f, 1f);
        var go = new GameObject("hero");
        _sink = go.AddComponent<EventSink>();
        _animator = go.AddComponent<Animator>();
        _animator.runtimeAnimatorController = controller;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void FloatParameterStartsACrossFadeThatCompletesOverItsDuration()
    {
        _animator.SetFloat("Speed", 1f);
        _host.Step();
        Assert.True(_animator.GetCurrentAnimatorStateInfo(0).IsName("Run"));
        Assert.True(_animator.IsInTransition(0));

        // The fade lasts 0.2 s, so 0.25 s carries it past its end and Run's weight, seen as x,
        // reaches 1.
        _host.RunFor(0.25);

        Assert.False(_animator.IsInTransition(0));
        Assert.Equal(1f, _animator.transform.localPosition.x, 3);
    }

    [Fact]
    public void TriggerFiresOnceRunsTheEventAndReturnsAtExitTime()
    {
        _animator.SetTrigger("Attack");
        _host.Step();
        Assert.True(_animator.GetCurrentAnimatorStateInfo(0).IsName("Attack"));

        _host.RunFor(0.45);

        Assert.Equal(["sword"], _sink.Hits);
        Assert.True(_animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void ParametersAreTheSameByNameOrHash()
    {
        _animator.SetBool(Animator.StringToHash("Grounded"), true);
        Assert.True(_animator.GetBool("Grounded"));
    }

    private sealed class EventSink : MonoBehaviour
    {
        public List<string> Hits = [];

        public void Hit(string what) => Hits.Add(what);
    }
}

public sealed class AnimationClipTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.Reset();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ClipPosesByNormalisedTimeAtItsSpeedAndStopsAtTheEnd()
    {
        var anim = new GameObject("door").AddComponent<Engine.Animation>();
        anim.AddClip("Open", 1f, loop: false, (t, time) => t.localPosition = new Vector3(time, 0f, 0f));
        anim.playAutomatically = false;
        anim.speed = 2f;
        anim.Play("Open");

        // At speed 2, 0.25 s covers about 0.5 of the one-second clip. The further 0.5 s would
        // reach 1.5, so the pose must hold at 1 and playing must end.
        _host.RunFor(0.25);
        Assert.Equal(0.5f, anim.transform.localPosition.x, 1);
        _host.RunFor(0.5);

        Assert.False(anim.isPlaying);
        Assert.Equal(1f, anim.transform.localPosition.x);
    }
}
