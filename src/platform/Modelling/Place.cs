using System.Numerics;

namespace Paydirt.Platform;

/// <summary>Short transforms for placing model parts: scale first, then turn (degrees), then move.</summary>
public static class Place
{
    public static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static Matrix4x4 At(Vector3 position) => Matrix4x4.CreateTranslation(position);

    /// <summary>Turns by <paramref name="degrees"/> about x, then y, then z, and moves to <paramref name="position"/>.</summary>
    public static Matrix4x4 At(Vector3 position, Vector3 degrees) => Turn(degrees) * Matrix4x4.CreateTranslation(position);

    public static Matrix4x4 At(Vector3 position, Vector3 degrees, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Turn(degrees) * Matrix4x4.CreateTranslation(position);

    public static Matrix4x4 Turn(Vector3 degrees)
    {
        const float toRadians = MathF.PI / 180f;
        return Matrix4x4.CreateRotationX(degrees.X * toRadians)
            * Matrix4x4.CreateRotationY(degrees.Y * toRadians)
            * Matrix4x4.CreateRotationZ(degrees.Z * toRadians);
    }

    /// <summary>Turns a part's +z to <paramref name="forward"/>, keeping its +y as near to up as it goes, and moves it.</summary>
    public static Matrix4x4 Facing(Vector3 position, Vector3 forward)
    {
        var z = Vector3.Normalize(forward);
        var reference = MathF.Abs(z.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var x = Vector3.Normalize(Vector3.Cross(reference, z));
        var y = Vector3.Cross(z, x);
        return new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            position.X, position.Y, position.Z, 1);
    }

    public static Matrix4x4 Scale(float x, float y, float z) => Matrix4x4.CreateScale(x, y, z);

    public static Matrix4x4 Scale(float s) => Matrix4x4.CreateScale(s);
}
