namespace Game;

/// <summary>
/// How the accessory meshes (glasses, bracelets, necklaces, bags) use their decal, shared with the
/// painters of the accessory decal textures ("accessoriesDecal", "accessoriesDecal0",
/// "accessoriesCorsavelle"): the left half of a decal (u below 0.5) is laid on the details (frames,
/// clasps, handles, trims, gems) and should be opaque, so the details take the decal colour; the
/// right half is laid on the bodies (lenses, bag bodies, beads) and should be mostly transparent,
/// so they show the main colour and the main texture ("accessoriesDF", tiled).
/// </summary>
public static class AccessoryUv
{
    public const float DetailU0 = 0.02f, DetailU1 = 0.48f, BodyU0 = 0.52f, BodyU1 = 0.98f;
}
