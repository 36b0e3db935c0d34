namespace App.Tests;

public class SlowestFirstTests
{
    // A renamed or split class would lose its head start without a word, and a long one started last ends the run.
    [Fact]
    public void EveryNameInTheSlowestFirstListIsATestClassOrACollection()
    {
        var types = typeof(SlowestFirstTests).Assembly.GetTypes();
        var classes = types
            .Where(t => t.GetMethods().Any(m => m.IsDefined(typeof(FactAttribute), inherit: true)))
            .Select(t => t.FullName![(t.FullName!.LastIndexOf('.') + 1)..]);

        Assert.Empty(SlowestFirst.Classes.Except(classes).Except(CollectionNames(types)));
    }

    private static IEnumerable<string> CollectionNames(IEnumerable<Type> types) =>
        types.SelectMany(t => t.GetCustomAttributesData())
            .Where(a => a.AttributeType == typeof(CollectionAttribute))
            .Select(a => (string)a.ConstructorArguments[0].Value!);
}
