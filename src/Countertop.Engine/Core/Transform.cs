using System.Numerics;

namespace Countertop.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object, and its place in the hierarchy.
/// World and UI share one space: world units, half-height 5, z is depth (smaller is nearer).
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private float localRotation;

    // World values are cached and recomputed only after this transform or one of its parents changed: UI
    // and level objects sit several levels deep and their positions are read many times a frame.
    private bool worldDirty = true;
    private Vector3 worldPosition;
    private Vector3 worldScale;
    private float worldRotation;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    /// <summary>Index of this transform among its parent's children (or among its scene's roots).</summary>
    public int SiblingIndex => Parent is null ? GameObject.Scene?.IndexOfRoot(GameObject) ?? 0 : Parent.children.IndexOf(this);

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition != value)
            {
                localPosition = value;
                Invalidate();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale != value)
            {
                localScale = value;
                Invalidate();
            }
        }
    }

    /// <summary>Rotation about the z axis in degrees.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation != value)
            {
                localRotation = value;
                Invalidate();
            }
        }
    }

    /// <summary>World position. Parents scale and offset their children; rotation is not inherited by positions.</summary>
    public Vector3 Position
    {
        get
        {
            Refresh();
            return worldPosition;
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }

            var parentScale = Parent.LossyScale;
            var offset = value - Parent.Position;
            LocalPosition = new Vector3(
                parentScale.X == 0f ? 0f : offset.X / parentScale.X,
                parentScale.Y == 0f ? 0f : offset.Y / parentScale.Y,
                offset.Z);
        }
    }

    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return worldScale;
        }
    }

    public float Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
    }

    /// <summary>Moves this transform under <paramref name="parent"/> (null: to the root of its scene).</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{GameObject.Name}' cannot be parented under its own child.");
            }
        }

        var world = Position;
        var wasActive = GameObject.ActiveInHierarchy;
        if (Parent is null)
        {
            GameObject.Scene?.RemoveRoot(GameObject);
        }
        else
        {
            Parent.children.Remove(this);
        }

        Parent = parent;
        Invalidate();
        if (parent is null)
        {
            GameObject.Scene?.AddRoot(GameObject);
        }
        else
        {
            parent.children.Add(this);
            GameObject.MoveToScene(parent.GameObject.Scene);
        }

        if (keepWorldPosition)
        {
            Position = world;
        }

        GameObject.OnHierarchyActiveChanged(wasActive);
    }

    public void SetAsLastSibling()
    {
        if (Parent is not null)
        {
            Parent.children.Remove(this);
            Parent.children.Add(this);
        }
    }

    public void SetAsFirstSibling()
    {
        if (Parent is not null)
        {
            Parent.children.Remove(this);
            Parent.children.Insert(0, this);
        }
    }

    /// <summary>The direct child of this name, or null.</summary>
    public Transform? Find(string name)
    {
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.Name == name)
            {
                return children[i];
            }
        }

        return null;
    }

    /// <summary>
    /// Marks this transform and everything under it for recomputing. A transform already marked has its whole
    /// subtree marked too (a child is only ever recomputed after its parent), so the walk stops there.
    /// </summary>
    private void Invalidate()
    {
        if (worldDirty)
        {
            return;
        }

        worldDirty = true;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Invalidate();
        }
    }

    private void Refresh()
    {
        if (!worldDirty)
        {
            return;
        }

        if (Parent is null)
        {
            worldPosition = localPosition;
            worldScale = localScale;
            worldRotation = localRotation;
        }
        else
        {
            var parentScale = Parent.LossyScale;
            worldPosition = Parent.Position + new Vector3(localPosition.X * parentScale.X, localPosition.Y * parentScale.Y, localPosition.Z);
            worldScale = localScale * parentScale;
            worldRotation = localRotation + Parent.Rotation;
        }

        worldDirty = false;
    }
}
