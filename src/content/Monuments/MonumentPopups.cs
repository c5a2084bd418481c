using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using static Paydirt.Content.Translation;

namespace Paydirt.Content;

/// <summary>The popup of a finished statue: the hole, the statue turning on a stage, and the new ball value.</summary>
public static class MonumentPopups
{
    public static readonly Template<MonumentCompletedPopup> completed = new("MonumentCompletedPopup", parent =>
    {
        MonumentCompletedPopup? popup = null;
        var title = Ui.Text("Hole 1", Sizes.titleText, UiPalette.coinGold, box: new Vector2(760, 100));
        var stage = Ui.Inset(new Vector2(760, 420));
        var holder = new GameObject("Stage", stage.transform, ui: true).rectTransform;
        holder.Place(new Vector2(0.5f), Vector2.One);
        holder.gameObject.Add(new Rotor { speed = new Vector3(0, 45, 0) });
        // The statue fits this box, which the popup scales by the hole: 30 times for the tall statues, else 50.
        var model = new GameObject("Model", holder, ui: true).rectTransform;
        model.Place(new Vector2(0.5f), new Vector2(8, 7.6f));
        model.gameObject.Add(new UiModel { rotation = new Vector3(-8, 0, 0), fill = 0.95f });
        var value = Ui.Body("", new Vector2(760, 120));
        var ok = Ui.Button(Tr("GREAT!"), ButtonColour.Green, () => popup?.Close(), 360);
        Translated("GREAT!", ok.gameObject.GetComponentInChildren<Label>()!);
        var view = Ui.Popup(Tr("MONUMENT COMPLETE!"), title, stage, value, ok.gameObject.rectTransform);
        view.root.SetParent(parent, false);
        Translated("MONUMENT COMPLETE!", view.title);
        view.close.onClick.AddListener(() => popup?.Close());
        popup = view.root.gameObject.Add(new MonumentCompletedPopup { window = view.panel, title = title, value = value, modelRoot = model });
        return popup;
    });
}
