namespace Game;

/// <summary>What a collection item of one kind costs in coins; the kind is the word its name contains.</summary>
public sealed record ItemPrice(string Word, int Coins);
