using System.Numerics;

namespace Paydirt.Game;

/// <summary>The home area's house as the guide sees it: whether it wants the player, and where.</summary>
public interface IGuideHouse
{
    bool onboarding { get; }
    Vector3 onboardingPoint { get; }
}
