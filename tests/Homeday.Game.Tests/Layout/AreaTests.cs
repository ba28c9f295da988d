/*
 * Holds the game's areas to one-way imports, checked on the graphs AreaImports builds.
 */
namespace Homeday.Game.Tests.Layout;

public sealed class AreaTests
{
    [Fact]
    public void No_two_areas_of_the_game_import_each_other()
    {
        var compiled = AreaImports.FromAssembly(typeof(GameScenes).Assembly);
        var sources = AreaImports.FromSources(AreaImports.GameSources());

        // A known edge must be in both graphs first, since empty graphs would pass the mutual
        // check without testing anything.
        Assert.Contains("Services", compiled["Life"]);
        Assert.Contains("Services", sources["Life"]);
        Assert.Empty(AreaImports.MutualPairs(compiled, sources));
    }

    [Fact]
    public void Only_the_composition_root_knows_every_area_and_no_area_reaches_back_to_it()
    {
        var compiled = AreaImports.FromAssembly(typeof(GameScenes).Assembly);

        Assert.Superset(new HashSet<string> { "Frontend", "Life", "Puzzle", "Restaurant", "RestaurantFrontend", "Services" }, compiled[string.Empty]);
        // The empty key is the root itself, so only the named areas are checked.
        Assert.DoesNotContain(compiled, kv => kv.Key.Length > 0 && kv.Value.Contains(string.Empty));
    }
}
