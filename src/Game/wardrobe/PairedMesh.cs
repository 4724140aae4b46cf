namespace Game;

/// <summary>
/// Shoes and bracelets are worn as a right and a left mesh. A slot holds the right one; the left one is
/// named like it with "L" in place of the "R".
/// </summary>
public static class PairedMesh
{
    // "obuca13_R_fin_sk": the R stands after the kind word and the two-digit model number.
    const int ShoeSide = 8;

    // "Narukvica01_R_fin_sk"
    const int BraceletSide = 12;

    public static string LeftShoe(string rightName) => WithLeft(rightName, ShoeSide);

    public static string LeftBracelet(string rightName) => WithLeft(rightName, BraceletSide);

    static string WithLeft(string rightName, int side) => rightName[..side] + "L" + rightName[(side + 1)..];
}
