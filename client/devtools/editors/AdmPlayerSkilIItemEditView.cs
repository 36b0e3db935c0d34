/*
 * Builds the editor row for one skill card and holds the requested change in a record that the
 * shared row code fills through the overrides. Hand then gives that record to the editor, which
 * files it by skill.
 */
using Client.PlayerData.State;
using Engine;
using Simulation.Core;

namespace Client.DevTools.Editors;

/// <summary>The editor row of a skill card, whose changes are a skill record.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdmPlayerSkilIItemEditView : CardEditRow
{
    public AdmPlayerSkillModel moditfyDataModel = new(SkillType.NONE, 0, false);

    public static AdmPlayerSkilIItemEditView Build(Transform column, CardModel card, AdminPlayerHeroAndSkillEditView editor)
    {
        var row = Make<AdmPlayerSkilIItemEditView>(column, "SkillRow_" + (SkillType)card.Type, card, editor);
        // Replaces the NONE record before Lay, because KindName and the editor's key both come
        // from its skillType.
        row.moditfyDataModel = new AdmPlayerSkillModel((SkillType)card.Type, 0, false);
        row.Lay();
        return row;
    }

    protected override string KindName => moditfyDataModel.skillType.ToString();

    protected override int RecordCards { set => moditfyDataModel.cards = value; }

    protected override bool RecordUnlock { get => moditfyDataModel.unlock; set => moditfyDataModel.unlock = value; }

    /// <summary>
    /// The editor keeps this same object, so later edits on the row also reach its stored entry.
    /// </summary>
    protected override void Hand() => editManager?.OnChangedSkill(moditfyDataModel);
}
