using Tesvalk.Engine.UI;

namespace Tesvalk.Engine.Tweens;

/// <summary>
/// Tweens on engine objects, one call each: moves, rotations, punches, shakes, jumps and paths on
/// transforms; sizes and typewriter text on UI; camera, material and audio values. Every tween
/// targets its object, so killing by target stops it and a destroyed object ends it quietly. The
/// colour and fade of graphics, the position, scale and look-at of transforms are in
/// <see cref="GraphicTweens"/>.
/// </summary>
public static partial class TweenShortcuts
{
    public static Vector3Tweener TweenMove(this Transform target, Vector3 endValue, float duration, bool snapping = false)
    {
        Check(target, duration, nameof(TweenMove));
        CheckFinite(endValue, nameof(endValue), nameof(TweenMove));
        return target.TweenPosition(endValue, duration).SetOptions(snapping);
    }

    public static Vector3Tweener TweenLocalMove(this Transform target, Vector3 endValue, float duration, bool snapping = false)
    {
        Check(target, duration, nameof(TweenLocalMove));
        CheckFinite(endValue, nameof(endValue), nameof(TweenLocalMove));
        return target.TweenLocalPosition(endValue, duration).SetOptions(snapping);
    }

    /// <summary>Moves x only; whatever moves y and z meanwhile keeps doing so.</summary>
    public static Vector3Tweener TweenMoveX(this Transform target, float endValue, float duration, bool snapping = false) =>
        MoveAxis(target, endValue, AxisConstraint.X, duration, snapping, nameof(TweenMoveX));

    public static Vector3Tweener TweenMoveY(this Transform target, float endValue, float duration, bool snapping = false) =>
        MoveAxis(target, endValue, AxisConstraint.Y, duration, snapping, nameof(TweenMoveY));

    public static Vector3Tweener TweenMoveZ(this Transform target, float endValue, float duration, bool snapping = false) =>
        MoveAxis(target, endValue, AxisConstraint.Z, duration, snapping, nameof(TweenMoveZ));

    private static Vector3Tweener MoveAxis(Transform target, float endValue, AxisConstraint axis, float duration, bool snapping, string member)
    {
        Check(target, duration, member);
        CheckFinite(endValue, nameof(endValue), member);
        // The other axes are written back as they are at each step; the end keeps them as found at
        // start, so that a speed-based tween measures the distance along its own axis.
        var tween = target.TweenPosition(target.position, duration).SetOptions(axis, snapping);
        tween.SetEndValueOnStart(() => axis switch
        {
            AxisConstraint.X => new Vector3(endValue, target.position.y, target.position.z),
            AxisConstraint.Y => new Vector3(target.position.x, endValue, target.position.z),
            _ => new Vector3(target.position.x, target.position.y, endValue),
        });
        return tween;
    }

