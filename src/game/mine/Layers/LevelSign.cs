using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The depth marker posted beside the pit every fifty layers.</summary>
public sealed class LevelSign : Behaviour
{
    public required Canvas canvas;
    public required Label level;

    /// <summary>Its x and z give the sign's place beside the pit.</summary>
    public new Vector3 position;

    public void Initialize(int lvl, float y)
    {
        canvas.worldCamera = gv.coreOrNull?.mainCamera;
        level.text = lvl.ToString(System.Globalization.CultureInfo.InvariantCulture);
        transform.localPosition = new Vector3(position.X, y, position.Z);
    }
}
