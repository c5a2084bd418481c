/*
 * Initialize stores the hand's start, end and rotation, and Play starts a loop that then feeds
 * itself: Move slides the hand, Click tilts it, and a delayed call returns to Move, about 1.5
 * seconds a round. Initialize must come before the first Play, because the loop reads those stored
 * values.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The tutorial hand: it slides to its end point, taps, and starts again, for as long as it lives.</summary>
public sealed class PointerFinger : Behaviour
{
    public const float moveTime = 1f;
    public const float clickTime = 0.25f;
    public const float waitTime = 0.25f;
    public const float rotateAngle = -20f;

    public required RectTransform hand;
    public required RectTransform endPoint;

    public GameObject obj = null!;
    public GameObject handObj = null!;
    public Vector3 startPt;
    public Vector3 endPt;
    public Quaternion handRot;
    public Vector3 handEuler;
    public bool playing;

    public void Initialize()
    {
        // Once the loop runs, the hand may be halfway along its path, and reading it then would
        // shift the start point.
        if (playing)
            return;
        obj = gameObject;
        handObj = hand.gameObject;
        handRot = hand.localRotation;
        var e = hand.localEulerAngles;
        handEuler = new Vector3(Positive(e.X), Positive(e.Y), Positive(e.Z));
        startPt = new Vector3(hand.anchoredPosition, 0);
        endPt = new Vector3(endPoint.anchoredPosition, 0);
    }

    public void Play()
    {
        (obj ?? gameObject).SetActive(true);
        if (playing)
            return;
        playing = true;
        Move();
    }

    public void Disable()
    {
        // Only hides the object; playing stays true, so a later Play shows it again without
        // starting a second loop.
        if (obj.Alive())
            obj.SetActive(false);
    }

    private void Move()
    {
        // Each round begins by undoing the previous slide and tilt.
        hand.anchoredPosition = new Vector2(startPt.X, startPt.Y);
        hand.localRotation = handRot;
        Tween.Float(hand, 0, 1, moveTime, t =>
        {
            var p = Vector3.Lerp(startPt, endPt, Math.Clamp(t, 0, 1));
            hand.anchoredPosition = new Vector2(p.X, p.Y);
        }).SetEase(Ease.InOutQuad).OnComplete(Click);
    }

    private void Click() =>
        Tween.Float(hand, 0, 1, clickTime, t => hand.localEulerAngles = new Vector3(0, Math.Clamp(t, 0, 1) * rotateAngle, handEuler.Z))
            .SetEase(Ease.InOutQuad).OnComplete(() => Invoke(Move, waitTime));

    /// <summary>
    /// Brings an angle into 0 to 360: -20 becomes 340, and so does -380, as the remainder keeps its
    /// sign until 360 is added.
    /// </summary>
    private static float Positive(float degrees) => (degrees % 360 + 360) % 360;
}
