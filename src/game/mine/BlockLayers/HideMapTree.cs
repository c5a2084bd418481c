using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A piece of scenery that stands only while jackhammers are not on sale, so that the vendor has room.</summary>
public sealed class HideMapTree : Behaviour
{
    protected override void Start() => gameObject.SetActive(!GameABTest.Jackhammer);
}
