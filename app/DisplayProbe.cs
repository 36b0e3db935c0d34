using System.Net.Sockets;

namespace App;

/// <summary>
/// Tells whether the X display named by DISPLAY answers, before the window library is touched: without one it
/// crashes the process instead of failing.
/// </summary>
public static class DisplayProbe
{
    private static readonly TimeSpan ConnectWait = TimeSpan.FromSeconds(2);

    /// <summary>Null when the display answers, else a sentence saying what is missing.</summary>
    public static string? Problem(string? display)
    {
        if (string.IsNullOrWhiteSpace(display))
            return "no display found (DISPLAY is not set)";
        var colon = display.LastIndexOf(':');
        var dot = colon < 0 ? -1 : display.IndexOf('.', colon);
        var numberText = colon < 0 ? "" : dot < 0 ? display[(colon + 1)..] : display[(colon + 1)..dot];
        if (!int.TryParse(numberText, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number))
            return $"no display found (DISPLAY '{display}' is not of the form [host]:number)";
        var host = display[..colon];
        var answers = host is "" or "unix" ? AnswersLocally(number) : AnswersOverTcp(host, number);
        return answers ? null : $"no display found (nothing answers on DISPLAY '{display}')";
    }

    private static bool AnswersLocally(int number)
    {
        var path = $"/tmp/.X11-unix/X{number}";
        // Servers listen on the socket file, the abstract name of the same path, or both.
        return TryConnect(new UnixDomainSocketEndPoint(path), ProtocolType.Unspecified)
            || TryConnect(new UnixDomainSocketEndPoint("\0" + path), ProtocolType.Unspecified)
            || AnswersOverTcp("localhost", number);
    }

    private static bool AnswersOverTcp(string host, int number)
    {
        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(host, 6000 + number).Wait(ConnectWait) && client.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException)
        {
            return false;
        }
    }

    private static bool TryConnect(UnixDomainSocketEndPoint endPoint, ProtocolType protocol)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, protocol);
            socket.Connect(endPoint);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
