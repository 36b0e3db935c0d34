using Client.Foundation.Util;
using Client.Rewards;
using Engine;

namespace Client.DevTools.Scripts;

/// <summary>The box test key of a development run: B opens a paper box from the local box contents in the box pop-up, on the menu.</summary>
public sealed class TestOpenBox : MonoBehaviour
{
    public POpenBox? Opened { get; private set; }

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.B) || !SceneManager.GetSceneByName(Constant.SCENE_NAME_MENU).isLoaded || (Opened is not null && Opened))
            return;
        // B typed into a text field is a letter, not the test key.
        if (Engine.UI.EventSystem.current?.currentSelectedGameObject?.GetComponent<Engine.UI.InputField>() is { isFocused: true })
            return;
        var items = TierContent.Open(TypeItemInGame.BATTLE_BOX, (int)BoxType.PAPER_BOX, 1);
        Opened = POpenBox.Create().OpenBattleBox((int)BoxType.PAPER_BOX, items);
    }
}
