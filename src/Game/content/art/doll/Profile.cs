namespace Game;

/// <summary>
/// A smooth curve through keyed values (Catmull-Rom, held flat past the ends): the radii and
/// heights that shape the doll and its clothes are tables of these keys.
/// </summary>
sealed class Profile
{
    readonly float[] ts;
    readonly float[][] values;

    public Profile(params float[][] keys)
    {
        ts = keys.Select(k => k[0]).ToArray();
        values = keys.Select(k => k[1..]).ToArray();
    }

    public float this[float t, int channel] => Evaluate(t, channel);

    public float Evaluate(float t, int channel)
    {
        int n = ts.Length;
        if (t <= ts[0]) return values[0][channel];
        if (t >= ts[n - 1]) return values[n - 1][channel];
        int i = 0;
        while (t > ts[i + 1]) i++;
        float u = (t - ts[i]) / (ts[i + 1] - ts[i]);
        float p1 = values[i][channel], p2 = values[i + 1][channel];
        float p0 = i > 0 ? values[i - 1][channel] : p1;
        float p3 = i + 2 < n ? values[i + 2][channel] : p2;
        // Tangents scaled by the key spacing, so uneven keys do not overshoot.
        float h = ts[i + 1] - ts[i];
        float m1 = i > 0 ? (p2 - p0) / (ts[i + 1] - ts[i - 1]) * h : p2 - p1;
        float m2 = i + 2 < n ? (p3 - p1) / (ts[i + 2] - ts[i]) * h : p2 - p1;
        float u2 = u * u, u3 = u2 * u;
        return (2 * u3 - 3 * u2 + 1) * p1 + (u3 - 2 * u2 + u) * m1 + (-2 * u3 + 3 * u2) * p2 + (u3 - u2) * m2;
    }
}
