/*
 * Derives an object's world matrix and rotation on demand from its local values and those of its
 * ancestors. Writing a local value, directly or through a world setter, marks the object and its
 * subtree stale, and the next read of a world value recomputes it, ancestors first. The link
 * upwards is kept here and changes only in Rebase, while marking walks down through the owner's
 * children.
 */
namespace Coilvane.Engine;

/// <summary>Where an object stands. The world is left-handed with y up; world values are cached until something moves.</summary>
public sealed class Transform : IDestroyable
{
    private Transform? parent;
    private Matrix4x4 localToWorld;
    private Quaternion worldRotation;
    /// <summary>
    /// While this is true it is true of all descendants too, because refreshing a child refreshes
    /// its parent first.
    /// </summary>
    private bool isStale = true;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public bool IsDestroyed => Owner.IsDestroyed;

    public Vector3 LocalPosition
    {
        get;
        set => Change(ref field, value);
    }

    public Quaternion LocalRotation
    {
        get;
        set => Change(ref field, value);
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // Under an unrotated parent at (10, 0, 0) with scale 2, world (14, 0, 0) is stored as
        // local (2, 0, 0).
        set => LocalPosition = parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }

        // The conjugate undoes the parent's rotation only if that is a unit quaternion.
        set => LocalRotation = parent is null ? value : Quaternion.Conjugate(parent.Rotation) * value;
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return ref localToWorld;
        }
    }

    private Vector3 WorldScale => LocalScale * (parent?.WorldScale ?? Vector3.One);

    internal void Rebase(Transform? newParent, bool keepWorldPlacement)
    {
        if (keepWorldPlacement)
        {
            // Read before the parent changes, because all three are worked out through the old
            // one.
            var (position, rotation, scale) = (Position, Rotation, WorldScale);
            parent = newParent;
            (Position, Rotation, LocalScale) = (position, rotation, scale / (parent?.WorldScale ?? Vector3.One));
        }

        parent = newParent;
        MarkStale();
    }

    /// <summary>
    /// Answers zero when the matrix has no inverse, as with a scale of 0 on one axis.
    /// </summary>
    private Vector3 ToLocal(Vector3 point) =>
        Matrix4x4.Invert(LocalToWorld, out var worldToLocal) ? Vector3.Transform(point, worldToLocal) : Vector3.Zero;

    private void Change<T>(ref T target, T value)
    {
        target = value;
        MarkStale();
    }

    private void MarkStale()
    {
        if (isStale)
        {
            return;
        }

        isStale = true;
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            Owner.Children[i].Transform.MarkStale();
        }
    }

    private void Refresh()
    {
        if (!isStale)
        {
            return;
        }

        isStale = false;
        worldRotation = LocalRotation;
        localToWorld = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        localToWorld.Translation = LocalPosition;
        if (parent is not null)
        {
            // This read also refreshes the parent, which the direct use of its worldRotation below
            // relies on.
            localToWorld *= parent.LocalToWorld;
            worldRotation = parent.worldRotation * LocalRotation;
        }
    }
}
