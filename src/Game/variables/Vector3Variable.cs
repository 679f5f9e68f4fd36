/*
 * Holds a vector in a public field that SetDefault overwrites with the authored default.
 */
using System.Numerics;

namespace DeucesWild.Variables;

/// <summary>A shared 3-vector.</summary>
public sealed class Vector3Variable : ScriptableVariable<Vector3>
{
    public Vector3 value;

    public override void SetDefault() => _SetDefault(ref value);
}
