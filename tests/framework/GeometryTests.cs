/*
 * Compares the Velm.Math types with the System.Numerics types the engine uses, and pins down edge
 * cases by worked numbers. The agreement tests draw random input for a fixed number of trials, run
 * the same operation on both sides, and hand both results to Near, which allows a small tolerance.
 * Implicit conversions carry values between the two families, so those tests check the conversions
 * as well. The other tests use hand-made input whose result can be worked out on paper.
 */
using Velm.Math;
using static Velm.Math.VelmMath;

namespace Hairpin.Tests.Framework;

public sealed class GeometryTests
{
    private const int Trials = 300;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts from the same random
    /// sequence whatever ran before it, and a failing trial can be repeated.
    /// </summary>
    public GeometryTests() => Chance.Seed(5);

    /// <summary>
    /// Draws afresh on each read, so two reads in one statement give two different rotations.
    /// </summary>
    private static Quaternion AnyRotation => Rotations.Around(Chance.Direction, Chance.Between(0f, 360f));

    private static VelmBounds Box(float from, float to) => new() { min = new Vector3(from), max = new Vector3(to) };

    [Fact]
    public void Scalars_keep_their_own_edge_behaviour()
    {
        // Zero of either sign counts as positive and NaN as negative, which is what a single "at
        // least zero" comparison gives, since comparisons with NaN are false.
        Assert.Equal([1f, 1f, -1f, -1f], new[] { 0f, -0f, -3f, float.NaN }.Select(Sign));
        // A NaN in first place loses to the number in second place. Frac measures from the next
        // lower whole number: -1.25 - (-2) = 0.75.
        Assert.Equal((2f, 2f, 0.75f), (Min(float.NaN, 2f), Max(float.NaN, 2f), Frac(-1.25f)));
        // From 0 the value may rise by at most 2 and fall by at most 3, so 10 becomes 2 and -10
        // becomes -3, while 1.5 and -2.5 are within reach and are returned unchanged.
        Assert.Equal([2f, -3f, 1.5f, -2.5f], new[] { 10f, -10f, 1.5f, -2.5f }.Select(value => RateLimit(0f, value, 2f, 3f)));
    }

    [Fact]
    public void The_angle_of_parallel_vectors_is_a_number()
    {
        for (int i = 0; i < Trials; i++)
        {
            VelmVector3 v = Chance.InsideSphere * 9f;
            // Rounding can push the cosine of parallel vectors just past 1 or -1, where an arc
            // cosine gives NaN. NaN lies outside both ranges, so it would fail here.
            Assert.InRange(VelmVector3.Angle(v, v), 0f, 0.1f);
            Assert.InRange(VelmVector3.Angle(v, -v), 179.9f, 180f);
        }
        Assert.Equal(90f, VelmVector3.Angle(VelmVector3.zero, VelmVector3.up), 1e-4f);
        // A w slightly beyond -1 must be treated as -1, which gives 2 * acos(-1) = 360 degrees
        // instead of NaN.
        Assert.Equal(360f, new VelmQuaternion(0f, 0f, 0f, -1.0000001f).angleAxis.angle, 1e-3f);
    }

    [Fact]
    public void Degenerate_vectors_are_left_alone()
    {
        VelmVector3 tiny = new(0f, 0f, 1e-6f), plain = new(3f, 0f, 4f);
        // The tuple is evaluated from left to right, so tiny.z is read after Normalize has run.
        // Normalize returns the old length, or 0 for a vector too short to scale, which then keeps
        // its value.
        Assert.Equal((0f, 1e-6f, 5f), (tiny.Normalize(), tiny.z, plain.Normalize()));
        Near.Equal(new Vector3(0.6f, 0f, 0.8f), plain);
        // Opposite vectors span no unique plane to turn in, so even half of the way gives the
        // target itself. The next check turns a third of 90 degrees, hence cos 30 and sin 30.
        Near.Equal(VelmVector3.left, VelmVector3.Rotate(VelmVector3.right, VelmVector3.left, 0.5f));
        Near.Equal(new Vector3(Sqrt(0.75f), 0.5f, 0f), VelmVector3.Rotate(VelmVector3.right, VelmVector3.up, 1f / 3f));
        Assert.Equal(VelmQuaternion.identity, default(VelmQuaternion).normalized);
    }

