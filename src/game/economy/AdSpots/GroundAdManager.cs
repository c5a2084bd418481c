using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The owner of a spot on the ground where a video buys something: it says who may start the spot and who already
/// has what it sells.
/// </summary>
public abstract class GroundAdManager : Behaviour
{
    /// <summary>May this body start the spot? Asking may have effects of its own, such as a remark in a bubble.</summary>
    public virtual bool IsAvailable(Collider other) => true;

    /// <summary>Does this body already have what the spot sells?</summary>
    public virtual bool HasContract(Collider other) => false;
}
