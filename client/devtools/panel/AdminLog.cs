using System.Globalization;
using System.Text;
using Engine;

namespace Client.DevTools.Panel;

/// <summary>
/// The admin panel's collected log: errors, plain messages and exceptions (with their stack trace) in the panel's
/// entry form. The text keeps only its newest <see cref="Capacity"/> characters, so a long run cannot grow it without end.
/// </summary>
public sealed class AdminLog
{
    public const int Capacity = 256 * 1024;

    private readonly StringBuilder _text = new();
    private readonly int _capacity;

    public AdminLog(int capacity = Capacity) => _capacity = capacity;

    public string Text => _text.ToString();

    /// <summary>The engine log's receiver: warnings and asserts add nothing.</summary>
    public void HandleLog(string logString, string stackTrace, LogType logType)
    {
        var now = Client.Foundation.Util.Helper.Clock.GetLocalNow().DateTime.ToString(CultureInfo.CurrentCulture);
        var nl = Environment.NewLine;
        switch (logType)
        {
            case LogType.Error or LogType.Log:
                _text.Append(CultureInfo.InvariantCulture, $"{now} {logType} \n{logString} \n {nl} ");
                break;
            case LogType.Exception:
                _text.Append(CultureInfo.InvariantCulture, $"{now} {logType} \n {logString} \n {stackTrace} \n {nl}");
                break;
            default:
                return;
        }
        if (_text.Length > _capacity)
            _text.Remove(0, _text.Length - _capacity);
    }
}
