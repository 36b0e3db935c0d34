using Client.Foundation.Core;

namespace Client.Menu.Home;

/// <summary>The shop's pieces the home reaches, handed in when the game is put together; a home without them fails by name.</summary>
public static class HomeShop
{
    private static IHomeShop? _pieces { get => PiecesSlot.Value; set => PiecesSlot.Value = value; }
    private static readonly Engine.HostLocal<IHomeShop?> PiecesSlot = new();

    static HomeShop() => SingletonRegistry.Register(Reset);

    public static void Fill(IHomeShop pieces) => _pieces = pieces;

    public static IHomeShop Pieces => _pieces ?? throw new InvalidOperationException(
        "the home screen has no shop pieces: ShopInstall.Wire hands them in with HomeShop.Fill");

    private static void Reset() => _pieces = null;
}
