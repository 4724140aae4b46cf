/*
 * Keeps an object's local position, rotation and scale and derives its world placement from the
 * chain of parents. The world matrix is cached: a write marks the transform and its descendants
 * dirty, and the next read recomputes it, parents first. World-space setters convert their value
 * into the parent's space and store it locally. SetParent and AttachUnder keep parent links, child
 * lists and each object's scene in agreement, so the hierarchy should be changed through them and
 * not by editing the child list.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation and scale relative to a parent, with an ordered list of children.
/// Matrices follow System.Numerics (row vectors): world = scale * rotation * translation * parent.
/// </summary>
public sealed class Transform : Component
{
    Vector3 localPos;
    Quaternion localRot = Quaternion.Identity;
    Vector3 localScl = Vector3.One;
    Transform? parentTransform;
    /// <summary>
    /// The order is the sibling order, which also decides the order of depth-first searches.
    /// </summary>
    internal readonly List<Transform> children = new();

    Matrix4x4 worldMatrix = Matrix4x4.Identity;
    bool worldDirty = true;
    /// <summary>
    /// Shared by all transforms, so a stamp given to one is not given again to another.
    /// </summary>
    static long stampSource;

    /// <summary>Changes whenever this transform's world placement may have changed.</summary>
    public long changeStamp { get; private set; } = ++stampSource;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null) t = t.parentTransform;
            return t;
        }
    }

    public Vector3 localPosition
    {
        get => localPos;
        set { localPos = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => localRot;
        // Normalised because the conversion to a matrix expects a unit quaternion; repeated
        // products would otherwise drift and distort the scale.
        set { localRot = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { localScl = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => EulerAngles.FromQuaternion(localRot);
        set => localRotation = EulerAngles.ToQuaternion(value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
                // Reading the parent's property recomputes it first if it is dirty. With a parent
                // at x = 10 and scale 2, a local x of 3 gives 3 * 2 + 10 = 16.
                worldMatrix = parentTransform is null ? local : local * parentTransform.localToWorldMatrix;
                worldDirty = false;
            }
            return worldMatrix;
        }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            // Not cached: each read inverts the matrix again.
            Matrix4x4.Invert(localToWorldMatrix, out var inverse);
            return inverse;
        }
    }

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        // The parent's inverse undoes its placement: under a parent at x = 10 with scale 2,
        // setting x = 16 stores (16 - 10) / 2 = 3.
        set => localPosition = parentTransform is null ? value : parentTransform.InverseTransformPoint(value);
    }

    /// <summary>World rotation: the parents' rotations composed, scale left out.</summary>
    public Quaternion rotation
    {
        // A quaternion product applies its right operand first, so the local turn comes before the
        // parent's. This is the reverse of the matrix order above.
        get => parentTransform is null ? localRot : parentTransform.rotation * localRot;
        set => localRotation = parentTransform is null ? value : Quaternion.Inverse(parentTransform.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => EulerAngles.FromQuaternion(rotation);
        set => rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>The world scale read off the world matrix; negative where an odd number of axes is mirrored.</summary>
    public Vector3 lossyScale
    {
        get
        {
            var w = localToWorldMatrix;
            w.Translation = Vector3.Zero;
            // The world matrix is scale followed by rotation, so multiplying by the inverse
            // rotation leaves the scale on the diagonal. Any skew from a rotated child under an
            // unevenly scaled parent falls off the diagonal and is not reported.
            var s = w * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation));
            return new Vector3(s.M11, s.M22, s.M33);
        }
    }

    /// <summary>
    /// These axes come from the rotation alone, so they keep unit length whatever the scale.
    /// </summary>
    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));
    /// <summary>
    /// Applies rotation and scale but no translation, unlike TransformDirection, which leaves scale
    /// out as well.
    /// </summary>
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, localToWorldMatrix);

    /// <summary>
    /// The delta is in world units even for Space.Self, where it is turned but not scaled. Under an
    /// unrotated parent of scale 2, moving by 1 changes the local position by 0.5.
    /// </summary>
    public void Translate(Vector3 delta, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.Self ? TransformDirection(delta) : delta;

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var q = EulerAngles.ToQuaternion(eulerDegrees);
        // On the right, q acts before the existing rotation and so turns about the object's own
        // axes; on the left, it acts afterwards and turns about the world's axes.
        if (relativeTo == Space.Self) localRotation = localRot * q;
        else rotation = q * rotation;
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    /// <summary>Turns about a world axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        // The offset from the point is turned and added back: 90 degrees about +y through the
        // origin takes (1, 0, 0) to (0, 0, -1).
        position = point + Vector3.Transform(position - point, q);
        rotation = q * rotation;
    }

    public void LookAt(Vector3 target)
    {
        var dir = target - position;
        // A target within a millionth of a unit gives no usable direction, so the rotation is
        // kept.
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
    }

    /// <summary>The rotation whose forward (+z) is <paramref name="forward"/> and whose up leans to <paramref name="upHint"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 upHint)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(upHint, f);
        // A forward parallel to the hint has no cross product with it, so +z stands in. For
        // forward +y with hint +y, right becomes -x and up becomes +z.
        if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(Vector3.UnitZ, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // With row vectors, the rows are the images of the x, y and z axes.
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public void SetPositionAndRotation(Vector3 p, Quaternion q)
    {
        position = p;
        rotation = q;
    }

    /// <summary>
    /// Moves this transform under <paramref name="newParent"/> (null: to the scene's roots). With
    /// <paramref name="keepWorld"/> the world position, rotation and scale stay as they were.
    /// </summary>
    public void SetParent(Transform? newParent, bool keepWorld = true)
    {
        if (ReferenceEquals(newParent, parentTransform)) return;
        // Walks up from the new parent before anything is changed. A cycle would make the root
        // loop and the matrix recursion endless.
        for (var t = newParent; t is not null; t = t.parentTransform)
            if (ReferenceEquals(t, this)) throw new InvalidOperationException("a transform cannot be parented under itself");

        // Both must be read before the parent changes. Reading the matrix also leaves this
        // transform clean, so MarkDirty below does not return early and reaches the children.
        Matrix4x4 world = localToWorldMatrix;
        Quaternion worldRot = rotation;

        var go = gameObject;
        // A transform is listed either among its scene's roots or in its parent's children, so it
        // leaves one list before joining the other. It joins at the end.
        if (parentTransform is null) go.scene.RemoveRoot(go);
        else parentTransform.children.Remove(this);

        parentTransform = newParent;
        if (newParent is null) go.scene.AddRoot(go);
        else
        {
            newParent.children.Add(this);
            MoveToScene(newParent.gameObject.scene);
        }

        if (keepWorld) KeepWorld(world, worldRot);
        MarkDirty();
        // The new chain of parents may change whether the object is active.
        Activation.Refresh(go);
    }

    /// <summary>
    /// Writes the fields directly, leaving the marking to SetParent. Needs the new parent to be
    /// linked already.
    /// </summary>
    void KeepWorld(Matrix4x4 world, Quaternion worldRot)
    {
        if (parentTransform is null)
        {
            localPos = world.Translation;
            localRot = worldRot;
        }
        else
        {
            localPos = parentTransform.InverseTransformPoint(world.Translation);
            localRot = Quaternion.Normalize(Quaternion.Inverse(parentTransform.rotation) * worldRot);
        }
        // The local matrix that gives the same world matrix, with the local rotation taken out.
        var parentWorld = parentTransform?.localToWorldMatrix ?? Matrix4x4.Identity;
        Matrix4x4.Invert(parentWorld, out var parentInverse);
        // Since world = local * parent, multiplying by the parent's inverse gives local. A world
        // scale of 6 under a parent scale of 2 becomes 3; skew that a scale cannot express is
        // dropped.
        var local = world * parentInverse;
        local.Translation = Vector3.Zero;
        var s = local * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(localRot));
        localScl = new Vector3(s.M11, s.M22, s.M33);
    }

    /// <summary>Parents a freshly copied, not yet awake object without keeping its world placement or running hooks.</summary>
    internal void AttachUnder(Transform newParent)
    {
        // Leaves the scene's roots and any former parent's list untouched, so removing an entry
        // there is up to the caller.
        parentTransform = newParent;
        newParent.children.Add(this);
        MoveToScene(newParent.gameObject.scene);
        MarkDirty();
    }

    void MoveToScene(Scene target)
    {
        // The whole subtree follows, because the world reads each object's scene to decide whether
        // its behaviours run.
        gameObject.scene = target;
        foreach (var child in children) child.MoveToScene(target);
    }

    /// <summary>Unparents every child; they keep their world placement and become roots.</summary>
    public void DetachChildren()
    {
        // Copied because SetParent removes each child from this list.
        foreach (var child in children.ToArray()) child.SetParent(null, true);
    }

    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? gameObject.scene.RootIndex(gameObject);

    public void SetSiblingIndex(int index)
    {
        // Roots keep their creation order, so this does nothing for them.
        if (parentTransform is null) return;
        var list = parentTransform.children;
        // Removed first, so the index counts the remaining siblings: in A, B, C, moving A to 1
        // gives B, A, C. An index past the end is clamped to the end.
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A child by name, or a path of child names separated by '/'; inactive children count.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            // The first live child with the name is followed without backtracking, so a later
            // sibling of the same name is not tried if the rest of the path fails.
            Transform? next = null;
            foreach (var child in t.children)
                if (child.gameObject.name == part && !child.destroyed) { next = child; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public Transform? FindChild(string name) => Find(name);

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t is not null; t = t.parentTransform)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    internal void MarkDirty()
    {
        // A dirty transform's children are dirty already: they were marked with it, and none can be
        // recomputed without recomputing it first.
        if (worldDirty) return;
        // The stamp moves when a clean transform becomes dirty, so several writes between two
        // reads of the matrix change it once.
        worldDirty = true;
        changeStamp = ++stampSource;
        foreach (var child in children) child.MarkDirty();
    }
}
