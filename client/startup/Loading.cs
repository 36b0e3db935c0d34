using System.Collections;

namespace Client.Startup;

/// <summary>
/// Base of the loading sequences: a fixed number of steps, each a routine that starts loads and waits for them.
/// Step k sets the current step to k unless it stops the sequence; the driver runs whichever step comes next.
/// </summary>
public class Loading
{
    protected readonly LoadingScene controller;
    protected int countStep;
    protected int currentStep;
    protected int maxProgress = 100;

    public Loading(LoadingScene controller) => this.controller = controller;

    public int CountStep => countStep;

    public int CurrentStep => currentStep;

    public int MaxProgress => maxProgress;

    public virtual string GetNameLoading() => "Loading";

    public float GetProgress() => (currentStep + 1) / (float)countStep;

    public bool DoneLoading() => countStep == currentStep;

    /// <summary>Runs step 1 to 6 to its end and then waits one frame; any other number only waits one frame.</summary>
    public virtual IEnumerator UpdateStep(int step)
    {
        var routine = step switch
        {
            1 => Step1(),
            2 => Step2(),
            3 => Step3(),
            4 => Step4(),
            5 => Step5(),
            6 => Step6(),
            _ => null,
        };
        if (routine is not null)
            yield return routine;
        yield return null;
    }

    public virtual IEnumerator Step1() => DefaultStep(1);

    public virtual IEnumerator Step2() => DefaultStep(2);

    public virtual IEnumerator Step3() => DefaultStep(3);

    public virtual IEnumerator Step4() => DefaultStep(4);

    public virtual IEnumerator Step5() => DefaultStep(5);

    public virtual IEnumerator Step6() => DefaultStep(6);

    private IEnumerator DefaultStep(int step)
    {
        currentStep = step;
        yield return null;
    }

    protected static IEnumerator Until(Func<bool> condition)
    {
        while (!condition())
            yield return null;
    }
}
