using System.Numerics;

namespace Vurko.Platform.Tests.Navigation;

/// <summary>Compares points component by component within a distance.</summary>
internal sealed class Tolerance : IEqualityComparer<Vector3>
{
    readonly float within;

    public Tolerance(float within) => this.within = within;

    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= within;

    public int GetHashCode(Vector3 v) => 0;
}
