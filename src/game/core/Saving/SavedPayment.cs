namespace Paydirt.Game;

/// <summary>
/// Payments were once saved as whole numbers. Every record with a payment now writes that old member as -1 and
/// keeps the amount in a float beside it; a file from before the change still has the amount in the old member.
/// </summary>
public static class SavedPayment
{
    public const int inFloat = -1;

    public static float Of(int legacy, float current) => legacy != inFloat ? legacy : current;

    /// <summary>A record written by a version from before the float member.</summary>
    public static bool IsLegacy(int legacy) => legacy != inFloat;
}
