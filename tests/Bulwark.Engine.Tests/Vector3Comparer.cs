using System.Numerics;

namespace Bulwark.Engine.Tests;

/// <summary>Equality within a small tolerance for float vectors.</summary>
internal sealed class Vector3Comparer(float tolerance = 1e-4f) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    public int GetHashCode(Vector3 v) => 0;
}