    [Fact]
    public void A_random_direction_fills_its_cone()
    {
        // The angle is measured from the axis to the edge of the cone, and the axis need not have
        // length 1. The limits below are judged on the seeded draws, so another seed or trial
        // count can move the extremes.
        float[] tilts = [.. Enumerable.Range(0, Trials)
            .Select(_ => VelmVector3.Angle(VelmVector3.up, VelmVector3.RandomDirection(VelmVector3.up * 3f, 20f)))];
        Assert.InRange(tilts.Max(), 19f, 20.01f);
        Assert.InRange(tilts.Min(), 0f, 1f);
    }

    [Fact]
    public void Quaternions_agree_with_the_engine()
    {
        for (int i = 0; i < Trials; i++)
        {
            (Quaternion a, Quaternion b, Vector3 v, float t) = (AnyRotation, AnyRotation, Chance.InsideSphere, Chance.Value);
            VelmQuaternion ours = a;
            Near.SameRotation(a * b, ours * (VelmQuaternion)b);
            Near.Equal(Vector3.Transform(v, a), ours * (VelmVector3)v);
            Near.SameRotation(Quaternion.Slerp(a, b, t), VelmQuaternion.Slerp(a, b, t));
            Near.SameRotation(Rotations.Around(v, 100f * t), VelmQuaternion.AngleAxis(100f * t, v));
            Near.SameRotation(a, new VelmQuaternion { angleAxis = ours.angleAxis });
            Near.SameRotation(Rotations.Look(v), VelmQuaternion.LookRotation(v), 0.01f);
            // Integrate takes v as an angular velocity in radians per second: over 0.02 seconds it
            // turns by |v| * 0.02 about v. The turn stands to the left of a, so it is applied
            // after a, in world axes.
            Near.SameRotation(Rotations.Around(v, v.Length() * 0.02f * ToDegrees) * a, VelmQuaternion.Integrate(a, v, 0.02f), 1e-5f);
        }
    }

    [Fact]
    public void A_matrix_is_the_same_transform_on_both_sides_of_a_conversion()
    {
        for (int i = 0; i < Trials; i++)
        {
            (Vector3 t, Quaternion q, Vector3 s) = (Chance.InsideSphere * 9f, AnyRotation, Vector3.One + Chance.InsideSphere / 2f);
            Vector3 p = Chance.InsideSphere;
            // System.Numerics multiplies row vectors from the left, so the factor written first
            // acts first: scale, then rotation, then translation.
            Matrix4x4 engine = Matrix4x4.CreateScale(s) * Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(t);
            VelmMatrix4x4 ours = VelmMatrix4x4.TRS(t, q, s);

            Near.Equal(engine, ours);
            Near.Equal(Vector3.Transform(p, engine), ((VelmMatrix4x4)engine).MultiplyPoint3x4(p));
            // A direction ignores the translation, unlike the point in the check above.
            Near.Equal(Vector3.TransformNormal(p, engine), ours.MultiplyVector(p));
            Near.Equal(Matrix4x4.Identity, ours * ours.inverseFast);
            Near.Equal(s, ours.scale);
            Near.SameRotation(q, VelmMatrix4x4.TRS(t, q).rotation, 0.01f);
            // Starts from an unrelated rotation and sets scale before rotation. The result matches
            // only if the rotation setter replaces the old rotation and keeps the scale that was
            // just set.
            Near.Equal(ours, VelmMatrix4x4.TRS(t, AnyRotation) with { scale = s, rotation = q });
        }
    }

