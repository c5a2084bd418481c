using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The guide arrow on the ground: a ribbon of bright chevrons, one a metre, that run towards the goal.</summary>
public static class GuideArrow
{
    private const int textureSize = 64;
    // Just over the ground, so the ribbon never flickers into the turf or a pit floor.
    private const float lift = 0.03f;

    private static readonly Color chevron = Color.Hex("FFD43B");
    private static readonly Color rim = Color.Hex("E07B12");
    private static readonly Color lane = new(1, 1, 1, 0.22f);

    public static readonly Template<ArrowPath> template = new("GuideArrow", parent =>
    {
        var go = new GameObject("GuideArrow", parent);
        go.transform.position = new Vector3(0, lift, 0);
        var renderer = go.Add(new MeshRenderer
        {
            material = new Material
            {
                name = "guideArrow",
                texture = Chevrons(),
                shading = Shading.Unlit,
                blending = Blending.Transparent,
                doubleSided = true,
                depthWrite = false,
            },
            castShadows = false,
            receiveShadows = false,
        });
        return go.Add(new ArrowPath { filter = renderer, width = 0.5f, speed = 1, center = 0.5f });
    });

    /// <summary>
    /// One repeat of the ribbon: u runs across it (the ribbon covers 0.25 to 0.75), v along it towards the goal. The
    /// chevron's tip points to growing v, so the scrolling carries it forwards.
    /// </summary>
    public static Texture Chevrons()
    {
        var t = new Texture(textureSize, textureSize) { name = "guideArrow", wrap = TextureWrap.Repeat, mipmaps = true };
        for (var y = 0; y < textureSize; y++)
            for (var x = 0; x < textureSize; x++)
            {
                var u = (x + 0.5f) / textureSize;
                var v = (y + 0.5f) / textureSize;
                var across = MathF.Abs(u - 0.5f) / 0.25f;
                var c = new Color(0, 0, 0, 0);
                if (across <= 1)
                {
                    c = lane;
                    var band = (v + across * 0.35f) % 1f;
                    if (band is > 0.28f and < 0.58f)
                        c = band is < 0.33f or > 0.53f || across > 0.9f ? rim : chevron;
                }
                var i = (y * textureSize + x) * 4;
                t.pixels[i] = (byte)(c.r * 255);
                t.pixels[i + 1] = (byte)(c.g * 255);
                t.pixels[i + 2] = (byte)(c.b * 255);
                t.pixels[i + 3] = (byte)(c.a * 255);
            }
        t.Changed();
        return t;
    }
}
