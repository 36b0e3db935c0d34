using Engine;

namespace Client.Startup;

/// <summary>The in-battle controller templates of the in-game bundle: empty roots the battle screens fill.</summary>
public static class InGameTemplates
{
    public static readonly string[] Names = ["GameController", "BattleGui", "JoystickCanvas", "PlayerUi", "TutorialHelper", "GameOverKing"];

    public static void Register()
    {
        foreach (var name in Names)
            Templates.Register(name, _ => { });
    }
}
