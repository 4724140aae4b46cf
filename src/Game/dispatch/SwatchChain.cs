namespace Game;

/// <summary>The swatch blocks of one garment kind in the order they are tried, the default block last.</summary>
public sealed record SwatchChain(string KindWord, SwatchBlock[] Blocks)
{
    public SwatchBlock Default => Blocks[^1];

    /// <summary>
    /// The first block whose key the garment's name begins with, else the default. Longer keys that share
    /// a start with a shorter one ("majica03_kratkirukavi", "majica03") stand before it in the chain.
    /// </summary>
    public SwatchBlock Find(string garmentName) =>
        Blocks.FirstOrDefault(b => b.Key is { } key && garmentName.StartsWith(key, StringComparison.Ordinal)) ?? Default;
}
