using Engine;

namespace Game;

/// <summary>Builds the skeleton's bone objects under the doll and hands out its bones in table order.</summary>
static class DollRig
{
    public static Transform[] Build(Transform doll)
    {
        var bones = new Transform[DollSkeleton.Bones.Length];
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = DollSkeleton.Bones[i];
            var go = new GameObject(bone.Name);
            var parent = bone.Parent < 0 ? doll : bones[bone.Parent];
            go.transform.SetParent(parent, false);
            var parentJoint = bone.Parent < 0 ? System.Numerics.Vector3.Zero : DollSkeleton.Bones[bone.Parent].Joint;
            go.transform.localPosition = bone.Joint - parentJoint;
            bones[i] = go.transform;
        }
        return bones;
    }

    /// <summary>A skinned mesh child of the doll, weighted to its bones.</summary>
    public static GameObject AddSkinned(Transform doll, Transform[] bones, string name, Mesh mesh, Material[] materials)
    {
        var go = new GameObject(name);
        go.transform.SetParent(doll, false);
        var skin = go.AddComponent<SkinnedMeshRenderer>();
        skin.sharedMesh = mesh;
        skin.bones = bones;
        skin.rootBone = bones[DollSkeleton.Hips];
        skin.sharedMaterials = materials;
        return go;
    }
}
