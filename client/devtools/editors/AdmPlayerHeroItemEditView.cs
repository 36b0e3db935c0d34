/*
 * Builds the editor row for one hero card and keeps the change requested on it in one mutable
 * record. The overrides let the shared row code fill that record, and Hand passes it to the
 * editor.
 */
using Client.PlayerData.State;
using Engine;
using Simulation.Core;

namespace Client.DevTools.Editors;

/// <summary>The editor row of a hero card, whose changes are a hero record.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdmPlayerHeroItemEditView : CardEditRow
{
    public AdmPlayerHeroModel moditfyDataModel = new(default, 0, false);

    public static AdmPlayerHeroItemEditView Build(Transform column, CardModel card, AdminPlayerHeroAndSkillEditView editor)
    {
        var row = Make<AdmPlayerHeroItemEditView>(column, "HeroRow_" + (HeroType)card.Type, card, editor);
        // Set before Lay, since KindName reads the hero from this record and the initial one holds
        // the default hero.
        row.moditfyDataModel = new AdmPlayerHeroModel((HeroType)card.Type, 0, false);
        row.Lay();
        return row;
    }

    protected override string KindName => moditfyDataModel.heroType.ToString();

    protected override int RecordCards { set => moditfyDataModel.cards = value; }

    protected override bool RecordUnlock { get => moditfyDataModel.unlock; set => moditfyDataModel.unlock = value; }

    /// <summary>
    /// Passes the row's own record, not a copy, so the entry the editor stores follows later edits
    /// here.
    /// </summary>
    protected override void Hand() => editManager?.OnChangedHero(moditfyDataModel);
}
