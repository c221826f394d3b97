using System.Numerics;

namespace Longshot.Tests.Fixtures;

/// <summary>Assertions the engine's tests share.</summary>
public static class Expect
{
    /// <summary>Two points or directions within <paramref name="tolerance"/> of each other, saying what they are.</summary>
    public static void Near(Vector3 expected, Vector3 actual, string what, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{what}: expected {expected}, got {actual}");
}
