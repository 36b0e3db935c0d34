/*
 * Builds one row of three labels for a skill card, all taken from the card itself, so no saved
 * account record is needed. The texts are set once in Build; showing a changed card means building
 * its row again.
 */
using Client.DevTools.Panel;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.DevTools.Editors;

/// <summary>A view row of an unlocked skill: its kind, cards and level.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdmPlayerSkilIItemView : MonoBehaviour
{
    public Text? txtSkillType, txtSkillCards, txtSkillLv;

    public static AdmPlayerSkilIItemView Build(Transform parent, CardModel card)
    {
        var skill = (SkillType)card.Type;
        var rect = UiFactory.Rect(parent, "SkillView_" + skill, new Vector2(620f, 44f));
        var row = rect.gameObject.AddComponent<AdmPlayerSkilIItemView>();
        row.txtSkillType = AdminLook.Label(rect, "Kind", skill.ToString(), new Vector2(-190f, 0f), 300f, 22);
        // Uses the hero row's Number, so both lists format their figures alike, independent of the
        // device's culture.
        row.txtSkillCards = AdminLook.Label(rect, "Cards", AdmPlayerHeroItemView.Number(card.Cards), new Vector2(60f, 0f), 90f, 22, AdminLook.Dim);
        row.txtSkillLv = AdminLook.Label(rect, "Level", AdmPlayerHeroItemView.Number(card.Level), new Vector2(170f, 0f), 70f, 22, AdminLook.Dim);
        return row;
    }
}
