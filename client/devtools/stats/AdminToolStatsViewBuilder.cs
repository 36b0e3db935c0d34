/*
 * Builds the admin stats page and returns its view: one label and one input per name in
 * AdminToolStatsView.Fields, each input stored on the view under that name, then the three
 * buttons, and last the view's Bind.
 */
using Client.DevTools.Panel;
using Engine;

namespace Client.DevTools.Stats;

/// <summary>Lays out the stats panel: a label and a field per statistic, Edit, Save and Cancel.</summary>
public static class AdminToolStatsViewBuilder
{
    public static AdminToolStatsView Build(Transform content)
    {
        var page = AdminLook.Page(content, "AdminStats");
        var view = page.gameObject.AddComponent<AdminToolStatsView>();
        for (var i = 0; i < AdminToolStatsView.Fields.Count; i++)
        {
            var name = AdminToolStatsView.Fields[i];
            var at = AdminPanelView.Cell(i, 2);
            AdminLook.Label(page, name + "Name", name, at, 260f, 26, AdminLook.Dim);
            view.inputs[name] = AdminLook.Field(page, "Stat" + name, at + new Vector2(330f, 0f), 300f);
        }
        // Standard content lets this field take any text; the lookup relies on the loop above
        // having stored an input under this name.
        view.inputs["Tutorial"].contentType = Engine.UI.InputField.ContentType.Standard;
        view.btnEdit = AdminLook.Button(page, "AdminStatsEdit", "Edit", new Vector2(-600f, -330f), 200f, AdminLook.Action);
        view.btnSave = AdminLook.Button(page, "AdminStatsSave", "Save", new Vector2(-380f, -330f), 200f, AdminLook.Action);
        view.btnCancle = AdminLook.Button(page, "AdminStatsCancel", "Cancel", new Vector2(-160f, -330f), 200f, AdminLook.Quiet);
        // Runs last, when the inputs and all three buttons are already set on the view.
        view.Bind();
        return view;
    }
}
