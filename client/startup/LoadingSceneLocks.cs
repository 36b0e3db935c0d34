/*
 * Blocks touches, shows dialogs that can only be confirmed, and fills the version label. Both
 * locks share isLocked and do not nest: while one is up, a second request is ignored, and a single
 * UnlockScreen releases it. The dialogs come from the shared Context and may be absent.
 */
using System.Globalization;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.UI;
using Engine.UI;
using Engine;

namespace Client.Startup;

/// <summary>The touch locks, the update and low-memory dialogs and the version label.</summary>
public sealed partial class LoadingScene
{
    public void LockScreen(bool turnWaitingOn)
    {
        if (isLocked)
            return;
        // This lock shows no captured background, so one left visible by LockScreenNow is hidden.
        uiLockScreenBG?.gameObject.SetActive(false);
        objBlockTouch?.SetActive(true);
        objBlockTouch?.transform.SetAsLastSibling();
        objWaitingIcon?.SetActive(turnWaitingOn);
        isLocked = true;
    }

    public void LockScreenNow()
    {
        if (isLocked)
            return;
        if (lockScreenCanvas is not null)
        {
            lockScreenCanvas.alpha = 0f;
            lockScreenCanvas.blocksRaycasts = true;
            StartCoroutine(FadeLock(lockScreenCanvas));
        }
        objBlockTouch?.SetActive(true);
        if (uiLockScreenBG is not null)
        {
            uiLockScreenBG.gameObject.SetActive(true);
            uiLockScreenBG.Capture();
        }
        isLocked = true;
    }

    private static System.Collections.IEnumerator FadeLock(CanvasGroup group)
    {
        for (var t = 0f; t < FadeInSeconds; t += Time.deltaTime)
        {
            group.alpha = t / FadeInSeconds;
            yield return null;
        }
        // The loop ends without reaching full alpha: its last value is below 1, so it is set here.
        group.alpha = 1f;
    }

    public void UnlockScreen()
    {
        objBlockTouch?.SetActive(false);
        isLocked = false;
    }

    public void ShowPopupNewVersion()
    {
        // Stopped first, so that no further loading step runs behind the dialog.
        ForceStopLoading();
        ShowOkOnly(EDialogType.DIALOG_012, OpenLinkGame);
    }

    public void ShowPopupDetectRam() => ShowOkOnly(EDialogType.DIALOG_013, QuitGame);

    /// <summary>A dialog whose only way out is its Ok; with no dialog manager alive the Ok's action cannot be offered and is logged.</summary>
    public void ShowOkOnly(EDialogType type, Action ok, params string[] parameters)
    {
        var dialogs = Context.Dialogs();
        if (dialogs is null)
        {
            Debug.LogError($"no dialog manager is alive to show {type}");
            return;
        }
        dialogs.ShowDialog(type, parameters).SetEvent(ok).SetActiveButtonClose(false);
    }

    public void QuitGame() => Application.Quit();

    public void OpenLinkGame() => Context.OpenUrl(linkGame);

    public void SetVersion(int gameVersion)
    {
        strVersion = string.Format(CultureInfo.InvariantCulture, "Ver_{0}.{1}.{2}.{3}_{4}",
            gameVersion / 1000, gameVersion % 1000 / 100, gameVersion % 100 / 10, gameVersion % 10, Application.version);
        // The text is already stored, so StrVersion has it even without a label.
        if (txtVersion is null)
            return;
        txtVersion.text = strVersion;
        txtVersion.gameObject.SetActive(true);
    }
}
