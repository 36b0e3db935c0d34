namespace Client.DevTools.Scripts;

/// <summary>
/// How long unlocking every hero takes: each day draws <see cref="countCardInDay"/> heroes (finished ones still drawn),
/// each hero needing <see cref="nCards"/> cards; <see cref="Collect"/> gives the days one collection took.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class TestUnlockHero(Random? random = null)
{
    private readonly Random rand = random ?? new Random();

    public int countTest = 1000;
    public int nCards = 10;
    public int nHeros = 20;
    public int countCardInDay = 4;
    public List<int> listHero = [];
    public Dictionary<int, int> dicHeroCards = [];
    public List<int> listCollect = [];
    public int day;

    public void Init()
    {
        listHero = [.. Enumerable.Range(0, nHeros)];
        dicHeroCards = listHero.ToDictionary(h => h, _ => nCards);
    }

    public int Collect()
    {
        day = 0;
        Init();
        while (dicHeroCards.Count > 0)
        {
            listCollect.Clear();
            for (var i = 0; i < countCardInDay; i++)
            {
                var itemCollect = listHero[rand.Next(listHero.Count)];
                if (!listCollect.Contains(itemCollect))
                    listCollect.Add(itemCollect);
                if (dicHeroCards.TryGetValue(itemCollect, out var left))
                    dicHeroCards[itemCollect] = left - 1;
            }
            foreach (var hero in listCollect)
            {
                if (dicHeroCards.TryGetValue(hero, out var left) && left < 1)
                    dicHeroCards.Remove(hero);
            }
            day++;
        }
        return day;
    }

    /// <summary>Runs <see cref="countTest"/> collections; the day counts of each.</summary>
    public List<int> StartCollect()
    {
        listCollect = [];
        return [.. Enumerable.Range(0, countTest).Select(_ => Collect())];
    }
}
