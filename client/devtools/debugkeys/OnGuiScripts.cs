using Client.Battle.Flow.Start;
using Engine;
using Simulation.Combat;
using CheatCommand = Simulation.Core.CheatCommand;
using CheatCommandEnum = Simulation.Core.CheatCommandEnum;
using PracticeCommand = Simulation.Core.PracticeCommand;

namespace Client.DevTools.DebugKeys;

/// <summary>
/// The battle debug keys of a development run: the configured key list, then H (the overlay switch), E (level the
/// local hero up), K (the local hero dies by its own hand), C (swap the local input) and R (make the local hero's
/// skills ready). E, K and R go to the match as commands, so the match stays deterministic and its replay shows them;
/// K is a cheat command, which only a match of a development run carries out.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class OnGuiScripts : MonoBehaviour
{
    public bool isDisable = true;
    public readonly List<KeyEventConfig> allEventConfig = [];

    /// <summary>The commands sent to the local seat, for the developer log.</summary>
    public int CommandsSent { get; private set; }

    protected override void Update()
    {
        // Keys typed into a text field are letters, not debug keys.
        if (Engine.UI.EventSystem.current?.currentSelectedGameObject?.GetComponent<Engine.UI.InputField>() is { isFocused: true })
            return;
        foreach (var config in allEventConfig)
        {
            if (Input.GetKeyDown(config.key))
                config.action?.Invoke();
        }
        if (Input.GetKeyDown(KeyCode.H))
            isDisable = !isDisable;
        if (Input.GetKeyDown(KeyCode.E))
            Send(HandlePracticeCommandSystem.LV_UP);
        if (Input.GetKeyDown(KeyCode.K))
            KillLocalHero();
        if (Input.GetKeyDown(KeyCode.C))
            TestChangeLocalInput();
        if (Input.GetKeyDown(KeyCode.R))
            Send(HandlePracticeCommandSystem.RESET_CD);
    }

    public void TestChangeLocalInput()
    {
        if (NewGameController.IsAlive)
            NewGameController.Instance.currentLocalInput = 1 - NewGameController.Instance.currentLocalInput;
    }

    /// <summary>Only with the local hero's view on screen; the hero's own entity is the killer.</summary>
    public void KillLocalHero()
    {
        if (!NewGameController.IsAlive || NewGameController.Instance.localPlayer is null || NewGameController.OnScreen?.Runner is not { } runner)
            return;
        var player = LocalSeat(runner);
        runner.SendCommand(player, new CheatCommand { cheatCommand = (byte)CheatCommandEnum.AUTO_KILL_SELF, heroIndex = (byte)player });
        CommandsSent++;
    }

    private void Send(byte command)
    {
        if (NewGameController.OnScreen?.Runner is not { } runner)
            return;
        runner.SendCommand(LocalSeat(runner), new PracticeCommand { cmdType = command });
        CommandsSent++;
    }

    private static int LocalSeat(Lockstep.SimRunner runner) => runner.LocalPlayers.Length > 0 ? runner.LocalPlayers[0] : 0;
}
