using System.Numerics;

namespace Umbrafell.Art.Enemies;

/// <summary>A local frame on a body part (a head, a thorax): points are given forward, to the right and up from it.</summary>
internal readonly record struct Space(Vector3 O, Vector3 F, Vector3 R, Vector3 U)
{
    public static Space Body(Vector3 origin) => new(origin, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);

    public Vector3 At(float forward, float right, float up) => O + F * forward + R * right + U * up;

    /// <summary>The same frame turned by <paramref name="pitch"/> (radians, + nose down) about its right axis.</summary>
    public Space Pitched(float pitch)
    {
        float c = MathF.Cos(pitch), s = MathF.Sin(pitch);
        return this with { F = F * c - U * s, U = U * c + F * s };
    }

    /// <summary>The same frame turned by <paramref name="yaw"/> (radians, + towards the right) about its up axis.</summary>
    public Space Yawed(float yaw)
    {
        float c = MathF.Cos(yaw), s = MathF.Sin(yaw);
        return this with { F = F * c + R * s, R = R * c - F * s };
    }

    public Space Moved(Vector3 to) => this with { O = to };
}
