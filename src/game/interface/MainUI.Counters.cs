using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

// The coin and gem counters, and the fly-in of a mined coin or gem to its icon.
public sealed partial class MainUI
{
    /// <summary>Counts the coin counter up from the old total to the new one over a second; at once when they agree.</summary>
    public void UpdateCoins(float oc, float nc)
    {
        shownCoins = nc;
        Count(coins, oc, nc);
    }

    /// <summary>Counts the gem counter up from the old total to the new one over a second; at once when they agree.</summary>
    public void UpdateGems(float oc, float nc)
    {
        s.updateGemsEvent?.Invoke();
        shownGems = nc;
        Count(gems, oc, nc);
    }

    // The whole part is cut as a float, so totals past the 32-bit range neither wrap nor stop.
    // Running count-ups are left alone: each writes on its own steps, and the last writer of a frame wins.
    private void Count(Label label, float oc, float nc)
    {
        if (oc == nc)
        {
            label.text = Util.CompactAmount(MathF.Truncate(nc));
            return;
        }
        // The text is made again only when the shown amount changes.
        var shown = float.NaN;
        Tween.Float(obj, 0, 1, updateTime, t =>
        {
            var k = Math.Clamp(t, 0, 1);
            var amount = MathF.Truncate(oc + k * (nc - oc));
            if (amount == shown)
                return;
            shown = amount;
            label.text = Util.CompactAmount(amount);
        });
    }

    /// <summary>Flies a mined coin into the coin icon, then shows the level's coins.</summary>
    public void CollectCoin(Nugget nugget, Transform? ctran, float total) =>
        FlyIn(nugget, ctran ?? nugget.transform, coinIcon, coinPosition, coinScale, () => CoinCollected(total));

    /// <summary>Flies a mined gem into the gem icon, then shows the level's gems.</summary>
    public void CollectGem(Nugget nugget, Transform? gtran, float total) =>
        FlyIn(nugget, gtran ?? nugget.transform, gemIcon, gemPosition, gemScale, () => GemCollected(total));

    private void CoinCollected(float total)
    {
        var v = World.levelOrNull?.earnedCoins ?? total;
        UpdateCoins(v, v);
    }

    private void GemCollected(float total)
    {
        var v = World.levelOrNull?.earnedGems ?? total;
        UpdateGems(v, v);
    }

    private void FlyIn(Nugget nugget, Transform t, RectTransform icon, Vector3 endPosition, Vector3 iconScale, Action done)
    {
        Util.SetLayer(t, layer);
        var start = WorldToUI(t.position);
        var startRotation = t.localRotation;
        var endRotation = icon.localRotation;
        var endScale = iconScale * modelScale;
        var startScale = endScale * smallGem;
        nugget.SetLifeTime(collectTime);
        t.SetParent(trans, true);
        t.localPosition = start;
        Tween.Float(t.gameObject, 0, 1, collectTime, v =>
        {
            var k = Math.Clamp(v, 0, 1);
            t.localPosition = Vector3.Lerp(start, endPosition, k);
            t.localScale = Vector3.Lerp(startScale, endScale, k);
            t.localRotation = Quaternion.Normalize(Quaternion.Lerp(startRotation, endRotation, k));
        }).SetEase(Ease.InOutQuad).OnComplete(done);
    }

    /// <summary>Where a world point shows on the HUD, as an anchored position from the screen's centre.</summary>
    public Vector3 WorldToUI(Vector3 pos)
    {
        if (worldCamera == null || worldCameraTrans == null)
            return Vector3.Zero;
        var origin = worldCameraTrans.position;
        var toPos = pos - origin;
        var direction = toPos.Length() > 1e-5f ? Vector3.Normalize(toPos) : Vector3.Zero;
        worldCamera.GetFrustumPlanes(frustrum);
        var near = frustrum[4];
        var along = Vector3.Dot(direction, near.Normal);
        var facing = Vector3.Dot(origin, near.Normal) + near.D;
        var distance = MathF.Abs(along) < MathF.Max(MathF.Abs(along) * 1e-6f, 8 * float.Epsilon) ? 0 : -facing / along;
        var d = origin + direction * distance - origin;
        var x = Vector3.Dot(d, worldCameraTrans.right) / (cameraViewHeight * nearClipPlane * screenRatio) * Screen.width * xScreenToUI;
        var y = Vector3.Dot(d, worldCameraTrans.up) / (cameraViewHeight * nearClipPlane) * Screen.height * yScreenToUI;
        return new Vector3(x, y, 0);
    }

    /// <summary>Moves a rectangle under the HUD root, keeping where it is on screen, and returns its anchored position.</summary>
    public Vector3 UIToScreen(RectTransform rect)
    {
        rect.SetParent(trans, true);
        var p = rect.anchoredPosition;
        return new Vector3(p.X, p.Y, 0);
    }

    /// <summary>The scale that keeps a world canvas at <paramref name="pos"/> the same size on screen.</summary>
    public float CanvasScale(Vector3 pos)
    {
        var from = worldCameraTrans?.position ?? Vector3.Zero;
        return Vector3.Distance(from, pos) * cameraViewHeight / Screen.height;
    }
}
