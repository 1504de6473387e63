namespace Tesvalk.Engine;

/// <summary>
/// A function of time given by keys, cubic Hermite between neighbouring keys (the leaving key's out
/// tangent and the arriving key's in tangent), held at the first and last values outside the keys.
/// A key with an infinite tangent on either side of a segment makes the segment a step.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> m_Keys = new();

    public AnimationCurve() { }

    public AnimationCurve(params Keyframe[] keys) => this.keys = keys;

    /// <summary>A copy of the keys sorted by time; assigning replaces them all.</summary>
    public Keyframe[] keys
    {
        get => m_Keys.ToArray();
        set
        {
            m_Keys.Clear();
            if (value != null) m_Keys.AddRange(value);
            m_Keys.Sort((p, q) => p.time.CompareTo(q.time));
        }
    }

    public int length => m_Keys.Count;

    public Keyframe this[int index] => m_Keys[index];

    /// <summary>Adds a key with flat tangents; returns its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public int AddKey(Keyframe key)
    {
        int i = FindInsertIndex(key.time);
        if (i < m_Keys.Count && m_Keys[i].time == key.time) return -1;
        m_Keys.Insert(i, key);
        return i;
    }

    /// <summary>Replaces key <paramref name="index"/>; returns its new index, or the old one unchanged when another key holds that time.</summary>
    public int MoveKey(int index, Keyframe key)
    {
        Keyframe old = m_Keys[index];
        m_Keys.RemoveAt(index);
        int i = AddKey(key);
        if (i >= 0) return i;
        m_Keys.Insert(index, old);
        return index;
    }

    public void RemoveKey(int index) => m_Keys.RemoveAt(index);

    public float Evaluate(float time)
    {
        int n = m_Keys.Count;
        if (n == 0) return 0f;
        if (n == 1 || time <= m_Keys[0].time) return m_Keys[0].value;
        if (time >= m_Keys[n - 1].time) return m_Keys[n - 1].value;

        int hi = FindInsertIndex(time);
        // FindInsertIndex gives the first key at or after time; an exact hit is that key.
        if (m_Keys[hi].time == time) return m_Keys[hi].value;
        Keyframe k0 = m_Keys[hi - 1], k1 = m_Keys[hi];
        return Hermite(k0, k1, time);
    }

    private static float Hermite(Keyframe k0, Keyframe k1, float time)
    {
        float dt = k1.time - k0.time;
        float m0 = k0.outTangent, m1 = k1.inTangent;
        if (float.IsInfinity(m0) || float.IsInfinity(m1)) return k0.value;
        float s = (time - k0.time) / dt;
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * k0.value + h10 * dt * m0 + h01 * k1.value + h11 * dt * m1;
    }

    private int FindInsertIndex(float time)
    {
        int lo = 0, hi = m_Keys.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (m_Keys[mid].time < time) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    /// <summary>A straight line from (timeStart, valueStart) to (timeEnd, valueEnd).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        float slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>An S-curve with flat ends from (timeStart, valueStart) to (timeEnd, valueEnd).</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, 0f), new Keyframe(timeEnd, valueEnd, 0f, 0f));
    }

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value, 0f, 0f), new Keyframe(timeEnd, value, 0f, 0f));
}
