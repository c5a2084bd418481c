/*
 * Keeps a marker under the pointer and turns a pointing finger between its resting tilt and
 * upright. The marker is placed on each fixed step and again on each drag event. The drag handlers
 * share isDragging, so that the finger turns once when a drag begins to move and once when it
 * ends.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A marker that follows the touch, and a pointing finger that straightens while a drag lasts.</summary>
public sealed class TouchDragger : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler
{
    private const float turnTime = 0.2f;
    private const float restAngle = 33f;

    public required GameObject dragRef;
    public required GameObject pointerFinger;

    public Vector2 startPosition;
    public bool isDragging;
    public bool isDown;

    private Vector2 pointer => gameObject.run.input.position;

    protected override void FixedUpdate()
    {
        dragRef.SetActive(true);
        Place();
    }

    public void OnBeginDrag(PointerEventData e) => startPosition = e.position;

    public void OnDrag(PointerEventData e)
    {
        // Drag events repeat while the pointer moves; only the first may start the turn, or each
        // would restart it.
        if (!isDragging)
        {
            isDragging = true;
            Turn(0);
        }
        Place();
    }

    public void OnEndDrag(PointerEventData e)
    {
        // Without a preceding OnDrag the finger was not straightened, so there is nothing to turn
        // back.
        if (!isDragging)
            return;
        isDragging = false;
        Turn(restAngle);
    }

    public void OnPointerDown(PointerEventData e) => isDown = true;

    public void OnPointerUp(PointerEventData e) => isDown = false;

    public void DisableFinger() => pointerFinger.SetActive(false);

    private void Turn(float degrees)
    {
        var t = pointerFinger.transform;
        // A short drag can end within the turn time; the unfinished turn is dropped so that two
        // tweens do not pull at one rotation.
        Tween.Kill(t);
        t.TweenLocalRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Rotations.Deg2Rad), turnTime).SetEase(Ease.InOutQuad);
    }

    private void Place() => dragRef.transform.position = new Vector3(pointer, 0);
}
