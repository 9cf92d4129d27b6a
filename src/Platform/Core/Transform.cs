using System.Numerics;
using SkyRumble.Platform.Math;

namespace SkyRumble.Platform.Core;

/// <summary>
/// Position, orientation and scale of a scene object relative to its parent. The world matrix is kept until the
/// transform or one of its ancestors changes, so the thousands of parts that never move are not worked out again
/// every frame.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;

    /// <summary>
    /// The kept world matrix is right. A current transform has only current ancestors, so a change marks its
    /// subtree stale and stops at a child that already is.
    /// </summary>
    private bool worldCurrent;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }
    public Transform? Parent { get; private set; }
    internal List<Transform> ChildList => children;
    public IReadOnlyList<Transform> Children => children;

    /// <summary>Scenery colliders on this object, which the physics must hear about when it moves.</summary>
    internal int StaticColliders { get; set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Changed();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            Changed();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Changed();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(localRotation);
        set => LocalRotation = MathX.Euler(value);
    }

    public Vector3 Position
    {
        get => Parent == null ? localPosition : Parent.TransformPoint(localPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.Euler(value);
    }

    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    /// <summary>Local +z in world space.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Row-vector matrix (System.Numerics convention) from local to world space.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (!worldCurrent)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation)
                            * Matrix4x4.CreateTranslation(localPosition);
                localToWorld = Parent == null ? local : local * Parent.LocalToWorld;
                worldCurrent = true;
            }
            return localToWorld;
        }
    }

    private void Changed()
    {
        if (worldCurrent) MarkStale();
    }

    private void MarkStale()
    {
        worldCurrent = false;
        if (StaticColliders > 0) Owner.Scene.Runtime.Physics.StaticMoved(Owner);
        for (int i = 0; i < children.Count; i++)
            if (children[i].worldCurrent) children[i].MarkStale();
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector3.Transform(local * localScale, localRotation) + localPosition;
        return Parent == null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent == null ? world : Parent.InverseTransformPoint(world);
        return Vector3.Transform(p - localPosition, Quaternion.Inverse(localRotation)) / localScale;
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Rotates about the object's own axes: the orientation times Euler(x, y, z).</summary>
    public void Rotate(float x, float y, float z) => LocalRotation = Quaternion.Normalize(localRotation * MathX.Euler(x, y, z));

    /// <summary>Moves along the object's own axes.</summary>
    public void Translate(Vector3 local) => Position += Vector3.Transform(local, Rotation);

    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{Owner.Name} cannot become a child of its own descendant.");
        var worldPos = Position;
        var worldRot = Rotation;
        Parent?.children.Remove(this);
        if (Parent == null) Owner.Scene.RemoveFromRoots(Owner);
        Parent = parent;
        if (parent == null) Owner.Scene.MoveToRoots(Owner);
        else parent.children.Add(this);
        Changed();
        if (keepWorld)
        {
            Position = worldPos;
            Rotation = worldRot;
        }
        Owner.OnParentChanged();
    }

    /// <summary>
    /// Puts a transform just made, with no parent or children yet, as the parent's last child: what
    /// <see cref="SetParent"/> does, without working out a world position for an object that has none to keep.
    /// </summary>
    internal void AttachNew(Transform parent)
    {
        Parent = parent;
        parent.children.Add(this);
        Owner.OnParentChanged();
    }

    public Transform? Find(string childName)
    {
        foreach (var c in children)
            if (c.Owner.Name == childName) return c;
        return null;
    }

    /// <summary>Depth-first search for a descendant by name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.Owner.Name == name) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    public int ChildCount => children.Count;

    /// <summary>Moves this object to the front of its parent's children (it becomes child 0).</summary>
    public void SetAsFirstSibling()
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(0, this);
    }

    public Transform GetChild(int index) => children[index];

    internal void DetachForDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
        Changed();
    }
}