    [Fact]
    public void Any_matrix_inverts_and_projects_as_the_engine_s_does()
    {
        for (int i = 0; i < Trials; i++)
        {
            // A diagonal of 3 keeps the matrix invertible: after the noise a diagonal entry is at
            // least 2.3, while the other three in its row add up to at most 2.1.
            Matrix4x4 engine = Matrix4x4.Identity * 3f;
            for (int entry = 0; entry < 16; entry++)
                engine[entry / 4, entry % 4] += Chance.Between(-0.7f, 0.7f);
            VelmMatrix4x4 ours = engine;
            Vector4 projected = Vector4.Transform(Vector3.UnitY, engine);

            Assert.True(Matrix4x4.Invert(engine, out Matrix4x4 inverse));
            Near.Equal(inverse, ours.inverse);
            Assert.Equal(engine.GetDeterminant(), ours.determinant, 1e-3f);
            // The factors change places because the engine works with row vectors and
            // VelmMatrix4x4 with column vectors, so one is the transpose of the other.
            Near.Equal(Matrix4x4.Transpose(engine) * engine, ours * ours.transposed);
            // MultiplyPoint divides by w, which the engine's Vector4 leaves to the caller. Here w
            // is at least 2.3 - 0.7 = 1.6, so the division is well behaved.
            Near.Equal(projected.AsVector3() / projected.W, ours.MultiplyPoint(VelmVector3.up));
        }
    }

    [Fact]
    public void A_nearly_singular_matrix_inverts_to_zero_or_not_at_all()
    {
        // A scale of 0.02 gives a determinant of 0.02 cubed, or 0.000008, which counts as
        // singular. The inverse properties then return a zero matrix, while the methods return
        // false and leave the matrix as it was.
        VelmMatrix4x4 small = VelmMatrix4x4.identity with { scale = new Vector3(0.02f) };
        Assert.Equal((default, default), ((Matrix4x4)small.inverse, (Matrix4x4)small.inverseFast));
        Assert.False(small.Invert() || small.InvertFast());
        Assert.Equal(0.02f, small.m00);
    }

    [Fact]
    public void Append_acts_first_and_prepend_last()
    {
        VelmMatrix4x4 move = VelmMatrix4x4.TRS(VelmVector3.right, VelmQuaternion.identity), appended = move, prepended = move;
        VelmMatrix4x4 turn = VelmMatrix4x4.TRS(VelmVector3.zero, new VelmAngleAxis(90f, 0f, 0f, 1f), VelmVector3.one);
        appended.Append(turn);
        prepended.Prepend(turn);

        // Append turns first and then moves: (1,0,0) becomes (0,1,0), then (1,1,0). Prepend moves
        // first and then turns: (1,0,0) becomes (2,0,0), then (0,2,0).
        Near.Equal(new Vector3(1f, 1f, 0f), appended * VelmVector3.right);
        Near.Equal(new Vector3(0f, 2f, 0f), prepended * VelmVector3.right);
    }

    /// <summary>
    /// At 180 degrees the quaternion's w is 0, so the other components cannot be found by dividing
    /// by it. The rows make x, y and z the largest axis component in turn, to reach each way of
    /// reading the matrix.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, 2f)]
    [InlineData(1f, 3f, 2f)]
    [InlineData(1f, 2f, 3f)]
    public void Half_a_turn_is_read_back_from_a_matrix(float x, float y, float z)
    {
        VelmQuaternion half = VelmQuaternion.AngleAxis(180f, new VelmVector3(x, y, z));
        Near.SameRotation(half, VelmMatrix4x4.TRS(VelmVector3.one, half).rotation);
    }

    [Fact]
    public void A_plane_through_three_points_reflects_and_projects_once_normalised()
    {
        // The normal is the cross product of the edges (2,0,0) and (0,2,0), that is (0,0,4), and
        // the distance is -4 * 5 = -20. Reflection and projection are checked only after Normalize
        // has scaled this to (0,0,1,-5).
        var plane = new VelmPlane(new Vector3(0f, 0f, 5f), new Vector3(2f, 0f, 5f), new Vector3(0f, 2f, 5f));
        Assert.Equal("( 0, 0, 4, -20)", plane.ToString());

        plane.Normalize();
        Vector3 p = new(1f, 0f, 7f);
        // The point at z = 7 lies 2 above the plane, so it reflects to 3 and projects to 5. The
        // vector checks ignore the plane's distance and give -7 and 0.
        Near.Equal(p with { Z = 3f }, plane.ReflectPoint(p));
        Near.Equal(p with { Z = 5f }, plane.ProjectPoint(p));
        Near.Equal(p with { Z = -7f }, plane.ReflectVector(p));
        Near.Equal(p with { Z = 0f }, plane.ProjectVector(p));
    }

