namespace Game;

/// <summary>
/// What the collection view's buy button says, by its label children in this order: "BUY"; "OWNED"
/// for an item already had; and for a collection's bonus item, which is not for sale, how it is had.
/// </summary>
public enum BuyButtonLabel { Buy, Owned, Bonus }
