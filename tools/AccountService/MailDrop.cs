using System.Globalization;
using System.Security.Cryptography;

namespace AccountService;

/// <summary>
/// Sends e-mail by writing one file per message into a pickup folder. The code travels only in the message, never in a log.
/// </summary>
public sealed class MailDrop(string folder, string from, TimeProvider clock)
{
    private static long _sequence;

    /// <summary>Writes a message to <paramref name="to"/>; the file appears whole (written aside, then renamed).</summary>
    public void Send(string to, string subject, string body)
    {
        Directory.CreateDirectory(folder);
        var now = clock.GetUtcNow();
        // The sequence keeps names in sending order even when the clock stands still.
        var name = string.Create(CultureInfo.InvariantCulture,
            $"{now:yyyyMMddTHHmmssfff}-{Interlocked.Increment(ref _sequence):D8}-{RandomNumberGenerator.GetHexString(8, lowercase: true)}.eml");
        var date = now.ToString("ddd, dd MMM yyyy HH:mm:ss", CultureInfo.InvariantCulture) + " +0000";
        var temp = Path.Combine(folder, name + ".tmp");
        File.WriteAllText(temp, $"From: {from}\r\nTo: {to}\r\nDate: {date}\r\nSubject: {subject}\r\n\r\n{body}\r\n");
        File.Move(temp, Path.Combine(folder, name));
    }
}
