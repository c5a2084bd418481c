/*
 * Takes the home house from its first part to a finished building and then handles its roof and
 * door. The house site calls Initialize with the saved part count and balls; PrepareLayer then
 * sets up the part at buildProgress and hands LayerCompleted to its consumer. LayerCompleted
 * advances the count and either prepares the next part or runs Complete, which a finished house
 * from the file reaches directly. The site reads Progress when it saves. Trigger and TriggerExit
 * share the opening and closing flags, so that a fade is not restarted while it already runs that
 * way.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The home house, built part by part from the balls units drop at its door, each part from one plot's balls. Once
/// whole it opens: its roof fades while the player is inside, and the rest place offers the rest boost.
/// </summary>
public sealed class HomeTileHouse : TriggerReceiver
{
    public const string focusKey = "HouseCompleteFocusOn";
    public const string holeLock = "HOLE #{0}";
    public const string needBalls = "Need balls from Hole #{0}";
    public const float growWait = 3f;
    public const float fadeTime = 1f;
    public const float canvasShrinkTime = 1f;
    public const float closedAlpha = 0.75f;

    public BuildingElementData[] layers = [];
    public int buildProgress;
    public BuildingElementConsumer? consumer;
    public int expectedHole;
    public DropZone? dropZone;
    public bool showLock = true;
    public Canvas? canvasDrop;
    public Canvas? canvasHouse;
    public Label? mainText;
    public Label? goal;
    public Label? progress;
    public Label? lockText;
    public Image? ball;
    public GameObject? dropTrans;
    public GameObject? ballContainer;
    public GameObject? lockContainer;
    public GameObject? progressContainer;
    public MeshRenderer? roof;
    public Material? roofOpaque;
    public Material? roofTransparent;
    public Transform? entrance;
    public Collider? restTrigger;
    public Transform? onboardingPt;
    public ParticleSystem? elementCompleted;
    public ParticleSystem? houseCompleted;
    public HomeTileSystemHouseSO? houseSystem;
    public bool opening;
    public bool closing;

    /// <summary>
    /// Also true when there are no parts. PrepareLayer indexes layers by buildProgress, so it may
    /// run only while this is false.
    /// </summary>
    public bool complete => buildProgress >= layers.Length;

    public Vector3 onboardingPoint => (onboardingPt ?? transform).position;

    public void Initialize(int prog, int fill, bool animate)
    {
        var cam = gv.coreOrNull?.mainCamera;
        if (canvasDrop != null)
            canvasDrop.worldCamera = cam;
        if (canvasHouse != null)
            canvasHouse.worldCamera = cam;
        // A saved count beyond the parts ends as a complete house: with 5 parts, 7 becomes 5.
        buildProgress = Math.Clamp(prog, 0, layers.Length);
        for (int i = 0; i < layers.Length; i++)
            layers[i].Initialize(i < buildProgress);
        if (buildProgress > 0)
            dropTrans?.SetActive(false);
        // The entrance and rest colliders stay off during building; Complete turns them on.
        SetEntrance(false);
        if (complete)
        {
            Complete();
            return;
        }
        // A freshly bought house starts at scale zero and pops up, so its first part waits for
        // that; otherwise the part is ready at once.
        if (animate)
            StartRoutine(PrepareWhenGrown(fill));
        else
            PrepareLayer(fill);
    }

    /// <summary>
    /// Waits at least one frame, then until the scale reaches 1 or growWait seconds have passed, so
    /// a pop that never reaches full size cannot hold the part back for good.
    /// </summary>
    private IEnumerator PrepareWhenGrown(int fill)
    {
        float waited = 0;
        do
        {
            yield return null;
            waited += Time.deltaTime;
        }
        while (transform.localScale.X < 1 && waited < growWait);
        PrepareLayer(fill);
    }

    /// <summary>The current part waits for its balls.</summary>
    public void PrepareLayer(int fill)
    {
        var part = layers[buildProgress];
        // The finished part's consumer goes before the new one takes its place, and the drop zone
        // below is pointed at the new one.
        if (consumer.Alive())
            GameObject.Destroy(consumer);
        consumer = part.Initialize(fill, LayerCompleted, progress, out expectedHole, out bool holeBought, out var colour, out string name);
        // The lock shows only while the plot giving this part's balls is not bought; with showLock
        // off the counter shows regardless.
        if (!holeBought && showLock)
        {
            if (lockText != null)
                lockText.text = Format(holeLock, expectedHole);
            lockContainer?.SetActive(true);
            progressContainer?.SetActive(false);
        }
        else
            ShowProgress();
        if (dropZone != null)
        {
            dropZone.Initailize(consumer, NuggetsDropped);
            dropZone.wrongBalls = Format(needBalls, expectedHole);
        }
        if (goal != null)
            goal.text = LocalizationManager.GetLocalizedValue(name.ToLowerInvariant());
        if (ball != null)
            ball.color = colour;
    }

    private void ShowProgress()
    {
        lockContainer?.SetActive(false);
        progressContainer?.SetActive(true);
        if (dropZone != null)
            dropZone.wrongBalls = Format(needBalls, expectedHole);
    }

    /// <summary>
    /// The key is lowercased before the lookup, so holeLock is sought as "hole #{0}"; the localized
    /// text must keep {0} for the hole number to appear.
    /// </summary>
    private static string Format(string key, int hole) =>
        string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetLocalizedValue(key.ToLowerInvariant()), hole);

    /// <summary>A plot was bought; <paramref name="hole"/> is its hole number.</summary>
    public void TileWasUnlocked(int hole)
    {
        // Only the part being built reacts. A plot bought early for a later part is noticed when
        // PrepareLayer reads holeBought, and expectedHole keeps its last value after completion,
        // hence the complete test.
        if (hole == expectedHole && showLock && !complete)
            ShowProgress();
    }

    public void LayerCompleted()
    {
        elementCompleted?.Emit(40);
        // Unlock must come before the count moves on: with 3 parts the last one is layers[2], and
        // only then does buildProgress become 3 and complete turn true.
        layers[buildProgress].Unlock();
        dropTrans?.SetActive(false);
        buildProgress++;
        if (!complete)
        {
            // The next part starts empty; no balls carry over from the finished one.
            PrepareLayer(0);
            return;
        }
        // This burst belongs to finishing in play; a house restored whole calls Complete without
        // it.
        houseCompleted?.Emit(90);
        Complete();
    }

    public void Complete()
    {
        ballContainer?.SetActive(false);
        if (goal != null)
            goal.text = LocalizationManager.GetLocalizedValue("house");
        var done = LocalizationManager.GetLocalizedValue("complete!");
        if (progress != null)
            progress.text = done;
        if (mainText != null)
            mainText.text = done;
        lockContainer?.SetActive(false);
        SetEntrance(true);
        canvasHouse?.transform.TweenLocalScale(0f, canvasShrinkTime).SetEase(Ease.InQuad);
        // The zone vanishes and its reference is cleared, as a whole house takes no more balls.
        if (dropZone.Alive())
            dropZone.Vanish();
        dropZone = null;
        var player = World.levelOrNull?.player;
        player?.CoinsUpdated();
        // The stored key limits the camera's look at the roof to one time, since Complete also
        // runs whenever a finished house is loaded.
        if (Prefs.GetInt(focusKey) == 1)
            return;
        Prefs.SetInt(focusKey, 1);
        Prefs.Save();
        if (player != null && roof != null)
            player.FocusOn(roof.transform.position);
    }

    private void SetEntrance(bool open)
    {
        if (entrance != null)
            foreach (var c in entrance.gameObject.GetComponentsInChildren<Collider>(includeInactive: true))
                c.enabled = open;
        if (restTrigger != null)
            restTrigger.enabled = open;
    }

    /// <summary>The parts finished, and the balls in the current one.</summary>
    public int Progress(out int filled)
    {
        // A whole house reports zero balls even if the last consumer still exists with its count,
        // and so does a part whose consumer is not made yet.
        filled = consumer.Alive() && !complete ? consumer.filled : 0;
        return buildProgress;
    }

    /// <summary>Told after each drop; the part's own counter already shows the balls.</summary>
    public void NuggetsDropped() { }

    public void Visited()
    {
        // The site is marked visited first, which ends its onboarding state before the player is
        // updated.
        houseSystem?.Visited();
        World.levelOrNull?.player.CoinsUpdated();
    }

    /// <summary>The player walks under the roof: it fades out.</summary>
    public override void Trigger(Collider other)
    {
        // The opening flag stays set until the player leaves, so a second enter event does not
        // restart the fade.
        if (!other.CompareTag("Player") || opening || other.GetComponentInParent<PlayerController>() is not { } player)
            return;
        if (houseSystem is { onboarding: true })
            player.CoinsUpdated();
        if (roof == null || roofTransparent == null)
            return;
        roof.materials = [roofTransparent];
        opening = true;
        closing = false;
        FadeRoof(1, 0, 1, Ease.OutQuad, null);
    }

    public override void TriggerExit(Collider other)
    {
        if (!other.CompareTag("Player") || closing || other.GetComponentInParent<PlayerController>() == null)
            return;
        opening = false;
        closing = true;
        // Coming back in clears closing, so a late callback does not put the opaque roof over a
        // player who is inside.
        FadeRoof(0, 1, closedAlpha, Ease.OutQuad, () =>
        {
            if (closing)
                SetNormalRoof();
        });
    }

    // The colour runs from one alpha toward another, stopping at the given share of the way.
    private void FadeRoof(float from, float to, float stop, Ease ease, Action? done)
    {
        if (roof == null || roofTransparent == null)
            return;
        Tween.Kill(roof);
        var look = roofTransparent;
        // Only a rising fade is cut short: closing runs 0 to 1 with stop 0.75 and ends at 0.75,
        // before the opaque material takes over; opening runs 1 to 0 and ends at 0.
        float end = from + (to - from) * (to > from ? stop : 1);
        // The roof is the tween's target, which lets the Kill above end a running fade before this
        // one drives the same colour. Only alpha changes.
        Tween.Float(roof, from, end, fadeTime, a => look.color = look.color with { a = a })
            .SetEase(ease)
            .OnComplete(() => done?.Invoke());
    }

    public void SetNormalRoof()
    {
        closing = false;
        if (roof != null && roofOpaque != null)
            roof.materials = [roofOpaque];
    }
}

/// <summary>The house door swings open for anyone coming near and shuts behind them.</summary>
public sealed class HomeTileHouseDoorOpener : Behaviour
{
    public const float swingTime = 1f;

    public required Transform door;

    /// <summary>
    /// Both swings go to fixed local angles, -90 open and 180 shut, a quarter turn apart, so
    /// repeated events do not add up. No tag is checked here.
    /// </summary>
    protected override void OnTriggerEnter(Collider other) =>
        door.TweenLocalRotation(Rotations.Euler(0, -90, 0), swingTime).SetEase(Ease.OutBack);

    protected override void OnTriggerExit(Collider other) =>
        door.TweenLocalRotation(Rotations.Euler(0, 180, 0), swingTime).SetEase(Ease.InOutQuad);
}
