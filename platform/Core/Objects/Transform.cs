using System.Numerics;

namespace Platform;

public enum Space { World, Self }

/// <summary>
/// Position, rotation and scale relative to a parent, and the ordered list of children.
/// World values are computed from the chain of parents; scale does not shear (lossy scale is the product).
/// World values (matrix, position, rotation, lossy scale) are cached until this transform or a parent changes.
/// </summary>
public class Transform : Component
{
    readonly List<Transform> children = new();
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 localToWorld;
    Vector3 worldPosition, lossyScale;
    Quaternion worldRotation;
    WorldCache cached;

    [Flags]
    enum WorldCache : byte { None = 0, Matrix = 1, Position = 2, Rotation = 4, Scale = 8 }

    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform Root => Parent == null ? this : Parent.Root;
    /// <summary>Bumped on every change of this transform or a parent; caches compare it.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; Touch(); } }
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); Touch(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; Touch(); } }
    public Vector3 LocalEulerAngles { get => Platform.Rotation.ToEuler(localRotation); set => LocalRotation = Platform.Rotation.Euler(value); }

    public Vector3 Position
    {
        get
        {
            if (Parent == null) return localPosition;
            if ((cached & WorldCache.Position) == 0)
            {
                worldPosition = Parent.TransformPoint(localPosition);
                cached |= WorldCache.Position;
            }
            return worldPosition;
        }
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if (Parent == null) return localRotation;
            if ((cached & WorldCache.Rotation) == 0)
            {
                worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
                cached |= WorldCache.Rotation;
            }
            return worldRotation;
        }
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles { get => Platform.Rotation.ToEuler(Rotation); set => Rotation = Platform.Rotation.Euler(value); }
    public Vector3 LossyScale
    {
        get
        {
            if (Parent == null) return localScale;
            if ((cached & WorldCache.Scale) == 0)
            {
                lossyScale = Parent.LossyScale * localScale;
                cached |= WorldCache.Scale;
            }
            return lossyScale;
        }
    }

    public Vector3 Forward { get => Rotation.Rotate(Vector3.UnitZ); set => Rotation = Platform.Rotation.LookRotation(value); }
    public Vector3 Right { get => Rotation.Rotate(Vector3.UnitX); set => Rotation = Platform.Rotation.FromToRotation(Vector3.UnitX, value); }
    public Vector3 Up { get => Rotation.Rotate(Vector3.UnitY); set => Rotation = Platform.Rotation.FromToRotation(Vector3.UnitY, value); }

    /// <summary>Row-vector matrix (as System.Numerics): point * LocalToWorld gives world space.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if ((cached & WorldCache.Matrix) == 0)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                localToWorld = Parent == null ? local : local * Parent.LocalToWorld;
                cached |= WorldCache.Matrix;
            }
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 p)
    {
        var world = localRotation.Rotate(p * localScale) + localPosition;
        return Parent == null ? world : Parent.TransformPoint(world);
    }

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        var inParent = Parent == null ? p : Parent.InverseTransformPoint(p);
        return Quaternion.Inverse(localRotation).Rotate(inParent - localPosition) / SafeScale(localScale);
    }

    public Vector3 TransformDirection(Vector3 d) => Rotation.Rotate(d);
    public Vector3 InverseTransformDirection(Vector3 d) => Quaternion.Inverse(Rotation).Rotate(d);
    public Vector3 TransformVector(Vector3 v) => TransformPoint(v) - TransformPoint(Vector3.Zero);
    public Vector3 InverseTransformVector(Vector3 v) => InverseTransformPoint(v) - InverseTransformPoint(Vector3.Zero);

    static Vector3 SafeScale(Vector3 s) => new(s.X == 0 ? 1e-9f : s.X, s.Y == 0 ? 1e-9f : s.Y, s.Z == 0 ? 1e-9f : s.Z);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 delta, Space space = Space.Self)
        => Position += space == Space.Self ? TransformDirection(delta) : delta;

    /// <summary>Rotates by Euler angles in degrees, about local axes (Self) or world axes (World).</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var q = Platform.Rotation.Euler(eulerDegrees);
        if (space == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        var q = Platform.Rotation.AngleAxis(degrees, axis);
        if (space == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Platform.Rotation.AngleAxis(degrees, axis);
        Position = point + q.Rotate(Position - point);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);
    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        if (dir.LengthSquared() > 1e-12f) Rotation = Platform.Rotation.LookRotation(dir, up);
    }
    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world pose is kept, else the local values are.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        if (parent != null && parent.IsChildOf(this)) throw new InvalidOperationException("A transform cannot become a child of its own descendant.");
        bool wasActive = GameObject.ActiveInHierarchy;
        Vector3 pos = Position; Quaternion rot = Rotation; Vector3 scale = LossyScale;
        if (Parent != null) Parent.children.Remove(this);
        else GameObject.Scene.RemoveRoot(GameObject);
        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            if (GameObject.Scene != parent.GameObject.Scene) GameObject.MoveToScene(parent.GameObject.Scene);
        }
        else GameObject.Scene.AddRoot(GameObject);
        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            localScale = scale / SafeScale(ps);
        }
        Touch();
        if (wasActive != GameObject.ActiveInHierarchy) Runtime.Current.Lifecycle.HierarchyActivationChanged(GameObject);
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent) if (t == other) return true;
        return false;
    }

    /// <summary>A descendant by name, or by a path of names joined with '/'. Inactive children are found too.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children) if (c.GameObject.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>The first descendant at any depth with this name, breadth-first.</summary>
    public Transform? FindDeep(string name)
    {
        var queue = new Queue<Transform>(children);
        while (queue.Count > 0)
        {
            var t = queue.Dequeue();
            if (t.GameObject.Name == name) return t;
            foreach (var c in t.children) queue.Enqueue(c);
        }
        return null;
    }

    public Transform GetChild(int index) => children[index];
    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? GameObject.Scene.RootIndex(GameObject);

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        Touch();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void DetachChildren()
    {
        foreach (var c in children.ToList()) c.SetParent(null);
    }

    internal void RemoveDestroyedChild(Transform child) => children.Remove(child);

    internal void Touch()
    {
        Version++;
        cached = WorldCache.None;
        foreach (var c in children) c.Touch();
    }
}
