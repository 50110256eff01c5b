using System.Numerics;

namespace Bulwark.Engine.Scenes;

/// <summary>Position, rotation and scale of a scene object relative to its parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private PositionBlock? _positionBlock;
    private int _positionSlot;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public Vector3 LocalPosition
    {
        get => _positionBlock is null ? _localPosition : _positionBlock.Items[_positionSlot];
        set
        {
            if (_positionBlock is null) _localPosition = value;
            else _positionBlock.Items[_positionSlot] = value;
        }
    }

    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Vector3 Position
    {
        get => Parent is null || Parent.IsIdentityRoot ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent is null || Parent.IsIdentityRoot ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>
    /// A root at the origin, unrotated and unscaled: its children's local positions are their world positions, with
    /// no rotation or scaling to apply (which would give the very same numbers).
    /// </summary>
    public bool IsIdentityRoot => Parent is null && LocalPosition == Vector3.Zero && LocalRotation == Quaternion.Identity && LocalScale == Vector3.One;

    /// <summary>Keeps the local position in the slot of the block from now on, starting with its current value.</summary>
    public void BindPosition(PositionBlock block, int slot)
    {
        var position = LocalPosition;
        _positionBlock = block;
        _positionSlot = slot;
        block.Items[slot] = position;
    }

    /// <summary>Takes the local position back from its slot, which the owner may then hand out again.</summary>
    public void UnbindPosition()
    {
        _localPosition = LocalPosition;
        _positionBlock = null;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Quaternion.Normalize(Parent.Rotation * LocalRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>World scale as the product of the local scales (the game never shears).</summary>
    public Vector3 LossyScale => Parent is null ? LocalScale : Parent.LossyScale * LocalScale;

    /// <summary>The local up axis in world space.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>
    /// <see cref="Position"/>, <see cref="Rotation"/> and <see cref="LossyScale"/> at once, in one walk up the parents
    /// instead of one walk per value and level; for code that needs all three of many objects each frame.
    /// </summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation, out Vector3 lossyScale)
    {
        if (Parent is null)
        {
            position = LocalPosition;
            rotation = LocalRotation;
            lossyScale = LocalScale;
            return;
        }
        Parent.GetWorldPose(out var parentPosition, out var parentRotation, out var parentScale);
        if (parentRotation.IsIdentity && parentScale == Vector3.One)
        {
            // An unrotated, unscaled parent only offsets its children: the same numbers without the quaternion work.
            position = parentPosition + LocalPosition;
            rotation = Quaternion.Normalize(LocalRotation);
            lossyScale = LocalScale;
            return;
        }
        position = parentPosition + Vector3.Transform(LocalPosition * parentScale, parentRotation);
        rotation = Quaternion.Normalize(parentRotation * LocalRotation);
        lossyScale = parentScale * LocalScale;
    }

    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local * LossyScale, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var scale = LossyScale;
        var unrotated = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        return new Vector3(
            scale.X == 0 ? 0 : unrotated.X / scale.X,
            scale.Y == 0 ? 0 : unrotated.Y / scale.Y,
            scale.Z == 0 ? 0 : unrotated.Z / scale.Z);
    }

    /// <summary>Reparents; the local values are kept unless <paramref name="worldPositionStays"/>.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = false)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant");

        var worldPos = Position;
        var worldRot = Rotation;
        bool wasActive = GameObject.ActiveInHierarchy;

        if (Parent is null) GameObject.Scene?.RemoveRoot(GameObject);
        else Parent._children.Remove(this);
        Parent = parent;
        if (parent is null) GameObject.Scene?.AddRoot(GameObject);
        else parent._children.Add(this);

        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
        }
        GameObject.OnHierarchyActiveMaybeChanged(wasActive);
        NotifyParentChanged();
    }

    private void NotifyParentChanged()
    {
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++) components[i].OnTransformParentChanged();
        for (int i = 0; i < _children.Count; i++) _children[i].NotifyParentChanged();
    }

    /// <summary>The direct child with this name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var c in _children)
            if (c.GameObject.Name == name) return c;
        return null;
    }

    internal List<Transform> Children => _children;

    internal void DetachForDestroy()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }
}
