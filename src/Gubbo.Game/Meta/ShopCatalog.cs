namespace Gubbo.Game.Meta;

/// <summary>What each skin costs, by id: the plainer the look, the cheaper; skin 0 is everybody's.</summary>
public static class ShopCatalog
{
    public static readonly IReadOnlyList<int> Prices = [0, 150, 300, 600, 1000, 3000, 1500, 2000];

    public static string NameKey(int skin) => "skin." + skin.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
