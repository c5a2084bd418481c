using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

public enum CustomerState
{
    none = 0,
    leave = 1,
}

/// <summary>
/// One bidder of the auction. The current bidder turns to the stand and calls out; when the next one speaks it walks
/// off to its side, and when an offer is taken the chosen bidder comes back if it had gone while the others leave.
/// </summary>
public sealed class AuctionCustomer : Behaviour, IComparable<AuctionCustomer>
{
    public const string talkTrigger = "talkTrigger";
    public const string talkGesture = "talk";
    public const string moveTrigger = "move";
    public const string idleState = "idle";
    public const string acceptState = "accept";

    private const float faceTime = 0.4f;
    private const float turnTime = 0.25f;
    private const float leaveDistance = 4;
    private const float leaveTime = 2.2f;
    private const float returnTime = 1.5f;
    private const float walkOffDistance = 5;
    private const float walkOffTime = 3;

    public int offer;
    public int ID;
    public Animator? animator;
    public GameObject? talkGo;
    public Label? talkText;
    /// <summary>The side the bidder walks off to: a factor of a quarter turn and of the walking distance.</summary>
    public int leaveDir = 1;
    public MeshRenderer? body;
    public MeshRenderer? hair;
    /// <summary>The clothes that wear the body's look with it.</summary>
    public MeshRenderer[] clothes = [];
    public Material[] skins = [];
    public Material[] hairs = [];
    public CustomerState currentState;

    protected override void Awake()
    {
        talkGo ??= GetComponentInChildren<Canvas>(true)?.gameObject;
        talkText ??= talkGo?.GetComponentInChildren<Label>(true);
        animator ??= GetComponentInChildren<Animator>(true);
        talkGo?.SetActive(false);
    }

    public void SetSkin(int value)
    {
        if (value < 0 || value >= skins.Length)
            return;
        if (body != null)
            body.material = skins[value];
        foreach (var piece in clothes)
            piece.material = skins[value];
        if (hair != null && value < hairs.Length)
            hair.material = hairs[value];
    }

    public void Talk(int _id)
    {
        if (_id == ID)
        {
            transform.TweenLocalRotation(Quaternion.Identity, faceTime).OnComplete(CallOut);
        }
        else if (_id == ID + 1 && currentState != CustomerState.leave)
        {
            talkGo?.SetActive(false);
            currentState = CustomerState.leave;
            Play(idleState);
            WalkAway(leaveDistance, leaveTime, resetRotation: true);
        }
    }

    // A random exclamation over the bidder's head, with one of its three gestures.
    private void CallOut()
    {
        if (talkText != null)
            talkText.text = LocalizationManager.GetLocalizedValue(AuctionManager.Talks[Rand.Range(0, AuctionManager.Talks.Count)].ToLowerInvariant()) + "!";
        talkGo?.SetActive(true);
        if (animator == null)
            return;
        animator.SetTrigger(talkTrigger);
        animator.SetInteger(talkGesture, Rand.Range(1, 4));
    }

    public void Accept(int _id)
    {
        talkGo?.SetActive(false);
        if (_id == ID)
        {
            if (currentState != CustomerState.leave)
            {
                Play(acceptState);
                return;
            }
            currentState = CustomerState.none;
            transform.localRotation = Turn(-leaveDir);
            var back = transform.localPosition - new Vector3(leaveDir * leaveDistance, 0, 0);
            if (animator != null)
                animator.SetTrigger(moveTrigger);
            transform.TweenLocalPosition(back, returnTime).OnComplete(() =>
            {
                animator?.ResetTrigger(moveTrigger);
                Play(idleState);
                transform.TweenLocalRotation(Quaternion.Identity, turnTime).OnComplete(() => Play(acceptState));
            });
        }
        else if (currentState != CustomerState.leave)
        {
            currentState = CustomerState.leave;
            Play(idleState);
            WalkAway(walkOffDistance, walkOffTime, resetRotation: false);
        }
    }

    /// <summary>Lower offers first; a missing bidder counts as lower than any.</summary>
    public int CompareTo(AuctionCustomer? other) => other == null ? 1 : offer.CompareTo(other.offer);

    // Turns to its side, then walks that way along x and stands there.
    private void WalkAway(float distance, float seconds, bool resetRotation)
    {
        transform.TweenLocalRotation(Turn(leaveDir), turnTime).OnComplete(() =>
        {
            if (animator != null)
                animator.SetTrigger(moveTrigger);
            var to = transform.localPosition + new Vector3(leaveDir * distance, 0, 0);
            transform.TweenLocalPosition(to, seconds).OnComplete(() =>
            {
                if (resetRotation)
                    transform.localRotation = Quaternion.Identity;
                Play(idleState);
            });
        });
    }

    private void Play(string state)
    {
        if (animator != null)
            animator.Play(state);
    }

    private static Quaternion Turn(int quarters) => Rotations.Euler(0, quarters * 90, 0);
}
