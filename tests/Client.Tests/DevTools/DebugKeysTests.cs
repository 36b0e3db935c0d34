/*
 * Checks that the debug key handler flips the local input of the battle in the scene from 0 to 1
 * and back.
 */
using Client.Battle.Flow.Start;
using Client.DevTools.DebugKeys;
using Engine;

namespace Client.Tests.DevTools;

/// <summary>The battle debug keys of a development run.</summary>
public sealed class DebugKeysTests : PlayerData.PlayerDataTest
{
    [Fact]
    public void TheInputSwapKeyTogglesTheBattlesLocalInputBetweenZeroAndOne()
    {
        // The handler is never handed this controller, so the battle must exist before the key
        // method runs.
        var battle = new GameObject("Battle").AddComponent<NewGameController>();
        var keys = new GameObject("Keys").AddComponent<OnGuiScripts>();

        keys.TestChangeLocalInput();
        var once = battle.currentLocalInput;
        keys.TestChangeLocalInput();

        Assert.Equal((1, 0), (once, battle.currentLocalInput));
    }
}
