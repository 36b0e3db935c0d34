namespace Client.Battle.Presentation.Effects;

/// <summary>Effect kinds compared by value, hashed by their number, so the kind lookup never boxes.</summary>
public sealed class NewEffectTypeEquarable : IEqualityComparer<NewEffectType>
{
    public bool Equals(NewEffectType x, NewEffectType y) => x == y;

    public int GetHashCode(NewEffectType obj) => (int)obj;
}
