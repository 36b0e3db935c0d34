using Client.Battle.Flow.Start;
using Engine;
using Simulation.Combat;
using PracticeCommand = Simulation.Core.PracticeCommand;

namespace Client.DevTools.DebugKeys;

/// <summary>
/// The battle debug keys of a development run: the configured key list, then H (the overlay switch), E (level the
/// local hero up) and R (make the local hero's skills ready). E and R go to the match as the practice commands, so
/// the match stays deterministic and its replay shows them.
/// </summary>
#pragma warning disable IDE1006 // spec names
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
        if (Input.GetKeyDown(KeyCode.R))
            Send(HandlePracticeCommandSystem.RESET_CD);
    }

    private void Send(byte command)
    {
        if (BattleRunner.Default is not { } runner)
            return;
        var player = runner.LocalPlayers.Length > 0 ? runner.LocalPlayers[0] : 0;
        runner.SendCommand(player, new PracticeCommand { cmdType = command });
        CommandsSent++;
    }
}
