using Engine;

namespace Game;

/// <summary>
/// The saved keys of coins and purchases. The balance is written with a flush every time; an
/// item bought from a collection is saved under its name with the value 1, and only 1 counts as bought.
/// </summary>
public static class SaveKeys
{
    public const string Money = "money";
    const int Bought = 1;

    /// <summary>Whether the item of that unlock key is saved as bought.</summary>
    public static bool IsUnlocked(PrefStore prefs, string key) => prefs.HasKey(key) && prefs.GetInt(key) == Bought;

    public static void Unlock(PrefStore prefs, string key) => prefs.SetInt(key, Bought);
}
