namespace Game;

/// <summary>An item on a collection card: named like the thing it stands for, with its catalogue lock condition.</summary>
public sealed record CollectionCardItem(string Name, string Condition)
{
    public bool IsBonus => Condition.Contains("bonus", StringComparison.Ordinal);
}
