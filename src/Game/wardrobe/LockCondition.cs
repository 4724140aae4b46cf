namespace Game;

/// <summary>
/// The lock text on a thumbnail or swatch. Only its start counts: anything that does not begin with
/// "locked" is owned, so "", "unlocked" and even "ununlocked" all are.
/// </summary>
public static class LockCondition
{
    public const string Unlocked = "unlocked";
    public const string Locked = "locked";

    public static bool IsLocked(string condition) => condition.StartsWith(Locked, StringComparison.Ordinal);

    /// <summary>The free item of a collection, given once its four priced items are owned.</summary>
    public static bool IsBonus(string condition) => condition.Contains("bonus", StringComparison.Ordinal);
}
