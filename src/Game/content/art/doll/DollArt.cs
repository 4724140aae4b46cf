using Engine;

namespace Game;

/// <summary>
/// Builds the doll: tagged "Lutka", a skeleton of bone objects, the body "Telo" (body skin and head
/// skin materials), the eyes "okoD" and "okoL", and every wearable item as its own skinned child
/// named as the catalogue names it, the base outfit shown and everything else hidden, with an
/// <see cref="Animation"/> holding the doll's clips ("Idle" plays by default). The doll stands on
/// its local origin, 16 units tall, facing -z; meshes come from the doll's mesh cache.
/// </summary>
public static class DollArt
{
    public const string Tag = "Lutka";
    public const string BodyName = "Telo";
    public const float Height = 16f;

    public static GameObject Build()
    {
        var doll = new GameObject("Lutka") { tag = Tag };
        var bones = DollRig.Build(doll.transform);
        var meshes = DollMeshes.Shared;
        meshes.Load(DollMeshes.Names.ToArray());
        DollRig.AddSkinned(doll.transform, bones, BodyName, meshes.Get(BodyName),
            [SkinMaterial("BodySkin01"), SkinMaterial("HeadSkin01")]);
        foreach (var eye in new[] { EyeMesh.Right, EyeMesh.Left })
            DollRig.AddSkinned(doll.transform, bones, eye, meshes.Get(eye), [EyeMaterial()]);
        foreach (var name in DollItems.All)
        {
            var item = DollRig.AddSkinned(doll.transform, bones, name, meshes.Get(name), ItemLooks.For(name));
            item.SetActive(Array.IndexOf(DollItems.BaseOutfit, name) >= 0);
        }
        var animation = doll.AddComponent<Animation>();
        foreach (var clip in DollClips.All()) animation.AddClip(clip);
        animation.clip = animation.GetClip(DollClips.Idle);
        return doll;
    }

    // The skin materials are shared resources: the wardrobe changes skins and puts make-up and
    // stockings on by editing them. Without an art provider the doll still gets a plain skin.
    static Material SkinMaterial(string name) =>
        Resources.Load<Material>(name) ?? new Material { name = name, color = new Color(1f, 0.85f, 0.76f) };

    static Material EyeMaterial()
    {
        var m = new Material { name = "oko" };
        m.mainTexture = Resources.Load<Texture2D>("_oko01");
        if (m.mainTexture is null) m.color = new Color(0.35f, 0.55f, 0.85f);
        m.SetColor("_SpecColor", new Color(0.9f, 0.9f, 0.9f));
        m.SetFloat("_Shininess", 0.5f);
        return m;
    }
}
