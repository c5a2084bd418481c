using System.Globalization;
using System.Numerics;

namespace Paydirt.Platform;

/// <summary>
/// The console's options as a column of rows on the element it is put on: each row shows the option's name and
/// the value it reads now, between a button that steps it down and one that steps it up. The rows follow the
/// console: an option registered later gets its row, and values are read again whenever the panel comes on or a
/// value is written.
/// </summary>
public sealed class DebugOptionsPanel : Behaviour
{
    public float rowHeight = 110;
    public float gap = 14;
    public float textSize = 44;
    public Color rowColor = new(0.16f, 0.14f, 0.12f, 0.9f);
    public Color buttonColor = new(0.31f, 0.64f, 0.91f);
    public Color textColor = Color.white;

    private readonly List<Row> rows = [];
    private DebugConsole? console;

    /// <summary>One option's row: its label and its two buttons.</summary>
    public sealed record Row(DebugConsole.Option option, Label label, Button down, Button up);

    public IReadOnlyList<Row> shown => rows;

    protected internal override void OnEnable()
    {
        console = DebugConsole.current;
        console.Changed += Refresh;
        Refresh();
    }

    protected internal override void OnDisable()
    {
        if (console != null)
            console.Changed -= Refresh;
    }

    /// <summary>Adds the rows of new options and shows every value as it reads now.</summary>
    public void Refresh()
    {
        if (console == null)
            return;
        for (var i = 0; i < console.options.Count; i++)
        {
            var option = console.options[i];
            if (i == rows.Count)
                rows.Add(MakeRow(option, i));
            else if (rows[i].option != option)
                rows[i] = rows[i] with { option = option };
            rows[i].label.text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", option.name, option.read());
        }
    }

    private Row MakeRow(DebugConsole.Option option, int index)
    {
        var row = new GameObject(option.name, transform, ui: true).rectTransform;
        row.anchorMin = new Vector2(0, 1);
        row.anchorMax = new Vector2(1, 1);
        row.pivot = new Vector2(0.5f, 1);
        row.sizeDelta = new Vector2(0, rowHeight);
        row.anchoredPosition = new Vector2(0, -index * (rowHeight + gap));
        row.gameObject.Add(new Image { color = rowColor, raycastTarget = false });

        var labelRt = new GameObject("value", row, ui: true).rectTransform;
        labelRt.Stretch();
        labelRt.offsetMin = new Vector2(rowHeight + gap, 0);
        labelRt.offsetMax = new Vector2(-rowHeight - gap, 0);
        var label = labelRt.gameObject.Add(new Label { fontSize = textSize, color = textColor, autoSize = true, maxSize = textSize });

        var name = option.name;
        var down = StepButton(row, "-", 0, () => console!.Step(name, -1));
        var up = StepButton(row, "+", 1, () => console!.Step(name, 1));
        return new Row(option, label, down, up);
    }

    private Button StepButton(RectTransform row, string caption, float side, Action click)
    {
        var rt = new GameObject(caption, row, ui: true).rectTransform;
        rt.Place(new Vector2(side, 0.5f), new Vector2(rowHeight), Vector2.Zero, new Vector2(side, 0.5f));
        var face = rt.gameObject.Add(new Image { color = buttonColor });
        var button = rt.gameObject.Add(new Button { faceGraphic = face, faceColor = buttonColor });
        button.onClick.AddListener(click);
        var text = new GameObject("caption", rt, ui: true).rectTransform;
        text.Stretch();
        text.gameObject.Add(new Label { text = caption, fontSize = textSize, color = textColor });
        return button;
    }
}
