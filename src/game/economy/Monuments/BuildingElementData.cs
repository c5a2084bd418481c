using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>One element of a building in the home area, built from the balls of one hole.</summary>
public sealed class BuildingElementData : Behaviour
{
    public const float scaleTime = 1.0f;

    public string description = "";
    public int holeNumber;
    public int nuggetsToUnlock;
    public GameObject? obj;

    public void Initialize(bool show)
    {
        obj = gameObject;
        obj.SetActive(show);
    }

    /// <summary>
    /// The sink that builds this element: its hole (1-based), the hole's ball colour and the element's text come
    /// back; balls fly to the middle of the element's mesh.
    /// </summary>
    public BuildingElementConsumer Initialize(int prog, Action? compl, Label? progress, out int hole, out bool unlocked, out Color color, out string name)
    {
        var info = World.level.GetTileInfo(holeNumber, out unlocked);
        hole = holeNumber + 1;
        color = info.nuggetColor;
        name = description;
        var centre = Vector3.Zero;
        if (gameObject.GetComponentInChildren<MeshRenderer>(true)?.mesh is { vertices.Length: > 0 } mesh)
        {
            Vector3 min = mesh.vertices[0], max = mesh.vertices[0];
            foreach (var v in mesh.vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            centre = (min + max) / 2;
        }
        var sink = gameObject.Add(new BuildingElementConsumer());
        sink.Setup(nuggetsToUnlock, prog, centre + transform.position, hole, compl, progress);
        return sink;
    }

    public void Unlock()
    {
        gameObject.SetActive(true);
        transform.localScale = Vector3.Zero;
        transform.TweenLocalScale(1f, scaleTime).SetEase(Ease.OutBack);
    }
}

/// <summary>The sink of one building element: counts its balls and finishes the element at its capacity.</summary>
public sealed class BuildingElementConsumer : NuggetConsumer
{
    public void Setup(int cap, int fld, Vector3 pos, int val, Action? compl, Label? prog)
    {
        capacity = cap;
        filled = Math.Clamp(fld, 0, cap);
        position = pos;
        nuggetValue = val;
        complete = compl;
        progress = prog;
        Show();
    }

    public override DropNugget? Drop(Nugget nug, float atm)
    {
        if (filled >= capacity)
            return null;
        var flight = new DropNugget(nug, position, atm);
        filled = Math.Min(capacity, filled + 1);
        Show();
        if (filled == capacity)
            complete?.Invoke();
        return flight;
    }

    void Show()
    {
        if (progress != null)
            progress.text = progressText;
    }
}
