using System.Numerics;
using System.Runtime.CompilerServices;

namespace Mossgrove.Engine;

/// <summary>
/// The node's placement. Rotation about z turns the node; a rotation about x or y folds it like a card
/// (180 degrees mirrors it), which is how a corner picture is flipped for the other side.
/// </summary>
public sealed partial class SceneNode
{
    private Point3 _localPosition;
    private Point3 _localEuler;
    private Point3 _localScale = Point3.One;
    private Matrix3x2 _worldMatrix = Matrix3x2.Identity;
    private float _worldZ;
    private bool _transformDirty = true;
    private int _worldVersion;

    public Point3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (Same(_localPosition, value))
                return;
            _localPosition = value;
            MarkTransformDirty();
        }
    }

    /// <summary>Euler angles in degrees.</summary>
    public Point3 LocalEuler
    {
        get => _localEuler;
        set
        {
            if (Same(_localEuler, value))
                return;
            _localEuler = value;
            MarkTransformDirty();
        }
    }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localEuler.Z;
        set => LocalEuler = _localEuler with { Z = value };
    }

    public Point3 LocalScale
    {
        get => _localScale;
        set
        {
            if (Same(_localScale, value))
                return;
            _localScale = value;
            MarkTransformDirty();
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            UpdateWorld();
            return _worldMatrix;
        }
    }

    /// <summary>Changes whenever the world placement was worked out again, so that what follows the node can tell it stood still.</summary>
    internal int WorldVersion
    {
        get
        {
            UpdateWorld();
            return _worldVersion;
        }
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var sx = _localScale.X * MathF.Cos(_localEuler.Y * Maths.Deg2Rad);
            var sy = _localScale.Y * MathF.Cos(_localEuler.X * Maths.Deg2Rad);
            return Matrix3x2.CreateScale(sx, sy)
                * Matrix3x2.CreateRotation(_localEuler.Z * Maths.Deg2Rad)
                * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
        }
    }

    /// <summary>World position; z adds up along the parents.</summary>
    public Point3 Position
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            UpdateWorld();
            return new Point3(_worldMatrix.M31, _worldMatrix.M32, _worldZ);
        }
        set
        {
            if (_parent is null)
            {
                LocalPosition = value;
                return;
            }
            Matrix3x2.Invert(_parent.WorldMatrix, out var inverse);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            LocalPosition = new Point3(local.X, local.Y, value.Z - _parent.Position.Z);
        }
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation
    {
        get
        {
            var m = WorldMatrix;
            return MathF.Atan2(m.M12, m.M11) * Maths.Rad2Deg;
        }
        set => LocalRotation = value - (_parent?.Rotation ?? 0);
    }

    /// <summary>The node's world up direction; setting it turns the node about z.</summary>
    public Point2 Up
    {
        get
        {
            var m = WorldMatrix;
            return new Point2(m.M21, m.M22).Normalized;
        }
        set
        {
            if (value.LengthSquared < 1e-12f)
                return;
            Rotation = MathF.Atan2(value.Y, value.X) * Maths.Rad2Deg - 90f;
        }
    }

    public Point2 Right
    {
        get
        {
            var m = WorldMatrix;
            return new Point2(m.M11, m.M12).Normalized;
        }
    }

    /// <summary>Size of one local unit in world units along x and y (absolute values).</summary>
    public Point2 LossyScale
    {
        get
        {
            var m = WorldMatrix;
            return new Point2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        }
    }

    public Point2 LocalToWorld(Point2 local) => Vector2.Transform(local, WorldMatrix);

    public Point2 WorldToLocal(Point2 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inverse);
        return Vector2.Transform(world, inverse);
    }

    public void Translate(Point2 delta) => LocalPosition += (Point3)delta;

    // A placement set to what it holds already changes nothing: animations and layouts set theirs every frame, and
    // marking the node moved would make every node under it work its placement out again. Compared bit for bit, so
    // that even a zero's sign is kept as it was set.
    private static bool Same(Point3 a, Point3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    internal void MarkTransformDirty()
    {
        MarkCastChanged();
        MarkSubtreeDirty();
    }

    private void MarkSubtreeDirty()
    {
        if (_transformDirty)
            return;
        _transformDirty = true;
        if (Colliders > 0 && !ColliderMoved)
        {
            ColliderMoved = true;
            ColliderWorld!.Moved(this);
        }
        // Marking changes no list, and a moving node marks every node under it.
        foreach (var child in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_children))
            child.MarkSubtreeDirty();
    }

    // Colliders registered on this node and the physics world that holds them, which hears of the node's first move
    // after each synchronisation: a collider can only stand elsewhere once its node was marked moved.
    internal int Colliders;
    internal PhysicsWorld? ColliderWorld;
    internal bool ColliderMoved;

    /// <summary>The node's collider while it has exactly one, which the synchronisation takes without a search.</summary>
    internal Collider2D? OnlyCollider;

    private void UpdateWorld()
    {
        if (!_transformDirty)
            return;
        if (_parent is null)
        {
            _worldMatrix = LocalMatrix;
            _worldZ = _localPosition.Z;
        }
        else
        {
            _worldMatrix = LocalMatrix * _parent.WorldMatrix;
            _worldZ = _localPosition.Z + _parent.Position.Z;
        }
        _transformDirty = false;
        _worldVersion++;
    }

    private void SetWorldMatrix(Matrix3x2 world, float worldZ)
    {
        var local = world;
        var parentZ = 0f;
        if (_parent is not null)
        {
            Matrix3x2.Invert(_parent.WorldMatrix, out var inverse);
            local = world * inverse;
            parentZ = _parent.Position.Z;
        }
        var sx = new Vector2(local.M11, local.M12).Length();
        var determinant = local.M11 * local.M22 - local.M12 * local.M21;
        var sy = sx > 1e-9f ? determinant / sx : new Vector2(local.M21, local.M22).Length();
        var angle = MathF.Atan2(local.M12, local.M11) * Maths.Rad2Deg;
        // Keep authored folds (x or y turned half way) when the parent change did not disturb them.
        var keepFold = Math.Abs(MathF.Abs(sx) - MathF.Abs(_localScale.X * MathF.Cos(_localEuler.Y * Maths.Deg2Rad))) < 1e-4f
            && Math.Abs(MathF.Abs(sy) - MathF.Abs(_localScale.Y * MathF.Cos(_localEuler.X * Maths.Deg2Rad))) < 1e-4f
            && Math.Abs(Maths.DeltaAngle(angle, _localEuler.Z)) < 1e-3f;
        if (!keepFold)
        {
            _localEuler = new Point3(0, 0, angle);
            _localScale = new Point3(sx, sy, _localScale.Z);
        }
        _localPosition = new Point3(local.M31, local.M32, worldZ - parentZ);
        MarkTransformDirty();
    }
}
