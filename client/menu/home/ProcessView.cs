using System.Globalization;
using Engine;
using Engine.UI;

namespace Client.Menu.Home;

/// <summary>The profile's experience bar: the progress view with the level beside it.</summary>
public sealed class ProcessView : ProcessViewBase
{
    public Text? txtLevel { get; set; }

    public static ProcessView Build(Transform parent, string name, Vector2 size, Vector2 at, int captionSize = 22) =>
        Build<ProcessView>(parent, name, size, at, captionSize);

    public void SetLevel(int level)
    {
        if (txtLevel)
            txtLevel!.text = level.ToString(CultureInfo.CurrentCulture);
    }
}
