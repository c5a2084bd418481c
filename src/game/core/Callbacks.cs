using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>Receives an advert's result: true grants the reward or lets play go on.</summary>
public delegate void RewardResult(bool success);

/// <summary>Hands a payment made on a pad to the thing being bought.</summary>
public delegate void UnlockPay(float amount);

/// <summary>Sets up a queued popup once it is on screen.</summary>
public delegate void ShowPopup(GameObject go);
