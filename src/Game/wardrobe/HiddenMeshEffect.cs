namespace Game;

/// <summary>What else changes when a slot rule hides one of the doll's meshes.</summary>
public enum HiddenMeshEffect
{
    None,

    /// <summary>A top or trousers took the dress off, so nothing in the dress list is worn any more.</summary>
    ParkDressSelector,

    /// <summary>A dress took the top and trousers off.</summary>
    ParkTopAndTrousersSelectors,

    /// <summary>The worn bracelet's left-wrist mesh goes with the right one.</summary>
    HideLeftBracelet,
}
