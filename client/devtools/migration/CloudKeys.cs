using System.Globalization;
using System.Net.Mail;
using System.Text;

namespace Client.DevTools.Migration;

/// <summary>
/// Outside text as one key of the cloud tree: "." becomes "_replacedot_", as the account layout has it, and every other
/// character a key may not hold ("/", "#", "$", "[", "]", control characters) becomes "_x" and its hex code and "_", so
/// no e-mail or id can reach another path.
/// </summary>
public static class CloudKeys
{
    public const string Dot = "_replacedot_";

    public static string Escape(string text)
    {
        var key = new StringBuilder(text.Length + 16);
        foreach (var ch in text)
        {
            if (ch == '.')
                key.Append(Dot);
            else if (ch is '/' or '#' or '$' or '[' or ']' || char.IsControl(ch))
                key.Append(CultureInfo.InvariantCulture, $"_x{(int)ch:X2}_");
            else
                key.Append(ch);
        }
        return key.ToString();
    }

    /// <summary>An address of one mailbox at one domain, with nothing around it and a key short enough for the tree.</summary>
    public static bool IsEmail(string? email)
    {
        if (string.IsNullOrWhiteSpace(email) || email.Length > 100 || email.Trim() != email)
            return false;
        try
        {
            var parsed = new MailAddress(email);
            return parsed.Address == email && parsed.Host.Contains('.', StringComparison.Ordinal) && parsed.DisplayName.Length == 0;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
