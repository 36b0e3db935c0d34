using Client.Foundation.UI.Dialogs;
using Engine;

namespace Client.Foundation.Localisation;

/// <summary>Hands a newly loaded language font to the texts waiting for it.</summary>
public static class FontWaitList
{
    public static void ApplyFont(Font? font)
    {
        foreach (var responder in DialogSystem.listLocalizeResponderNeedFont)
        {
            if (responder)
                responder.SetFont(font);
        }
    }
}
