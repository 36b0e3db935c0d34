using Client.Config.Rewards;
using Client.Foundation.Core;
using Client.Rewards;

namespace Client.Engagement.Analytics;

/// <summary>
/// The game's entry for reports to the monetisation analytics. This edition sends none of them: every operation takes
/// its arguments and does nothing, so the callers (the reward screen among them) can report at any time, even before
/// anything else has started.
/// </summary>
public sealed class EconomyManager : MonoSingleton<EconomyManager>
{
    /// <summary>The service said it was ready; nothing says so in this edition.</summary>
    public bool isInit;

    /// <summary>Actions waiting for the service to be ready.</summary>
    public readonly Stack<Action> delayActions = new();

    public void SendPlayerResourcesChange(bool isAcquire, string mainResourceName, int mainResourceValue, string otherResourceName, int otherResourceValue, string placeName)
    {
    }

    public void SendPlayerMultiResourceChange(string source, Dictionary<string, long> propDic)
    {
    }

    public void SendInfoWhenOpenBox(string source, string boxName, DTBattleBoxModel boxData)
    {
    }

    public void SendInfoWhenReceiveBattlePass(List<ItemCollectedModel> resourcesDic)
    {
    }

    public void SendPlayerProfiles()
    {
    }

    /// <summary>Runs the action now when the service is ready, else keeps it waiting.</summary>
    public void RunWhenReady(Action action)
    {
        if (isInit)
            action();
        else
            delayActions.Push(action);
    }

    /// <summary>The service's ready call: what waited is dropped, not run.</summary>
    public void OnReady()
    {
        isInit = true;
        delayActions.Clear();
    }

    public void OnNotificationToken(string token)
    {
    }
}