    /// <summary>
    /// The container runs from 0 to 10. Sharing its minimum makes a box overlap where a rectangle
    /// is still inside, sharing its maximum leaves both inside, and touching it from beyond, at 10,
    /// counts as overlapping for both.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, ClipStatus.Overlapping, ClipStatus.Inside)]
    [InlineData(1f, 10f, ClipStatus.Inside, ClipStatus.Inside)]
    [InlineData(10f, 15f, ClipStatus.Overlapping, ClipStatus.Overlapping)]
    [InlineData(11f, 15f, ClipStatus.Outside, ClipStatus.Outside)]
    public void Only_boxes_are_strict_about_a_shared_minimum(float from, float to, ClipStatus asBox, ClipStatus asRectangle)
    {
        Assert.Equal(asBox, GetClipStatus(Box(0f, 10f), Box(from, to)));
        Assert.Equal(asRectangle, GetClipStatus(new Rect(0f, 0f, 10f, 10f), Rect.FromEdges(from, from, to, to)));
    }

    [Fact]
    public void A_transformed_box_surrounds_its_corners()
    {
        var engine = new Bounds(new Vector3(4f, -5f, 6f), new Vector3(1f, 2f, 3f));
        VelmMatrix4x4 matrix = VelmMatrix4x4.TRS(VelmVector3.one, AnyRotation);
        VelmBounds ours = engine;
        ours.Transform(matrix);

        Near.Equal(engine.Transformed(matrix).Min, ours.min);
        Near.Equal(engine.Transformed(matrix).Max, ours.max);
    }

    [Fact]
    public void Clipping_gives_recipes_that_rebuild_any_attribute()
    {
        // The first corner is a decoy: the arguments 1 and 4 select the four corners after it. The
        // output must still index the whole array, or sampling uvs would pick the wrong entries.
        VelmVector3[] square = [new(9f, 9f), new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];
        Vector2[] uvs = [.. square.Select(corner => new Vector2(corner.x, corner.y) * 2f)];
        // A plane keeps the side where its value is positive, so these keep x of at least 0.5 and
        // y of at most 0.25. Doubled into uvs, the remaining corners are those expected below.
        VelmPlane[] planes = [new(VelmVector3.right, -0.5f), new(VelmVector3.down, 0.25f)];
        List<VelmClip.Vertex> output = [];

        Assert.True(VelmClip.ClipPolygon(square, planes, output, 1, 4));
        // Nothing has x of -1 or less, so this call fails, as does the empty polygon. Both share
        // the output list with the first call, whose result must survive them.
        Assert.False(VelmClip.ClipPolygon(square, [new VelmPlane(VelmVector3.left, -1f)], output));
        Assert.False(VelmClip.ClipPolygon([], [], output));
        Assert.Equal(
            [new(1f, 0f), new(2f, 0f), new(2f, 0.5f), new(1f, 0.5f)], output.Select(vertex => vertex.Sample<Vector2, Vector2Mix>(uvs)));
    }

    [Fact]
    public void A_controller_step_sums_the_rate_and_a_step_of_no_time_does_nothing()
    {
        VelmVector3 error = new(0.25f, 0.5f, 0.75f), integral = error / 2f;
        VelmVector3 Force(float dt) =>
            VelmPID<VelmVector3, VelmVector3PID>.GetForce(
                new(1f, 2f, 3f), new(2f, 4f, 7f), dt, 10f, 100f, 1000f, ref error, ref integral);

        // Must come first: the later numbers hold only if this step of no time left error and
        // integral untouched.
        Near.Equal(Vector3.Zero, Force(0f));
        // For x the new error is 2 - 1 = 1 and its rate (1 - 0.25) / 0.5 = 1.5. The integral grows
        // by that rate to 1.625, and the force is 10 * 1 + 100 * 1.625 + 1000 * 1.5 = 1672.5.
        Near.Equal(new Vector3(1672.5f, 3345f, 7227.5f), Force(0.5f));
        Near.Equal(new Vector3(1f, 2f, 4f), error);
        Near.Equal(new Vector3(1.625f, 3.25f, 6.875f), integral);
    }
}
