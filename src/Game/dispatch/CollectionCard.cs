namespace Game;

/// <summary>A collection: four priced items, then the bonus item that comes free once they are owned.</summary>
/// <param name="Number">Two digits, "01" to "27".</param>
public sealed record CollectionCard(string Number, CollectionCardItem[] Items)
{
    public string Name => "Collection" + Number;
    public CollectionCardItem Bonus => Items[4];
}
