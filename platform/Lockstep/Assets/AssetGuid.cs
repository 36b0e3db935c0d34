namespace Lockstep;

/// <summary>Asset GUID text: 32 lower-case hexadecimal digits in groups 8-4-4-4-12.</summary>
public static class AssetGuid
{
    public static bool IsValid(string? text)
    {
        if (text is null || text.Length != 36) return false;
        for (int i = 0; i < 36; i++)
        {
            char c = text[i];
            bool dash = i == 8 || i == 13 || i == 18 || i == 23;
            if (dash)
            {
                if (c != '-') return false;
            }
            else if (!((c >= '0' && c <= '9') || (c >= 'a' && c <= 'f')))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>A stable GUID for an asset that has none of its own, derived from its id.</summary>
    public static string FromId(int id) => $"00000000-0000-4000-8000-{(uint)id:x12}";

    /// <summary>A stable GUID derived from a name (CRC-64 of its UTF-8 bytes, twice with different seeds).</summary>
    public static string FromName(string name)
    {
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(name);
        ulong a = CRC64.Calculate(bytes);
        ulong b = CRC64.Calculate(0x5A5A5A5A5A5A5A5AUL, bytes);
        string hex = $"{a:x16}{b:x16}";
        return $"{hex[..8]}-{hex[8..12]}-{hex[12..16]}-{hex[16..20]}-{hex[20..32]}";
    }
}