    /// <summary>Turns the transform to Euler angles <paramref name="endValue"/> (in world space) as <paramref name="mode"/> says.</summary>
    public static Tweener TweenRotate(this Transform target, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(target, endValue, duration, mode, local: false, nameof(TweenRotate));

    public static Tweener TweenLocalRotate(this Transform target, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(target, endValue, duration, mode, local: true, nameof(TweenLocalRotate));

    private static Tweener Rotate(Transform target, Vector3 endValue, float duration, RotateMode mode, bool local, string member)
    {
        Check(target, duration, member);
        CheckFinite(endValue, nameof(endValue), member);
        if (!Enum.IsDefined(mode)) throw new ArgumentOutOfRangeException(nameof(mode), (int)mode, $"{member}: unknown rotate mode {(int)mode}.");
        TweenSetter<Quaternion> set = local ? r => target.localRotation = r : r => target.rotation = r;
        switch (mode)
        {
            case RotateMode.Fast:
                return TweenFactory.To(() => local ? target.localRotation : target.rotation, set, Quaternion.Euler(endValue), duration).SetTarget(target);
            case RotateMode.FastBeyond360:
                return TweenFactory.To(() => local ? target.localEulerAngles : target.eulerAngles, e => set(Quaternion.Euler(e)), endValue, duration).SetTarget(target);
            default:
            {
                // The angles are an amount added to the rotation found at start.
                Quaternion start = Quaternion.identity;
                Vector3 added = Vector3.zero;
                bool worldAxes = mode == RotateMode.WorldAxisAdd;
                var tween = TweenFactory.To(() => added, e => { added = e; set(worldAxes ? Quaternion.Euler(e) * start : start * Quaternion.Euler(e)); }, endValue, duration);
                tween.m_BeforeStartup = () => { start = local ? target.localRotation : target.rotation; added = Vector3.zero; };
                return tween.SetTarget(target);
            }
        }
    }

    /// <summary>
    /// Knocks the position by <paramref name="punch"/> and lets it swing back: <paramref name="vibrato"/>
    /// swings, dying out to the original place; <paramref name="elasticity"/> (0 to 1) is how far each
    /// swing goes past it. Adds to other moves instead of fighting them.
    /// </summary>
    public static Tweener TweenPunchPosition(this Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(target, punch, duration, vibrato, elasticity, OffsetKind.Position, nameof(TweenPunchPosition));

    public static Tweener TweenPunchRotation(this Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(target, punch, duration, vibrato, elasticity, OffsetKind.Rotation, nameof(TweenPunchRotation));

    public static Tweener TweenPunchScale(this Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(target, punch, duration, vibrato, elasticity, OffsetKind.Scale, nameof(TweenPunchScale));

    /// <summary>
    /// Shakes the position by up to <paramref name="strength"/> on each axis, <paramref name="vibrato"/>
    /// times per second, dying out with <paramref name="fadeOut"/>; ends where it started. Give z a
    /// strength of 0 to keep a 2-D object in its plane.
    /// </summary>
    public static Tweener TweenShakePosition(this Transform target, float duration, Vector3 strength, int vibrato = 10, bool fadeOut = true) =>
        Shake(target, duration, strength, vibrato, fadeOut, OffsetKind.Position, nameof(TweenShakePosition));

    public static Tweener TweenShakeRotation(this Transform target, float duration, Vector3 strength, int vibrato = 10, bool fadeOut = true) =>
        Shake(target, duration, strength, vibrato, fadeOut, OffsetKind.Rotation, nameof(TweenShakeRotation));

    public static Tweener TweenShakeScale(this Transform target, float duration, Vector3 strength, int vibrato = 10, bool fadeOut = true) =>
        Shake(target, duration, strength, vibrato, fadeOut, OffsetKind.Scale, nameof(TweenShakeScale));

    /// <summary>
    /// Jumps to <paramref name="endValue"/> in <paramref name="numJumps"/> hops of height
    /// <paramref name="jumpPower"/> along the world's up axis (screen up for UI).
    /// </summary>
    public static Tweener TweenJump(this Transform target, Vector3 endValue, float jumpPower, int numJumps, float duration, bool snapping = false)
    {
        Check(target, duration, nameof(TweenJump));
        CheckFinite(endValue, nameof(endValue), nameof(TweenJump));
        if (!float.IsFinite(jumpPower)) throw new ArgumentOutOfRangeException(nameof(jumpPower), jumpPower, "TweenJump: the jump height must be a finite number.");
        if (numJumps < 1 || numJumps > 1000) throw new ArgumentOutOfRangeException(nameof(numJumps), numJumps, "TweenJump: the number of jumps must be 1 to 1000.");
        Vector3 start = Vector3.zero;
        float progress = 0f;
        var tween = TweenFactory.To(() => progress, v =>
        {
            progress = v;
            float hop = v * numJumps;
            hop -= MathF.Floor(hop);
            if (v >= 1f) hop = 0f;
            Vector3 p = start + (endValue - start) * v + Vector3.up * (4f * jumpPower * hop * (1f - hop));
            if (snapping) p = new Vector3(MathF.Round(p.x), MathF.Round(p.y), MathF.Round(p.z));
            target.position = p;
        }, 1f, duration).SetEase(Ease.Linear);
        tween.m_BeforeStartup = () => { start = target.position; progress = 0f; };
        return tween.SetTarget(target);
    }

    /// <summary>
    /// Moves through <paramref name="waypoints"/> from where the transform is when the tween starts,
    /// at constant speed along the path's length under a linear ease. With <paramref name="closed"/>
    /// it comes back to the start; with a <paramref name="lookAhead"/> above 0 (a fraction of the path,
    /// such as 0.01) it turns to face the point that far ahead, as <paramref name="pathMode"/> says.
    /// </summary>
    public static Tweener TweenPath(this Transform target, Vector3[] waypoints, float duration, PathType pathType = PathType.Linear,
        PathMode pathMode = PathMode.Ignore, bool closed = false, float lookAhead = 0f) =>
        Path(target, waypoints, duration, pathType, pathMode, closed, lookAhead, local: false, nameof(TweenPath));

    /// <summary>As <see cref="TweenPath"/>, with the waypoints in the parent's space.</summary>
    public static Tweener TweenLocalPath(this Transform target, Vector3[] waypoints, float duration, PathType pathType = PathType.Linear,
        PathMode pathMode = PathMode.Ignore, bool closed = false, float lookAhead = 0f) =>
        Path(target, waypoints, duration, pathType, pathMode, closed, lookAhead, local: true, nameof(TweenLocalPath));

    private static Tweener Path(Transform target, Vector3[] waypoints, float duration, PathType pathType, PathMode pathMode, bool closed,
        float lookAhead, bool local, string member)
    {
        Check(target, duration, member);
        if (waypoints is null || waypoints.Length == 0) throw new ArgumentException($"{member}: the path has no waypoints.", nameof(waypoints));
        for (int i = 0; i < waypoints.Length; i++)
            if (!float.IsFinite(waypoints[i].x) || !float.IsFinite(waypoints[i].y) || !float.IsFinite(waypoints[i].z))
                throw new ArgumentException($"{member}: waypoint {i + 1} is not a finite point: {waypoints[i]}.", nameof(waypoints));
        if (!Enum.IsDefined(pathType)) throw new ArgumentOutOfRangeException(nameof(pathType), (int)pathType, $"{member}: unknown path type {(int)pathType}.");
        if (!Enum.IsDefined(pathMode)) throw new ArgumentOutOfRangeException(nameof(pathMode), (int)pathMode, $"{member}: unknown path mode {(int)pathMode}.");
        if (!(lookAhead >= 0f && lookAhead <= 1f)) throw new ArgumentOutOfRangeException(nameof(lookAhead), lookAhead, $"{member}: the look-ahead must be a fraction of the path from 0 to 1.");
        Vector3[] points = (Vector3[])waypoints.Clone();
        PathCurve? path = null;
        float progress = 0f;
        var tween = TweenFactory.To(() => progress, v =>
        {
            progress = v;
            Vector3 p = path!.PointAt(v);
            if (local) target.localPosition = p; else target.position = p;
            if (pathMode == PathMode.Ignore || lookAhead <= 0f) return;
            // Near an open path's end the point ahead runs out: look back from behind instead.
            Vector3 direction = path.IsClosed || v + lookAhead <= 1f ? path.PointAt(v + lookAhead) - p : p - path.PointAt(v - lookAhead);
            if (direction.sqrMagnitude < 1e-12f) return;
            Quaternion facing = Facing(direction, pathMode);
            if (local) target.localRotation = facing; else target.rotation = facing;
        }, 1f, duration);
        tween.m_BeforeStartup = () => { path = new PathCurve(local ? target.localPosition : target.position, points, pathType, closed); progress = 0f; };
        return tween.SetTarget(target);
    }

    internal static Quaternion Facing(Vector3 direction, PathMode mode) => mode switch
    {
        PathMode.Sidescroller2D => Quaternion.Euler(0f, 0f, MathF.Atan2(direction.y, direction.x) * GameMath.Rad2Deg),
        PathMode.TopDown2D => Quaternion.Euler(0f, MathF.Atan2(direction.x, direction.z) * GameMath.Rad2Deg, 0f),
        _ => Quaternion.LookRotation(direction, Vector3.up),
    };

    private enum OffsetKind { Position, Rotation, Scale }

    private static Tweener Punch(Transform target, Vector3 punch, float duration, int vibrato, float elasticity, OffsetKind kind, string member)
    {
        Check(target, duration, member);
        CheckFinite(punch, nameof(punch), member);
        CheckVibrato(vibrato, member);
        if (!(elasticity >= 0f && elasticity <= 1f)) throw new ArgumentOutOfRangeException(nameof(elasticity), elasticity, $"{member}: the elasticity must be from 0 to 1.");
        return Offset(target, duration, kind, t =>
        {
            float swing = MathF.Sin(t * vibrato * MathF.PI);
            if (swing < 0f) swing *= elasticity;
            return punch * (swing * (1f - t));
        });
    }

    private static Tweener Shake(Transform target, float duration, Vector3 strength, int vibrato, bool fadeOut, OffsetKind kind, string member)
    {
        Check(target, duration, member);
        CheckFinite(strength, nameof(strength), member);
        CheckVibrato(vibrato, member);
        // The shake's stops are drawn once, at creation; a running shake only interpolates between them.
        int stops = System.Math.Clamp((int)MathF.Ceiling(vibrato * duration), 1, 10_000);
        var offsets = new Vector3[stops + 1];
        for (int i = 1; i < stops; i++)
            offsets[i] = new Vector3(strength.x * Spread(), strength.y * Spread(), strength.z * Spread());
        return Offset(target, duration, kind, t =>
        {
            float at = t * stops;
            int i = System.Math.Min((int)at, stops - 1);
            Vector3 o = offsets[i] + (offsets[i + 1] - offsets[i]) * (at - i);
            return fadeOut ? o * (1f - t) : o;
        });
    }

    private static float Spread() => (float)(Random.Shared.NextDouble() * 2.0 - 1.0);

    /// <summary>
    /// A linear 0-to-1 tween that adds, each step, the change of <paramref name="offsetAt"/> since the
    /// previous step: other tweens and scripts may move the same transform meanwhile.
    /// </summary>
    private static Tweener Offset(Transform target, float duration, OffsetKind kind, Func<float, Vector3> offsetAt)
    {
        Vector3 applied = Vector3.zero;
        float progress = 0f;
        var tween = TweenFactory.To(() => progress, t =>
        {
            progress = t;
            Vector3 offset = t >= 1f ? Vector3.zero : offsetAt(t);
            Vector3 delta = offset - applied;
            applied = offset;
            switch (kind)
            {
                case OffsetKind.Position: target.localPosition += delta; break;
                case OffsetKind.Scale: target.localScale += delta; break;
                default: target.localRotation = target.localRotation * Quaternion.Euler(delta); break;
            }
        }, 1f, duration).SetEase(Ease.Linear);
        tween.m_BeforeStartup = () => { applied = Vector3.zero; progress = 0f; };
        return tween.SetTarget(target);
    }

    private static void CheckVibrato(int vibrato, string member)
    {
        if (vibrato < 1 || vibrato > 1000) throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, $"{member}: the vibrato must be 1 to 1000.");
    }

    private static void CheckFinite(float value, string name, string member)
    {
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(name, value, $"{member}: {name} must be a finite number.");
    }

    private static void CheckFinite(Vector3 value, string name, string member)
    {
        if (!float.IsFinite(value.x) || !float.IsFinite(value.y) || !float.IsFinite(value.z))
            throw new ArgumentOutOfRangeException(name, value, $"{member}: {name} must be finite, not {value}.");
    }

    internal static void Check(object? target, float duration, string member)
    {
        if (target is null) throw new ArgumentNullException(nameof(target), $"{member}: no target was given.");
        VirtualTweens.CheckDuration(duration, member);
    }
}
