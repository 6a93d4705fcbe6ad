namespace Quobb.Engine;

// The world pose is worked out when it is asked for, and kept until this node or one above it moves.
public sealed partial class Node
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    private Matrix4x4 _worldMatrix;
    private Quaternion _worldRotation;
    private uint _transformVersion;
    private bool _isTransformStale = true;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => SetLocal(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => SetLocal(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => SetLocal(ref _localScale, value);
    }

    /// <summary>The local rotation in degrees, as <see cref="Rotations.FromAngles(Vector3)"/> takes them.</summary>
    public Vector3 LocalAngles
    {
        get => LocalRotation.ToAngles();
        set => LocalRotation = Rotations.FromAngles(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshTransform();
            return _worldRotation;
        }
        set =>
            LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>The world rotation in degrees.</summary>
    public Vector3 Angles
    {
        get => Rotation.ToAngles();
        set => Rotation = Rotations.FromAngles(value);
    }

    /// <summary>The scale in the world; exact unless an uneven scale lies above a rotation.</summary>
    public Vector3 Scale => Parent is null ? _localScale : Parent.Scale * _localScale;

    /// <summary>Local X in the world.</summary>
    public Vector3 AxisX => Vector3.UnitX.Rotated(Rotation);

    /// <summary>Local Y in the world.</summary>
    public Vector3 AxisY => Vector3.UnitY.Rotated(Rotation);

    /// <summary>Local Z in the world, which is where a camera or a light looks.</summary>
    public Vector3 AxisZ => Vector3.UnitZ.Rotated(Rotation);

    /// <summary>Takes local points to the world.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshTransform();
            return ref _worldMatrix;
        }
    }

    /// <summary>Changes whenever the world pose may have, so that what derives from the pose can be kept.</summary>
    public uint TransformVersion
    {
        get
        {
            RefreshTransform();
            return _transformVersion;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in this node's space. An axis scaled to nothing gives 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var inParent = Parent?.ToLocal(worldPoint) ?? worldPoint;
        return Divide((inParent - _localPosition).Rotated(Quaternion.Inverse(_localRotation)), _localScale);
    }

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Puts the node at its parent's origin, unturned and unscaled.</summary>
    public void ResetLocalPose()
    {
        LocalPosition = Vector3.Zero;
        LocalRotation = Quaternion.Identity;
        LocalScale = Vector3.One;
    }

    /// <summary>Points local Z at a world point.</summary>
    public void Face(Vector3 target, Vector3 up) => Rotation = Rotations.Facing(target - Position, up);

    private static Vector3 Divide(Vector3 value, Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, value / scale);

    private void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        SetPose(position, rotation);
        LocalScale = Parent is null ? scale : Divide(scale, Parent.Scale);
    }

    private void SetLocal<T>(ref T part, T value)
        where T : struct, IEquatable<T>
    {
        if (!part.Equals(value))
        {
            part = value;
            InvalidateTransform();
        }
    }

    private void InvalidateTransform()
    {
        // Everything below a stale node is stale already.
        if (_isTransformStale)
        {
            return;
        }

        _isTransformStale = true;
        foreach (var child in _children)
        {
            child.InvalidateTransform();
        }
    }

    private void RefreshTransform()
    {
        if (!_isTransformStale)
        {
            return;
        }

        var local = Matrix4x4.CreateFromQuaternion(_localRotation);
        local.X *= _localScale.X;
        local.Y *= _localScale.Y;
        local.Z *= _localScale.Z;
        local.Translation = _localPosition;

        _worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
        _worldRotation = Parent is null ? _localRotation : Parent._worldRotation * _localRotation;
        _transformVersion++;
        _isTransformStale = false;
    }
}
