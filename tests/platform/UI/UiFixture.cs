using System.Numerics;
using Paydirt.Platform;
using Paydirt.Playtest;

namespace Paydirt.Tests.Platform.UI;

/// <summary>A headless run with one screen canvas, and helpers to put elements on it.</summary>
internal sealed class UiFixture : IDisposable
{
    public readonly HeadlessHost host;
    private readonly Run.EnterScope scope;
    public readonly Canvas canvas;

    public UiFixture(int width = 1080, int height = 2400, Rect? safeArea = null)
    {
        host = new HeadlessHost(screenWidth: width, screenHeight: height, safeArea: safeArea);
        scope = host.run.Enter();
        canvas = new GameObject("hud", null, ui: true).Add(new Canvas());
        host.Frame();
    }

    public RectTransform root => canvas.rectTransform;

    /// <summary>A UI object of a size, its centre at an offset from its parent's centre.</summary>
    public static RectTransform Box(string name, Transform parent, Vector2 offset, Vector2 size)
    {
        var rt = new GameObject(name, parent, ui: true).rectTransform;
        rt.Place(new Vector2(0.5f), size, offset);
        return rt;
    }

    /// <summary>A UI object on the canvas, its centre at a screen point.</summary>
    public RectTransform Box(string name, Vector2 centre, Vector2 size)
    {
        var rt = new GameObject(name, root, ui: true).rectTransform;
        rt.Place(Vector2.Zero, size, centre, new Vector2(0.5f));
        return rt;
    }

    public void Dispose()
    {
        scope.Dispose();
        host.Dispose();
    }
}

/// <summary>Writes down the pointer events it hears.</summary>
internal sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler,
    IDragHandler, IEndDragHandler
{
    public readonly List<string> heard = [];

    public void OnPointerDown(PointerEventData e) => heard.Add("down");
    public void OnPointerUp(PointerEventData e) => heard.Add("up");
    public void OnPointerClick(PointerEventData e) => heard.Add("click");
    public void OnBeginDrag(PointerEventData e) => heard.Add("begin");
    public void OnDrag(PointerEventData e) => heard.Add("drag");
    public void OnEndDrag(PointerEventData e) => heard.Add("end");
}

/// <summary>Hears only taps.</summary>
internal sealed class TapCounter : Behaviour, IPointerClickHandler
{
    public int taps;

    public void OnPointerClick(PointerEventData e) => taps++;
}

/// <summary>Writes down presses, releases and taps, as a button hears them.</summary>
internal sealed class PressRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public readonly List<string> heard = [];

    public void OnPointerDown(PointerEventData e) => heard.Add("down");
    public void OnPointerUp(PointerEventData e) => heard.Add("up");
    public void OnPointerClick(PointerEventData e) => heard.Add("click");
}

/// <summary>Writes down the touch coming onto it and leaving it.</summary>
internal sealed class HoverRecorder : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public readonly List<string> heard = [];

    public void OnPointerEnter(PointerEventData e) => heard.Add("enter");
    public void OnPointerExit(PointerEventData e) => heard.Add("exit");
}
