namespace Tesvalk.Engine.Tweens;

/// <summary>The arithmetic a tweener needs on its value type.</summary>
internal abstract class TweenValueOps<T>
{
    public abstract T Zero { get; }
    public abstract T Add(T a, T b);
    public abstract T Subtract(T a, T b);

    /// <summary>The change scaled by an eased fraction; eases such as back and elastic go outside [0, 1].</summary>
    public abstract T Scale(T change, float factor);

    /// <summary>How far apart two values are, for speed-based tweens (units, or degrees for rotations).</summary>
    public abstract float Distance(T a, T b);
}

internal sealed class FloatOps : TweenValueOps<float>
{
    public static readonly FloatOps Instance = new();
    public override float Zero => 0f;
    public override float Add(float a, float b) => a + b;
    public override float Subtract(float a, float b) => a - b;
    public override float Scale(float change, float factor) => change * factor;
    public override float Distance(float a, float b) => MathF.Abs(b - a);
}

/// <summary>Integers tween through floats and round to the nearest value (half to even).</summary>
internal sealed class IntOps : TweenValueOps<int>
{
    public static readonly IntOps Instance = new();
    public override int Zero => 0;
    public override int Add(int a, int b) => a + b;
    public override int Subtract(int a, int b) => a - b;
    public override int Scale(int change, float factor) => (int)System.Math.Round((double)change * factor);
    public override float Distance(int a, int b) => System.Math.Abs((float)b - a);
}

internal sealed class Vector2Ops : TweenValueOps<Vector2>
{
    public static readonly Vector2Ops Instance = new();
    public override Vector2 Zero => Vector2.zero;
    public override Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
    public override Vector2 Scale(Vector2 change, float factor) => change * factor;
    public override float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
}

internal sealed class Vector3Ops : TweenValueOps<Vector3>
{
    public static readonly Vector3Ops Instance = new();
    public override Vector3 Zero => Vector3.zero;
    public override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    public override Vector3 Scale(Vector3 change, float factor) => change * factor;
    public override float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}

internal sealed class Vector4Ops : TweenValueOps<Vector4>
{
    public static readonly Vector4Ops Instance = new();
    public override Vector4 Zero => Vector4.zero;
    public override Vector4 Add(Vector4 a, Vector4 b) => a + b;
    public override Vector4 Subtract(Vector4 a, Vector4 b) => a - b;
    public override Vector4 Scale(Vector4 change, float factor) => change * factor;
    public override float Distance(Vector4 a, Vector4 b) => Vector4.Distance(a, b);
}

internal sealed class ColorOps : TweenValueOps<Color>
{
    public static readonly ColorOps Instance = new();
    public override Color Zero => new(0f, 0f, 0f, 0f);
    public override Color Add(Color a, Color b) => a + b;
    public override Color Subtract(Color a, Color b) => a - b;
    public override Color Scale(Color change, float factor) => change * factor;
    public override float Distance(Color a, Color b) => Vector4.Distance(new Vector4(a.r, a.g, a.b, a.a), new Vector4(b.r, b.g, b.b, b.a));
}

/// <summary>
/// Rotations: the change is the rotation taking start to end (applied on the left), scaled by
/// turning through a fraction of its angle, so a tween follows the shorter arc at an eased rate.
/// </summary>
internal sealed class QuaternionOps : TweenValueOps<Quaternion>
{
    public static readonly QuaternionOps Instance = new();
    public override Quaternion Zero => Quaternion.identity;
    public override Quaternion Add(Quaternion a, Quaternion b) => Quaternion.Normalize(b * a);
    public override Quaternion Subtract(Quaternion a, Quaternion b) => Quaternion.Normalize(a * Quaternion.Inverse(b));

    public override Quaternion Scale(Quaternion change, float factor)
    {
        change.ToAngleAxis(out float angle, out Vector3 axis);
        if (angle > 180f) angle -= 360f;
        return Quaternion.AngleAxis(angle * factor, axis);
    }

    public override float Distance(Quaternion a, Quaternion b) => Quaternion.Angle(a, b);
}
