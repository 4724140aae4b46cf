namespace Game;

/// <summary>One cell of the contact sheet: a label and the doll's items shown in it, optionally posed by a clip.</summary>
sealed record SheetCell(string Label, string[] Items, string? Clip = null, float Turn = 0);
