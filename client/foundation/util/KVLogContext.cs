/*
 * Formats a message once and sends it to the engine log call for its type; exceptions go straight
 * through.
 */
using System.Globalization;
using Engine;

namespace Client.Foundation.Util;

/// <summary>A log handler that passes everything on to the engine log at its own level.</summary>
public sealed class KVLogContext
{
    public void LogFormat(LogType logType, Engine.Object? context, string format, params object?[] args)
    {
        // Formatted before the level is chosen, so placeholders without a matching argument throw
        // and nothing is logged.
        var message = string.Format(CultureInfo.InvariantCulture, format, args);
        switch (logType)
        {
            case LogType.Warning:
                Debug.LogWarning(message, context);
                break;
            case LogType.Log:
                Debug.Log(message, context);
                break;
            // Types other than Warning and Log, such as Error and Assert, are logged as errors.
            default:
                Debug.LogError(message, context);
                break;
        }
    }

    public void LogException(Exception exception, Engine.Object? context) => Debug.LogException(exception, context);
}
