/*
 * Checks 4x4 matrices against results worked out another way: quaternion and vector arithmetic,
 * the identity matrix, or hand-computed points. The TRS and inverse theories share one table of
 * position, Euler angles, scale and point, while the facts build their own matrices. No state is
 * shared, so the tests can run in any order.
 */
namespace Tesvalk.Engine.Tests.Math;

public class MatrixTests
{
    /// <summary>
    /// The second row can be followed by hand: yaw 90 turns forward (0, 0, 1) into (1, 0, 0), and
    /// the translation makes it (11, 0, 0). The third has unequal scales, one of them negative, so
    /// a wrong order of scale and rotation shows up.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> TrsCases => new()
    {
        { Vector3.zero, Vector3.zero, Vector3.one, new Vector3(1f, 2f, 3f) },
        { new Vector3(10f, 0f, 0f), new Vector3(0f, 90f, 0f), Vector3.one, Vector3.forward },
        { new Vector3(1f, 2f, 3f), new Vector3(30f, 45f, 60f), new Vector3(2f, 0.5f, -1f), new Vector3(-4f, 1f, 2f) },
    };

    [Theory]
    [MemberData(nameof(TrsCases))]
    public void TRS_scales_then_rotates_then_translates(Vector3 pos, Vector3 euler, Vector3 scale, Vector3 point)
    {
        var q = Quaternion.Euler(euler);
        var m = Matrix4x4.TRS(pos, q, scale);
        Vector3 expected = q * Vector3.Scale(point, scale) + pos;
        MathAssert.Near(expected, m.MultiplyPoint3x4(point));
        MathAssert.Near(expected, m.MultiplyPoint(point));
        // MultiplyVector treats its input as a direction, so the expected value leaves out pos.
        MathAssert.Near(q * Vector3.Scale(point, scale), m.MultiplyVector(point));
    }

    [Theory]
    [MemberData(nameof(TrsCases))]
    public void Inverse_maps_points_back(Vector3 pos, Vector3 euler, Vector3 scale, Vector3 point)
    {
        var m = Matrix4x4.TRS(pos, Quaternion.Euler(euler), scale);
        MathAssert.Near(point, m.inverse.MultiplyPoint(m.MultiplyPoint(point)), 1e-3f);
        var product = m * m.inverse;
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                MathAssert.Near(r == c ? 1f : 0f, product[r, c], 1e-4f);
    }

    [Fact]
    public void Inverse_of_a_general_matrix_including_projection()
    {
        var m = Matrix4x4.Perspective(60f, 1.5f, 0.3f, 100f) * Matrix4x4.TRS(new Vector3(1f, -2f, 5f), Quaternion.Euler(10f, 20f, 30f), Vector3.one);
        var product = m.inverse * m;
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                MathAssert.Near(r == c ? 1f : 0f, product[r, c], 1e-4f);
    }

    [Fact]
    public void Singular_matrix_inverts_to_zero() =>
        Assert.Equal(Matrix4x4.zero, Matrix4x4.Scale(new Vector3(1f, 0f, 1f)).inverse);

    [Fact]
    public void Multiplication_applies_right_operand_first()
    {
        var t = Matrix4x4.Translate(new Vector3(5f, 0f, 0f));
        var r = Matrix4x4.Rotate(Quaternion.Euler(0f, 90f, 0f));
        // t * r rotates first: right becomes (0, 0, -1), then moves to (5, 0, -1). r * t moves
        // first: (6, 0, 0) then turns into (0, 0, -6).
        MathAssert.Near(new Vector3(5f, 0f, -1f), (t * r).MultiplyPoint(Vector3.right));
        MathAssert.Near(new Vector3(0f, 0f, -6f), (r * t).MultiplyPoint(Vector3.right));
    }

    [Fact]
    public void MultiplyPoint_divides_by_w_but_3x4_does_not()
    {
        var m = Matrix4x4.identity;
        // With m33 at 2 the transformed w is 2, so MultiplyPoint halves the result and
        // MultiplyPoint3x4 ignores w.
        m.m33 = 2f;
        MathAssert.Near(new Vector3(1f, 2f, 3f), m.MultiplyPoint(new Vector3(2f, 4f, 6f)));
        MathAssert.Near(new Vector3(2f, 4f, 6f), m.MultiplyPoint3x4(new Vector3(2f, 4f, 6f)));
    }

    [Fact]
    public void Determinant_of_trs_is_product_of_scales() =>
        MathAssert.Near(-6f, Matrix4x4.TRS(Vector3.one, Quaternion.Euler(1f, 2f, 3f), new Vector3(1f, 2f, -3f)).determinant, 1e-3f);
}
