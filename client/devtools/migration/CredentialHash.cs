using System.Globalization;
using System.Security.Cryptography;

namespace Client.DevTools.Migration;

/// <summary>
/// The one form a copied password may take: a salted PBKDF2-SHA256 hash, "pbkdf2-sha256$ITERATIONS$SALT$HASH" in
/// Base64. A value already in that form is copied as it is; a password is never copied in the clear.
/// </summary>
public static class CredentialHash
{
    public const string Prefix = "pbkdf2-sha256$";
    public const int Iterations = 100_000;

    public static string Of(string password)
    {
        if (password.Length == 0 || IsHash(password))
            return password;
        var salt = RandomNumberGenerator.GetBytes(16);
        var hash = Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA256, 32);
        return string.Create(CultureInfo.InvariantCulture, $"{Prefix}{Iterations}${Convert.ToBase64String(salt)}${Convert.ToBase64String(hash)}");
    }

    public static bool IsHash(string value) => value.StartsWith(Prefix, StringComparison.Ordinal) && value.Split('$').Length == 4;

    /// <summary>True when <paramref name="password"/> is the one <paramref name="stored"/> was made from.</summary>
    public static bool Matches(string stored, string password)
    {
        var parts = stored.Split('$');
        if (!IsHash(stored) || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var iterations))
            return false;
        var expected = Convert.FromBase64String(parts[3]);
        var actual = Rfc2898DeriveBytes.Pbkdf2(password, Convert.FromBase64String(parts[2]), iterations, HashAlgorithmName.SHA256, expected.Length);
        return CryptographicOperations.FixedTimeEquals(expected, actual);
    }
}
