using System.Numerics;

namespace Engine;

// The transform side of a node: local values are stored, world values are derived from the parent chain.
public sealed partial class Node
{
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkTransformDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (the game rotates about z).</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set { _localEuler = value; MarkTransformDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkTransformDirty(); }
    }

    private Matrix4x4 _localCache;
    private bool _localCacheValid;

    /// <summary>Local-to-parent matrix: scale, then rotation (x, y, z), then translation.</summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            // Kept until a local value changes: a child of a moving node needs only the multiplication.
            if (_localCacheValid) return _localCache;
            _localCache = ComputeLocalMatrix();
            _localCacheValid = true;
            return _localCache;
        }
    }

    private Matrix4x4 ComputeLocalMatrix()
    {
        if (_localEuler.X == 0f && _localEuler.Y == 0f && float.IsFinite(_localScale.X) && float.IsFinite(_localScale.Y)
            && float.IsFinite(_localScale.Z) && float.IsFinite(_localPosition.X) && float.IsFinite(_localPosition.Y)
            && float.IsFinite(_localPosition.Z))
        {
            // Rotation about z only (all the game uses): the general product below with the x and y rotations
            // being identities. Every element of that product has a single non-zero term, so writing the
            // terms out gives the same floats, without three matrix multiplications.
            var rz = Matrix4x4.CreateRotationZ(_localEuler.Z * MathUtil.Deg2Rad);
            return new Matrix4x4(
                _localScale.X * rz.M11, _localScale.X * rz.M12, 0f, 0f,
                _localScale.Y * rz.M21, _localScale.Y * rz.M22, 0f, 0f,
                0f, 0f, _localScale.Z, 0f,
                _localPosition.X, _localPosition.Y, _localPosition.Z, 1f);
        }
        return Matrix4x4.CreateScale(_localScale)
               * Matrix4x4.CreateRotationX(_localEuler.X * MathUtil.Deg2Rad)
               * Matrix4x4.CreateRotationY(_localEuler.Y * MathUtil.Deg2Rad)
               * Matrix4x4.CreateRotationZ(_localEuler.Z * MathUtil.Deg2Rad)
               * Matrix4x4.CreateTranslation(_localPosition);
    }

    private static long _stampCounter;
    private long _stamp = Interlocked.Increment(ref _stampCounter);
    private Matrix4x4 _worldCache;
    private long _worldCacheStamp = -1;

    /// <summary>Local-to-world matrix.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            long stamp = WorldStamp;
            if (_worldCacheStamp == stamp) return _worldCache;
            _worldCache = _parent == null ? LocalMatrix : LocalMatrix * _parent.WorldMatrix;
            _worldCacheStamp = stamp;
            return _worldCache;
        }
    }

    // Stamps come from one increasing counter, so the largest stamp up the chain changes whenever
    // this node or any ancestor moves or the node is re-parented.
    internal long WorldStamp => _parent == null ? _stamp : Math.Max(_stamp, _parent.WorldStamp);

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => _parent == null ? _localPosition : Vector3.Transform(_localPosition, _parent.WorldMatrix);
        set
        {
            if (_parent == null) { LocalPosition = value; return; }
            Matrix4x4.Invert(_parent.WorldMatrix, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    /// <summary>World rotation as Euler degrees; exact for rotations about z, which is all the game uses.</summary>
    public Vector3 EulerAngles
    {
        get => _parent == null ? _localEuler : _parent.EulerAngles + _localEuler;
        set => LocalEulerAngles = _parent == null ? value : value - _parent.EulerAngles;
    }

    /// <summary>World scale, assuming no skew (product of local scales up the chain).</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    /// <summary>Point from local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>Point from world space to local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inv);
        return Vector3.Transform(world, inv);
    }

    private void MarkTransformDirty()
    {
        _stamp = Interlocked.Increment(ref _stampCounter);
        _localCacheValid = false;
    }
}
