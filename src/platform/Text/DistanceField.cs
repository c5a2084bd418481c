namespace Paydirt.Platform;

/// <summary>
/// Exact Euclidean distance transform of a binary mask (the separable lower-envelope method), giving signed
/// distances to the shape's edge, negative inside. Only every <c>step</c>-th pixel's distance is wanted, so the
/// second pass runs on those rows alone.
/// </summary>
internal sealed class DistanceField
{
    private const float Far = 1e20f;

    private float[] inside = [];
    private float[] outside = [];
    private float[] f = [];
    private float[] g = [];
    private float[] d = [];
    private float[] z = [];
    private int[] v = [];

    /// <summary>
    /// Fills <paramref name="signed"/> (<c>width / step</c> by <c>height / step</c>) with the distance, in mask
    /// pixels, at the centre pixel of each <paramref name="step"/>-square block; <paramref name="mask"/> is true
    /// inside. Both dimensions must be multiples of the step, and the step odd.
    /// </summary>
    public void Compute(ReadOnlySpan<bool> mask, int width, int height, int step, Span<float> signed)
    {
        var n = width * height;
        // The buffers grow by doubling, so that a run of ever larger glyphs does not leave a trail of them.
        if (inside.Length < n)
        {
            inside = new float[Math.Max(n, inside.Length * 2)];
            outside = new float[inside.Length];
        }
        var line = Math.Max(width, height);
        if (f.Length < line)
        {
            var size = Math.Max(line, f.Length * 2);
            f = new float[size];
            d = new float[size];
            g = new float[size];
            z = new float[size + 1];
            v = new int[size];
        }
        for (var i = 0; i < n; i++)
        {
            // Squared distance to the nearest pixel of the other kind.
            inside[i] = mask[i] ? Far : 0;
            outside[i] = mask[i] ? 0 : Far;
        }
        Columns(inside, width, height);
        Columns(outside, width, height);
        var lowWidth = width / step;
        var centre = step / 2;
        for (var row = 0; row < height / step; row++)
        {
            var y = row * step + centre;
            Row(inside, y, width);
            Row(outside, y, width);
            for (var col = 0; col < lowWidth; col++)
            {
                var at = y * width + col * step + centre;
                // Half a pixel puts the edge between the last pixel in and the first one out.
                signed[row * lowWidth + col] = mask[at] ? -(MathF.Sqrt(inside[at]) - 0.5f) : MathF.Sqrt(outside[at]) - 0.5f;
            }
        }
    }

    private void Columns(float[] grid, int width, int height)
    {
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                f[y] = grid[y * width + x];
            OneDimension(height);
            for (var y = 0; y < height; y++)
                grid[y * width + x] = d[y];
        }
    }

    private void Row(float[] grid, int y, int width)
    {
        Array.Copy(grid, y * width, f, 0, width);
        OneDimension(width);
        Array.Copy(d, 0, grid, y * width, width);
    }

    private void OneDimension(int n)
    {
        for (var q = 0; q < n; q++)
            g[q] = f[q] + q * q;
        var k = 0;
        v[0] = 0;
        z[0] = -Far;
        z[1] = Far;
        for (var q = 1; q < n; q++)
        {
            var s = Intersection(q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Intersection(q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = Far;
        }
        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (z[k + 1] < q)
                k++;
            var dq = q - v[k];
            d[q] = dq * dq + f[v[k]];
        }
    }

    private float Intersection(int q, int p) => (g[q] - g[p]) / (2f * (q - p));
}
