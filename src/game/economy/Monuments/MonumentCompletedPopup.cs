using System.Globalization;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The popup of a finished statue: the hole, how much its balls are worth now, and the statue itself.</summary>
public sealed class MonumentCompletedPopup : PopupWindow
{
    /// <summary>The interface layer models are drawn on.</summary>
    public const int uiLayer = 5;

    public Label? title;
    public Label? value;
    public Transform? modelRoot;
    public GameObject? copy;

    public void Initialize(int til, int oldv, int newv, GameObject? statue)
    {
        if (title != null)
            title.text = string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetLocalizedValue("hole {0}"), til);
        if (value != null)
        {
            var english = LocalizationManager.Instance == null || LocalizationManager.Instance.Language == LocalizationLanguageEnum.English;
            value.text = english
                ? "Ball value went up from " + oldv.ToString(CultureInfo.InvariantCulture) + " to " + newv.ToString(CultureInfo.InvariantCulture)
                : string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetLocalizedValue("ball value went up to {0}"), newv);
        }
        if (modelRoot != null && statue != null && statue.GetComponent<MeshRenderer>() is { mesh: { } mesh } shape)
        {
            modelRoot.localScale = new Vector3(til is 1 or 5 ? 30 : 50);
            // The copy keeps the statue's turn and size inside a frame, which a holder that fits its model sizes
            // to the stage the scale gives it.
            var frame = new GameObject("Statue", modelRoot) { layer = uiLayer };
            copy = new GameObject("Shape", frame.transform) { layer = uiLayer };
            copy.transform.localRotation = statue.transform.rotation;
            copy.transform.localScale = statue.transform.lossyScale;
            copy.Add(new MeshRenderer { mesh = mesh, materials = shape.materials }).enabled = true;
            modelRoot.gameObject.GetComponent<UiModel>()?.Show(frame.transform);
        }
        Show(false);
    }

    public void Close() => Hide();
}
