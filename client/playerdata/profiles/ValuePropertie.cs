namespace Client.PlayerData.Profiles;

/// <summary>The sums of one rarity and kind of cards.</summary>
public struct ValuePropertie
{
    public int countCard;
    public int count;
    public int totalLevel;
    public float totalValue;

    public void Reset() => this = default;

    public void AddValue(EntityPropertie entry)
    {
        countCard += entry.card;
        count++;
        totalLevel += entry.level;
        totalValue += entry.value;
    }

    /// <summary>The average level rounded to the nearest integer, halves to even.</summary>
    public readonly int AvgLevel() => count == 0 ? 0 : (int)MathF.Round((float)totalLevel / count, MidpointRounding.ToEven);

    public readonly string ParseString() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Count Card = {countCard} - Count = {count} - total LV = {totalLevel} - total value = {totalValue}");
}
