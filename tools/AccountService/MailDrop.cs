using System.Security.Cryptography;

namespace AccountService;

/// <summary>
/// Sends e-mail by writing one file per message into a pickup folder. The code travels only in the message, never in a log.
/// </summary>
public sealed class MailDrop(string folder)
{
    /// <summary>Writes a message to <paramref name="to"/>; the file appears whole (written aside, then renamed).</summary>
    public void Send(string to, string subject, string body)
    {
        Directory.CreateDirectory(folder);
        var name = $"{DateTime.UtcNow:yyyyMMddTHHmmssfff}-{RandomNumberGenerator.GetHexString(8, lowercase: true)}.eml";
        var temp = Path.Combine(folder, name + ".tmp");
        File.WriteAllText(temp, $"To: {to}\r\nSubject: {subject}\r\n\r\n{body}\r\n");
        File.Move(temp, Path.Combine(folder, name));
    }
}
