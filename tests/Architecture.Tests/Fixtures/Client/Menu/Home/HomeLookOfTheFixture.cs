/*
 * Gives the fixture shop a type in the home to use.
 */
namespace Architecture.Tests.Fixtures.Client.Menu.Home;

public static class HomeLookOfTheFixture
{
    public static void Use()
    {
    }
}
