/*
 * Pins the item catalogue that menus look up by name: how many rows each category has, which word
 * their names start with, how they are locked and which templates they use. General rules are
 * checked over whole categories, then chosen rows are compared by value, so an edit to the table
 * that moves or alters one of those rows fails here. A row's name is its word followed by its
 * index, and its template is independent of its position in the list.
 */
using Game;

namespace Game.Tests.Catalogue;

public class BuiltInCatalogueTests
{
    [Theory]
    [InlineData("Kat__Koza", "Skin", 4)]
    [InlineData("Kat__Hair", "frizura", 15)]
    [InlineData("Kat__Top", "majica", 21)]
    [InlineData("Kat__Dress", "haljina", 21)]
    [InlineData("Kat__Pants", "pantalone", 22)]
    [InlineData("Kat__Shoes", "obuca", 15)]
    [InlineData("Kat__Carape", "Carapa", 10)]
    [InlineData("Kat__Oci", "_oko", 4)]
    [InlineData("Kat__Makeup", "sminka", 8)]
    public void Each_menu_has_its_rows_with_distinct_names_and_templates(string menu, string word, int rows)
    {
        var category = BuiltInCatalogue.ForMenu(menu);

        Assert.NotNull(category);
        Assert.Equal(word, category.Word);
        Assert.Equal(rows, category.Rows.Length);
        Assert.All(category.Rows, r => Assert.StartsWith(word, r.Name, StringComparison.Ordinal));
        // Together with the row count above, an equal distinct count means no two rows of the menu
        // share a name; the next check does the same for templates.
        Assert.Equal(rows, category.Rows.Select(r => r.Name).Distinct().Count());
        Assert.Equal(rows, category.Rows.Select(r => r.Template).Distinct().Count());
    }

    [Fact]
    public void Accessory_menus_are_not_item_menus()
    {
        // Accessory menu names give null instead of an empty category, so a caller has to handle
        // null.
        Assert.Null(BuiltInCatalogue.ForMenu("Kat__Naocare"));
        Assert.Null(BuiltInCatalogue.ForMenu("Kat__Tasne"));
    }

    [Fact]
    public void Lists_start_with_their_unlocked_rows_and_lock_the_rest()
    {
        foreach (var category in BuiltInCatalogue.Categories)
        {
            // Skins and eyes are free throughout, so for them the locked part below is empty and
            // its check passes trivially; the other categories have exactly two free rows, at the
            // front.
            bool allFree = category == BuiltInCatalogue.Skin || category == BuiltInCatalogue.Eyes;
            int free = allFree ? category.Rows.Length : 2;
            Assert.All(category.Rows.Take(free), r => Assert.Equal("unlocked", r.Condition));
            Assert.All(category.Rows.Skip(free), r => Assert.StartsWith("locked", r.Condition, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Head_menus_share_one_material_set_and_use_separate_template_ranges()
    {
        (CatalogueCategory Menu, int First, int Last)[] ranges =
        [
            (BuiltInCatalogue.Skin, 0, 3), (BuiltInCatalogue.Makeup, 4, 11),
            (BuiltInCatalogue.Hair, 12, 26), (BuiltInCatalogue.Eyes, 27, 30),
        ];
        // The four ranges join up to cover 0 to 30 without overlap, which lets one material set
        // serve all four menus. Adding a row to one menu means finding a template outside the
        // others' ranges. Sorting leaves the display order free.
        foreach (var (menu, first, last) in ranges)
        {
            Assert.Equal("MaterialSetFrizure", menu.MaterialSet);
            Assert.Equal(Enumerable.Range(first, last - first + 1), menu.Rows.Select(r => r.Template).Order());
        }
    }

    [Fact]
    public void Locked99_marks_six_make_ups_and_three_hair_styles()
    {
        var outside = BuiltInCatalogue.Categories.SelectMany(c => c.Rows).Where(r => r.Condition == "locked99").ToList();

        Assert.Equal(6, outside.Count(r => r.Word == "sminka"));
        Assert.Equal(3, outside.Count(r => r.Word == "frizura"));
        // Six and three already make nine, so this total rules out the condition in any other
        // category.
        Assert.Equal(9, outside.Count);
    }

    [Fact]
    public void Spot_rows()
    {
        // Skin04 stands before Skin03: list order is not number order.
        Assert.Equal(["Skin01", "Skin02", "Skin04", "Skin03"], BuiltInCatalogue.Skin.Rows.Select(r => r.Name));
        Assert.Equal(["majica01_fin_sk", "majica05_fin_sk"], BuiltInCatalogue.Tops.Rows.Take(2).Select(r => r.Name));
        Assert.Equal(new CatalogueRow("obuca", "13_R_fin_sk", "unlocked", 12), BuiltInCatalogue.Shoes.Rows[0]);
        Assert.Equal(new CatalogueRow("haljina", "02_mini_fin_sk", "locked16bonus", 3), BuiltInCatalogue.Dresses.Rows[10]);
        Assert.Equal(new CatalogueRow("Carapa", "10", "locked27", 9), BuiltInCatalogue.Stockings.Rows[3]);
        Assert.Equal("TeksturaInterfejsCarape", BuiltInCatalogue.Stockings.MaterialSet);
    }

    [Fact]
    public void Two_trouser_rows_carry_their_whole_name_as_index()
    {
        var rows = BuiltInCatalogue.Trousers.Rows;

        // With an empty word the name is the index alone, so the index must itself begin with
        // "pantalone" for the row to keep its category's prefix.
        Assert.Equal(new CatalogueRow("", "pantalone05_skracene_fin_sk", "locked07", 9), rows[13]);
        Assert.Equal(new CatalogueRow("", "pantalone07_skracena_fin_sk", "locked09", 12), rows[16]);
        Assert.Equal(2, rows.Count(r => r.Word == ""));
        Assert.Equal("pantalone05_skracene_fin_sk", rows[13].Name);
    }
}
