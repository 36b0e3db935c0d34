using System.Collections;
using Engine;

namespace Client.Startup;

/// <summary>A sequence no operation starts: releases the held battle-end load and leaves the match.</summary>
public sealed class LoadingToGameOver : Loading
{
    public LoadingToGameOver(LoadingScene controller) : base(controller) => countStep = 2;

    public override IEnumerator Step1()
    {
        currentStep = 1;
        yield return null;
    }

    public override IEnumerator Step2()
    {
        currentStep = 2;
        yield return Until(() => controller.IsLoadSceneGameSuccess);
        controller.ShowScene();
        Application.backgroundLoadingPriority = ThreadPriority.Highest;
        controller.Context.ResetMatchAndLeaveRoom(false);
    }
}
