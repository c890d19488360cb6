namespace TurboGoal.Platform.Core;

/// <summary>
/// A function of one variable given by keys: smooth between them (monotone cubic, so it never
/// overshoots the keys it passes through) and flat beyond the first and last key. A curve with no key
/// reads 0; with one key it reads that key's value everywhere.
/// </summary>
public sealed class Curve
{
    private readonly List<CurveKey> keys = new();
    private float[] tangents = [];
    private float[] secants = [];
    private bool dirty;

    public Curve() { }

    public Curve(params ReadOnlySpan<CurveKey> keys)
    {
        foreach (var key in keys) AddKey(key.Time, key.Value);
    }

    /// <summary>The keys in ascending time.</summary>
    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>Adds a key, or replaces the value of the key already at that time.</summary>
    public Curve AddKey(float time, float value)
    {
        if (!float.IsFinite(time) || !float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(time), "Curve keys need finite times and values.");
        var index = FirstAtOrAfter(time);
        if (index >= 0 && keys[index].Time == time) keys[index] = new CurveKey(time, value);
        else keys.Insert(index < 0 ? keys.Count : index, new CurveKey(time, value));
        dirty = true;
        return this;
    }

    private int FirstAtOrAfter(float time)
    {
        for (var i = 0; i < keys.Count; i++)
            if (keys[i].Time >= time) return i;
        return -1;
    }

    public void Clear()
    {
        keys.Clear();
        dirty = true;
    }

    /// <summary>Works out the smoothing now rather than at the first read between two keys.</summary>
    public void Prepare()
    {
        if (dirty && keys.Count > 0) BuildTangents();
    }

    public float Evaluate(float x)
    {
        if (keys.Count == 0) return 0f;
        if (x <= keys[0].Time) return keys[0].Value;
        if (x >= keys[^1].Time) return keys[^1].Value;
        if (dirty) BuildTangents();
        var i = 0;
        while (keys[i + 1].Time < x) i++;
        var a = keys[i];
        var b = keys[i + 1];
        var h = b.Time - a.Time;
        var t = (x - a.Time) / h;
        var t2 = t * t;
        var t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1) * a.Value + (t3 - 2 * t2 + t) * h * tangents[i]
             + (-2 * t3 + 3 * t2) * b.Value + (t3 - t2) * h * tangents[i + 1];
    }

    /// <summary>Fritsch–Carlson tangents: secant averages, cut back wherever they would overshoot.</summary>
    private void BuildTangents()
    {
        var n = keys.Count;
        // Kept between rebuilds, so a curve refilled with as many keys makes no garbage.
        if (tangents.Length != n) tangents = new float[n];
        if (secants.Length != Math.Max(0, n - 1)) secants = new float[Math.Max(0, n - 1)];
        for (var i = 0; i < n - 1; i++)
            secants[i] = (keys[i + 1].Value - keys[i].Value) / (keys[i + 1].Time - keys[i].Time);
        for (var i = 0; i < n; i++)
        {
            if (i == 0) tangents[i] = n > 1 ? secants[0] : 0f;
            else if (i == n - 1) tangents[i] = secants[i - 1];
            else tangents[i] = secants[i - 1] * secants[i] <= 0f ? 0f : (secants[i - 1] + secants[i]) * 0.5f;
        }
        for (var i = 0; i < n - 1; i++)
        {
            if (secants[i] == 0f)
            {
                tangents[i] = tangents[i + 1] = 0f;
                continue;
            }
            var alpha = tangents[i] / secants[i];
            var beta = tangents[i + 1] / secants[i];
            var sum = alpha * alpha + beta * beta;
            if (sum <= 9f) continue;
            var tau = 3f / MathF.Sqrt(sum);
            tangents[i] = tau * alpha * secants[i];
            tangents[i + 1] = tau * beta * secants[i];
        }
        dirty = false;
    }
}
