/*
 * Draws the player's floating labels from values pushed in by the controller. Initialize must come
 * first, as it stores the camera, transforms and normal ball colour that later calls use.
 * UpdateBalls chooses between a plain count and the blinking notice, and Tick then animates the
 * blink from the shared blink, on and blinkTime fields until ResetStyle ends it. LevelUp stores
 * its figures and, after a delay, has the popup requested through the player.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The labels that float above the player: its level, the balls in its basket, which blink once the pack is full, and
/// the progress bar to the next level. It also queues the level-up popup.
/// </summary>
public sealed class PlayerUI : Behaviour
{
    public const float scaleTime = 0.2f;
    public const float blinkRate = 0.5f;
    public const float windowDisplayTime = 0.5f;

    public float blinkExtraSize = 0.25f;
    public required PlayerController player;
    public required Canvas canvas;
    public Color blinkColor = new(1, 0.25f, 0.2f);
    public required GameObject progress;
    public required Label level;
    public required Label balls;
    public required Image progressBar;
    public Template<LevelUpPopup>? levelUpPopup;

    private Transform? camTrans;
    private Transform progressTrans = null!;
    private Transform ballsTrans = null!;
    private Color ballsColor;
    private float blinkColorR;
    private float blinkColorG;
    private float blinkColorB;
    public bool blink;
    public bool on;
    public float blinkTime;
    /// <summary>
    /// Kept from LevelUp until the delayed popup is built and filled.
    /// </summary>
    private int newLvl;
    private int oldCap;
    private int newCap;

    public void Initialize(Camera cam, Transform camTr)
    {
        canvas.worldCamera = cam;
        camTrans = camTr;
        progressTrans = progress.transform;
        ballsTrans = balls.transform;
        ballsColor = balls.color;
        blinkColorR = blinkColor.r;
        blinkColorG = blinkColor.g;
        blinkColorB = blinkColor.b;
    }

    public void Tick(float deltaTime)
    {
        if (camTrans != null)
            canvas.transform.rotation = Rotations.LookRotation(camTrans.forward);
        if (!blink)
            return;
        // blinkTime swings between 0 and blinkRate: down while on is set, up otherwise.
        if (on)
        {
            blinkTime -= deltaTime;
            if (blinkTime <= 0)
            {
                on = false;
                // Reflects the overshoot: a fresh blink starts at 0 with on set, so a step of 0.02
                // gives -0.02, which becomes 0.02 and grows from there.
                blinkTime = MathF.Abs(blinkTime);
            }
        }
        else
        {
            blinkTime += deltaTime;
            if (blinkTime >= blinkRate)
                on = true;
        }
        // At a blinkTime of 0.5 the scale is 1 + 2 * 0.5 * 0.25 = 1.25, and at 0 it is 1.
        ballsTrans.localScale = new Vector3(1 + 2 * blinkTime * blinkExtraSize);
        balls.color = new Color(blinkColorR, blinkColorG, blinkColorB, 1);
    }

    /// <summary>The balls counter: the load against the capacity, a blinking notice once the pack is full.</summary>
    public void UpdateBalls(int ct, int max)
    {
        // Without a limit the count stands alone and does not blink, even past max.
        if (player.unlimited)
        {
            balls.text = ct.ToString(System.Globalization.CultureInfo.InvariantCulture);
            ResetStyle();
            return;
        }
        if (ct >= max)
        {
            blink = true;
            blinkTime = 0;
            on = true;
            balls.text = LocalizationManager.GetLocalizedValue("pack full");
            return;
        }
        balls.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", ct, max);
        ResetStyle();
    }

    public void ResetStyle()
    {
        blink = false;
        balls.color = ballsColor;
        ballsTrans.localScale = Vector3.One;
    }

    public void UpdateLevel(int lvl)
    {
        level.text = lvl.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Empties the bar, so a caller with progress to show must call UpdateProgress afterwards,
        // as StartWorking does.
        progressBar.fillAmount = 0;
    }

    /// <summary>
    /// While a level-up banner waits, blocks keep counting: 300 of 250 gives 1.2, drawn as a full
    /// bar.
    /// </summary>
    public void UpdateProgress(float prog) => progressBar.fillAmount = Math.Clamp(prog, 0, 1);

    /// <summary>Shrinks the progress bar away while something holds the screen.</summary>
    public void Disable()
    {
        Tween.Kill(progressTrans);
        progressTrans.TweenLocalScale(0f, scaleTime).SetEase(Ease.InQuad).OnComplete(() => progress.SetActive(false));
    }

    public void Enable()
    {
        // Stops a shrink still under way, whose completion would switch the bar off again.
        Tween.Kill(progressTrans);
        progress.SetActive(true);
        progressTrans.TweenLocalScale(1f, scaleTime).SetEase(Ease.OutQuad);
    }

    public void HideProgress() => progress.SetActive(false);

    /// <summary>Shows the new level at once and the level-up popup a moment later.</summary>
    public void LevelUp(int lvl, int oldc, int newc)
    {
        newLvl = lvl;
        oldCap = oldc;
        newCap = newc;
        UpdateLevel(lvl);
        Invoke(ShowLevelUp, windowDisplayTime);
    }

    public void ShowLevelUp()
    {
        // ShowLevelPopUp is handed along to fill the popup; without a template nothing is
        // requested.
        if (levelUpPopup != null)
            player.InjectPopup(levelUpPopup, ShowLevelPopUp, mustSee: true, parent: null);
    }

    public void ShowLevelPopUp(GameObject go) => go.GetComponent<LevelUpPopup>()?.Initialize(newLvl, oldCap, newCap);
}
