namespace Paydirt.Game;

// The guide to the jackhammer vendor, started when the first block-layer guide closes.
public sealed partial class PlayerController
{
    public void StartGuideJackhammerDestination() { }
}
