/*
 * Checks the curve mathematics and the frame that travels along a curve to build meshes. The curve
 * tests compare lengths, points and closest distances with a circle, a polyline or a freshly built
 * curve. The frame tests use FrameAlong to make a scene with one ParallelTransportFrame, move it
 * by distance, called space, and check its axes or the mesh it generates. Shapes are chosen so
 * that the right answer is known: a straight line along z, or a circle whose angle is distance
 * over radius.
 */
using Hairpin.Game;
using Velm.Math;
using static Velm.Math.Curve;

namespace Hairpin.Tests.Framework;

public sealed class CurveTests : EngineTest
{
    /// <summary>
    /// On this line the distance travelled equals z.
    /// </summary>
    private static readonly VelmVector3[] Straight = [new(0f, 0f, 0f), new(0f, 0f, 100f)];

    [Theory]
    [InlineData(Interpolation.Linear, false)]
    [InlineData(Interpolation.Linear, true)]
    [InlineData(Interpolation.CatmullRom, false)]
    [InlineData(Interpolation.CatmullRom, true)]
    internal void Edits_leave_what_a_rebuild_would(Interpolation type, bool closed)
    {
        var curve = new Curve(type, closed);
        for (int edit = 0; edit < 600; edit++)
        {
            VelmVector3 point = Chance.InsideSphere * 20f;
            int index = Chance.Whole(0, curve.Count);
            // An empty curve can just be added to, and one of more than 12 points is cut back.
            // Staying short makes edits near the ends frequent, where neighbouring arcs are
            // missing or, on a closed curve, wrap around.
            switch (curve.Count == 0 ? 0 : curve.Count > 12 ? 3 : Chance.Whole(0, 5))
            {
                case 0: curve.Add(point); break;
                case 1: curve.Insert(index, point); break;
                case 2: curve[index] = point; break;
                default: curve.RemoveAt(index); break;
            }

            IEnumerable<int> all = Enumerable.Range(0, curve.Count);
            var rebuilt = new Curve(type, closed, all.Select(i => curve[i]));
            // The comparison is exact, so an edit has to recompute each distance that a rebuild
            // would change, including those after the edited point.
            Assert.Equal(all.Select(rebuilt.GetSpaceAt), all.Select(curve.GetSpaceAt));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Distances_on_a_closed_spline_are_those_of_its_circle(bool defaultSolvers)
    {
        // These settings are static and choose how distances are solved for and looked up; both
        // choices must give the same answers.
        UseNewton = LinearSearch = defaultSolvers;
        var curve = new Curve(Interpolation.CatmullRom, true, [.. Circle(10f, 32), OnCircle(10f, 0f)]);

        Assert.Equal(10f * MathF.Tau, curve.Length, 0.01f);
        // The slope at the start must equal the slope at the end of the last arc, or the closed
        // curve would have a kink at its seam.
        Near.Equal(curve.f1(0, 0f), curve.f1(curve.ArcCount - 1, 1f));
        for (float space = 0.5f; space < 62f; space += 1.7f)
        {
            Near.Equal(OnCircle(10f, space / 10f), curve.EvaluateAtSpace(space).f0, 0.02f);
            // The point asked about lies 0.2 outside the circle, so the search has to project it
            // onto the curve.
            Assert.Equal(space, curve.GetClosestSpace(OnCircle(10.2f, space / 10f)), 0.05f);
        }
    }

    [Fact]
    public void A_polyline_copes_with_a_repeated_point_and_with_distances_beyond_it()
    {
        var curve = new Curve(Interpolation.Linear, false, [VelmVector3.one, VelmVector3.one, new(1f, 1f, 3f), new(5f, 1f, 3f)]);

        Near.Equal(Vector3.One, curve.EvaluateAtSpace(0f).f0);
        // The arcs are 0, 2 and 4 long. Distance 2 counts as the end of arc 1, not the start of
        // arc 2, and 8 runs on past the end: (8 - 2) / 4 = 1.5.
        Assert.Equal([(1, 1f), (2, 1.5f)], new[] { 2f, 8f }.Select(curve.EvaluateAtSpace).Select(at => (at.index, at.time)));
        // The nearest point is (2, 1, 3), one unit into the last arc, so 2 + 1 = 3.
        Assert.Equal(3f, curve.GetClosestSpace(new VelmVector3(2f, 0f, 9f)));
    }

    /// <summary>
    /// The last two cases have a step that does not divide the distance and one longer than the
    /// distance itself; the frame must still stop exactly on it.
    /// </summary>
    [Theory]
    [InlineData(1f, 10f)]
    [InlineData(0.25f, 50f)]
    [InlineData(3f, 10f)]
    [InlineData(5f, 2f)]
    public void A_frame_walks_to_the_distance_asked_for(float step, float space)
    {
        ParallelTransportFrame frame = FrameAlong(Straight);
        frame.ResetAtSpace(step, space);
        Near.Equal(Matrix4x4.CreateTranslation(0f, 0f, space), frame.Frame, 1e-3f);

        // The target lies behind the frame, which does not walk back.
        frame.MoveToSpace(step, 1f);
        Assert.Equal(space, frame.Space, 1e-3f);
        // A target beyond the end stops at the end of the curve.
        frame.MoveToSpace(step, 500f);
        Assert.Equal(100f, frame.Space, 1e-3f);
    }

    [Fact]
    public void A_frame_follows_a_gentle_bend_in_small_steps()
    {
        ParallelTransportFrame frame = FrameAlong(Circle(200f, 32), Interpolation.CatmullRom, closed: true);
        Evaluation end = frame.ResetAtSpace(0.1f, frame.Curve.Length / 4f);

        Near.Equal(end.f1.normalized, frame.Frame.zAxis, 0.002f);
        Near.Equal(Vector3.UnitY, frame.Frame.yAxis, 0.002f);
    }

    [Fact]
    public void A_tilted_frame_levels_out_on_the_flat_and_then_rolls_as_designed()
    {
        // The first leg climbs sideways at 45 degrees and is about 1.41 long, so a step of 2 ends
        // on the level leg with that tilt still in the frame. The next step of 0.1 takes away half
        // of it.
        ParallelTransportFrame frame = FrameAlong([new(-1f, -1f, 0f), VelmVector3.zero, new(0f, 0f, 100f)]);
        frame.Step(2f);
        float tilt = MathF.Asin(frame.Frame.xAxis.y);
        frame.Step(0.1f);
        Assert.Equal(MathF.PI / 4f, MathF.Abs(tilt), 1e-3f);
        Assert.Equal(tilt / 2f, MathF.Asin(frame.Frame.xAxis.y), 1e-3f);

        // The designed roll rises evenly from 0 to 1, and its full value is a quarter turn: at the
        // end the x axis points straight up.
        frame.data = new KeyCurve(new CurveKey(0f, 0f, SlopeOut: 1f), new CurveKey(1f, 1f, SlopeIn: 1f));
        frame.MoveToSpace(1f, frame.Curve.Length);
        Near.Equal(Vector3.UnitY, frame.Frame.xAxis, 0.011f);
    }

    [Fact]
    public void A_swept_profile_covers_its_stretch_and_faces_up()
    {
        var road = new Mesh();
        Vector2[][] uvs = [[Vector2.Zero, Vector2.UnitX], [Vector2.UnitY, Vector2.One]];
        VelmMatrix4x4 lowered = Matrix4x4.CreateTranslation(0f, -1f, 0f);
        ParallelTransportFrame frame = FrameAlong(Straight);
        frame.Extrude(road, lowered, [VelmVector3.right, VelmVector3.left], uvs, closeFigure: false, 5f, 10f, 0f);

        // Three rows of two vertices make two quads of two triangles each, wound so that the
        // surface faces up.
        Assert.Equal([0, 1, 3, 3, 2, 0, 2, 3, 5, 5, 4, 2], road.Triangles);
        // There are two rows of texture coordinates for three rows of vertices, so the third row
        // starts again with the first.
        Assert.Equal([.. uvs[0], .. uvs[1], .. uvs[0]], road.Uvs);
        Assert.All(road.Normals, normal => Near.Equal(Vector3.UnitY, normal));
        Near.Equal(new Vector3(-1f, -1f, 10f), road.Positions[^1]);
        Assert.Equal(5f, frame.Space);
    }

    [Fact]
    public void A_closed_profile_on_a_closed_curve_has_no_open_edge()
    {
        var tube = new Mesh();
        FrameAlong(Circle(10f, 8), Interpolation.CatmullRom, closed: true)
            .Extrude(tube, VelmMatrix4x4.identity, [VelmVector3.left, VelmVector3.up, VelmVector3.right], null, true, 5f, 100f, 1f);

        HashSet<(int From, int To)> edges =
            [.. tube.Triangles.Chunk(3).SelectMany(t => new[] { (t[0], t[1]), (t[1], t[2]), (t[2], t[0]) })];
        // 14 stretches of 3 sides have 6 directed triangle edges each. The set drops duplicates,
        // so the full count shows that no directed edge occurs twice.
        Assert.Equal(14 * 3 * 6, edges.Count);
        // An edge that also runs the other way has a triangle on both sides; a gap at the seam
        // would leave some without a partner.
        Assert.All(edges, edge => Assert.Contains((edge.To, edge.From), edges));
    }

    [Fact]
    public void Copies_stand_at_every_offset_of_every_station()
    {
        var post = new Mesh { Positions = [Vector3.Zero, Vector3.UnitY, Vector3.UnitZ], Colors = [Color.Red, Color.Green, Color.Blue] };
        post.SetTriangles(0, new[] { 0, 1, 2 });
        post.SetTriangles(1, new[] { 1, 2, 0 });
        var fence = new Mesh();
        FrameAlong([VelmVector3.zero, new(100f, 0f, 0f)])
            .DuplicateMerge(
                fence, VelmMatrix4x4.identity, post, [VelmVector3.left, VelmVector3.right], true, skipLast: true, 10f, 30f, 0f);

        // Two stations with two offsets give four copies of three vertices. Normals and texture
        // coordinates stay empty because the post has none.
        Assert.Equal((12, 12, 12, 0), (fence.Positions.Length, fence.Colors.Length, fence.Normals.Length, fence.Uvs.Length));
        // The last copy starts at vertex 9 and brings the triangles of both submeshes, joined in
        // one list.
        Assert.Equal([9, 10, 11, 10, 11, 9], fence.Triangles[18..]);
        // The post's z axis is turned along the curve, so its third vertex stands one unit beyond
        // the station at x = 10, on the right, which is -z here.
        Near.Equal(new Vector3(11f, 0f, -1f), fence.Positions[^1]);
    }

    private static VelmVector3 OnCircle(float radius, float radians) =>
        new VelmVector3(MathF.Cos(radians), 0f, MathF.Sin(radians)) * radius;

    private static VelmVector3[] Circle(float radius, int count) =>
        [.. Enumerable.Range(0, count).Select(i => OnCircle(radius, MathF.Tau * i / count))];

    /// <summary>
    /// The settings and points are complete before the component is added, so it never sees a half
    /// filled list. The points are scene objects of their own.
    /// </summary>
    private ParallelTransportFrame FrameAlong(VelmVector3[] places, Interpolation type = Interpolation.Linear, bool closed = false) =>
        LoadScene(() => new SceneObject("Frame").Add(new ParallelTransportFrame
        {
            curveIntType = type,
            curveIsClosed = closed,
            points = [.. places.Select(place => new SceneObject("Point").At(place).Add<PTFPoint>())],
        }));
}
