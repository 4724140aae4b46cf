namespace Game;

/// <summary>The rows one category menu builds into the item list, in list order.</summary>
/// <param name="Menu">The tap word of the menu's category button.</param>
/// <param name="MaterialSet">The material every thumbnail of the menu wears.</param>
public sealed record CatalogueCategory(string Menu, string Word, string MaterialSet, CatalogueRow[] Rows);
