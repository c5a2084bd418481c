/*
 * Opens and closes a shop window as the player enters and leaves its trigger. Initialize must run
 * first, since it fills the canvas fields that Align, Open and Close use and leaves the window
 * hidden. Trigger then leads to Open, which registers the window as Level.currentVendor and calls
 * Enable, where the subclass fills it. Leaving the trigger or tapping the button leads to Close,
 * which hides the canvas, gives the camera back and calls CleanUp.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// A shop's window standing in the world above it: it grows open when the player walks in, takes the camera to its
/// focus point and, while open, is the level's current vendor that every wallet change refreshes.
/// </summary>
public abstract class VendorWindow : TriggerReceiver
{
    public const float scaleTime = 0.2f;

    public required Canvas canvas;
    public required Transform window;
    public Transform? focusObject;
    public MapTile? mapTile;

    public GameObject canvasObj = null!;
    public Transform canvasTr = null!;
    public PlayerController? player;
    public bool closed;

    private bool activeValue;
    private bool opened;

    public bool active
    {
        get => activeValue;
        // This class only ever clears the flag; Enable in the subclass has to set it, or walking
        // off would not close the window.
        protected set => activeValue = value;
    }

    public virtual Transform ThisWindow => window;

    public abstract void Enable(bool firstCall);

    public virtual void CleanUp() { }

    public virtual void DisableFreeItems() { }

    public virtual void Buying() { }

    public virtual void Bought() { }

    public void Initialize()
    {
        canvas.worldCamera = gv.coreOrNull?.mainCamera;
        ThisWindow.localScale = Vector3.Zero;
        canvasObj = canvas.gameObject;
        canvasTr = canvas.transform;
        closed = false;
        canvasObj.SetActive(false);
    }

    public void Align(Vector3 forward) => canvasTr.rotation = Rotations.LookRotation(forward);

    public override void Trigger(Collider other)
    {
        // A window still finishing its closing, a collider that is not the player's and a window
        // already active are all ignored.
        if (closed || other.GetComponentInParent<PlayerController>() is not { } p || activeValue)
            return;
        Open(p);
    }

    public override void TriggerExit(Collider other)
    {
        if (activeValue && other.GetComponentInParent<PlayerController>() is not null)
            Close();
    }

    private void Open(PlayerController p)
    {
        player = p;
        enabled = true;
        var panel = ThisWindow;
        panel.gameObject.SetActive(true);
        canvasObj.SetActive(true);
        // Only the first opening grows from the zero scale set by Initialize; later ones show the
        // window at full size at once.
        if (!opened)
        {
            opened = true;
            panel.TweenLocalScale(1, scaleTime).SetEase(Ease.OutBack);
        }
        else
            panel.localScale = Vector3.One;
        Level.currentVendor = this;
        closed = false;
        Enable(true);
        MainUI.current?.EnablePetButton(false);
        p.YieldFocus(focusObject);
    }

    /// <summary>Bound to the close button.</summary>
    public void Close()
    {
        if (closed)
            return;
        activeValue = false;
        // Stays set for the 0.2 seconds until FinishedClosing, and during that time Trigger does
        // not open the window again.
        closed = true;
        canvasObj.SetActive(false);
        ThisWindow.TweenLocalScale(1, scaleTime).SetEase(Ease.InQuad).OnComplete(FinishedClosing);
        // Another vendor may have become current meanwhile, and its registration must survive.
        if (Level.currentVendor == this)
            Level.currentVendor = null;
        player?.RecoverFocus();
        if (World.level.HasPets)
            MainUI.current?.EnablePetButton(true);
        CleanUp();
    }

    public void FinishedClosing() => closed = false;
}
