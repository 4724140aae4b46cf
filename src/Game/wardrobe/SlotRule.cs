namespace Game;

/// <summary>
/// What wearing an item of one slot takes off: the slot's other meshes, and every mesh of the slots it
/// cannot be worn with. Meshes are told apart by the start of their names.
/// </summary>
public sealed record SlotRule(int Code, string OwnPrefix, string[] ExcludedPrefixes, HiddenMeshEffect Effect)
{
    /// <summary>Whether the doll's mesh <paramref name="meshName"/> goes off when <paramref name="wornName"/> is put on.</summary>
    public bool Hides(string meshName, string wornName) =>
        (meshName.StartsWith(OwnPrefix, StringComparison.Ordinal) && meshName != wornName)
        || ExcludedPrefixes.Any(p => meshName.StartsWith(p, StringComparison.Ordinal));
}
