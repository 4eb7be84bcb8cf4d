/*
 * Checks what happens when colliders meet: momentum, friction, fast bodies against thin things,
 * and the events told to each side. Bodies come from Thrown, and obstacles from Block, Strip or
 * Ground. A Probe on an object lists its events, as "hit" and "part" for solid contacts and
 * "enter" and "exit" for triggers, and its EachStep lets a test act before each step. A car
 * reaches 2 m ahead and behind its centre, and a step takes 0.02 s, so many cases turn on how far
 * a body travels in one step.
 */
namespace Hairpin.Tests.Simulated;

public sealed class ContactTests : PhysicsTest
{
    public static TheoryData<string, string> ShapesAndObstacles()
    {
        TheoryData<string, string> cases = [];
        foreach (string shape in new[] { "car", "ball", "capsule" })
        {
            foreach (string obstacle in new[] { "thin box", "mesh front", "mesh back", "oncoming" })
                cases.Add(shape, obstacle);
        }
        return cases;
    }

    [Fact]
    public void A_rear_ending_keeps_momentum_and_tells_each_side_once()
    {
        Body behind = Thrown(CarShape(), default, Vector3.Forward * 30f);
        Body ahead = Thrown(CarShape(), Vector3.Forward * 10f, mass: 2000f);
        (Probe rammer, Probe rammed) = (behind.Owner.Add<Probe>(), ahead.Owner.Add<Probe>());
        RunSeconds(0.5f);
        // Total momentum stays at 1000 * 30. Shared by 3000 kg it gives 10 m/s, so the cars do not
        // bounce apart.
        Near.Equal(Vector3.Forward * 30000f, behind.Velocity * 1000f + ahead.Velocity * 2000f, 5f);
        Near.Equal(Vector3.Forward * 10f, ahead.Velocity, 0.3f);
        Assert.Single(rammer.Events, "hit");
        // The normal points towards the one that is told, and the velocity is that of the other
        // side relative to it: 0 - 30.
        Near.Equal(Vector3.Back, rammer.FirstHit.Normal, 0.01f);
        Near.Equal(Vector3.Forward, rammed.FirstHit.Normal, 0.01f);
        Near.Equal(Vector3.Back * 30f, rammer.FirstHit.Velocity, 0.01f);
    }

    [Theory]
    [MemberData(nameof(ShapesAndObstacles))]
    public void Nothing_tunnels_at_top_speed(string shape, string obstacle)
    {
        // A body makes 2.2 m a step here. Twelve starts 0.19 m apart cover nearly all of that, so
        // the obstacle is met at different points within the step.
        for (int attempt = 0; attempt < 12; attempt++)
        {
            // An empty scene clears away the body and wall of the last attempt.
            LoadScene(() => { });
            Collider collider = shape switch
            {
                "car" => CarShape(),
                "ball" => new SphereCollider { Radius = 0.15f },
                _ => new CapsuleCollider { Radius = 0.1f, Height = 0.6f },
            };
            // The back of the mesh is reached by starting on the other side and flying the other
            // way.
            float way = obstacle == "mesh back" ? -1f : 1f;
            Body body = Thrown(collider, Vector3.Left * way * (10f + attempt * 0.19f), Vector3.Right * way * 110f);
            body.Transform.EulerAngles = new Vector3(attempt * 7f, attempt * 23f, 0f);
            Transform wall = obstacle switch
            {
                "thin box" => Block(default, new Vector3(0.1f, 200f, 200f)).Transform,
                "oncoming" => Thrown(new BoxCollider { Size = new Vector3(0.3f, 60f, 60f) }, default, Vector3.Left * 110f).Transform,
                _ => Strip(new Vector3(0f, -100f, -100f), Vector3.Up * 200f, 100).Transform,
            };
            RunSeconds(0.4f);
            // Measured from the wall, since the oncoming one moves as well. Multiplying by the way
            // makes a body that is still on its own side negative in both directions.
            Assert.True((body.Position.X - wall.Position.X) * way < 0f, $"Attempt {attempt} went through.");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_box_pressed_into_a_corner_slides_over_every_seam(bool meshes)
    {
        for (int piece = 0; piece < 30; piece++)
        {
            // The pieces are 10 m long and join end to end from z -5 to 295, beyond the 240 m that
            // the box covers.
            Vector3 start = Vector3.Forward * (piece * 10f - 5f), middle = start + Vector3.Forward * 5f;
            Collider floor = meshes
                ? Strip(start + Vector3.Left * 5f, Vector3.Right * 10f, 5)
                : Block(middle + Vector3.Down, new Vector3(10f, 2f, 10f));
            // Both kinds of wall have their face at x = 1 and their top at y = 0.8, and both
            // floors lie at y = 0, so one expectation fits both.
            Collider wall = meshes
                ? Strip(start + Vector3.Right, Vector3.Up * 0.8f, 5)
                : Block(middle + Vector3.Right * 2f, new Vector3(2f, 1.6f, 10f));
            floor.Surface = wall.Surface = Ice;
        }
        Body body = Thrown(CarShape(), new Vector3(-0.5f, 0.8f, 0f), new Vector3(3f, 0f, 80f), gravity: true);
        // Keeps the box against the wall, so that it meets every seam there under pressure.
        body.Owner.Add(new Probe { EachStep = () => body.AddForce(Vector3.Right * 10f, ForceMode.Acceleration) });
        RunSeconds(3f);
        // A box that caught on a seam would lose speed. Its centre ends 0.9 m from the wall, at x
        // = 0.1.
        Near.Equal(Vector3.Forward * 80f, body.Velocity, 0.3f);
        Near.Equal(new Vector3(0.1f, 0.5f, 240f), body.Position, 0.5f);
    }

    [Fact]
    public void A_box_slides_to_rest_by_the_lower_friction_with_one_touch()
    {
        Strip(new Vector3(-5f, 0f, -5f), Vector3.Right * 10f, 50).Surface = new Surface("Wet") { Friction = 0.25f };
        Body body = Thrown(CarShape(), Vector3.Up * 0.5f, Vector3.Forward * 10f, gravity: true);
        Probe probe = body.Owner.Add<Probe>();
        RunSeconds(6f);
        // The stopping distance is speed squared over twice friction times G, about 20.4 m,
        // reached after about 4 s.
        Near.Equal(new Vector3(0f, 0.5f, 100f / (2f * 0.25f * G)), body.Position, 0.3f);
        Assert.InRange(body.Velocity.Length(), 0f, 0.01f);

        body.Velocity = Vector3.Up * 5f;
        RunSeconds(0.3f);
        // The slide crosses several seams of the mesh, yet counts as one touch until the box is
        // thrown up.
        Assert.Equal(["hit", "part"], probe.Events);
    }

    [Fact]
    public void A_thin_gate_is_felt_once_by_both_sides_at_top_speed()
    {
        Body body = Thrown(new SphereCollider { Radius = 0.2f }, default, Vector3.Forward * 110f);
        // Disabled on purpose: a probe that is switched off is still told of triggers.
        Probe racer = body.Owner.Add(new Probe { Enabled = false });
        Probe gate = Block(Vector3.Forward * 10f, new Vector3(5f, 5f, 0.1f), trigger: true).Owner.Add<Probe>();
        // Steps end at 8.8 and 11 m, and the ball touches the gate at neither, so only a check
        // along the way can find it.
        RunSeconds(0.5f);
        Assert.Equal(["enter", "exit"], gate.Events);
        Assert.Equal(["enter", "exit"], racer.Events);
        // Exactly equal, since a trigger must not slow the body.
        Assert.Equal(110f, body.Velocity.Z);
    }

    /// <summary>A car turned by its spin, as a kinematic body, or by game code that sets its rotation before each step.</summary>
    [Theory]
    [InlineData("spun", 100f, 3f, 8f)]
    [InlineData("spun", 60f, -4f, -6f)]
    [InlineData("kinematic", 100f, 2f, 8f)]
    [InlineData("kinematic", 40f, -5f, 4f)]
    [InlineData("set", 100f, 3f, 8f)]
    [InlineData("set", 50f, -2f, -5f)]
    public void A_car_that_turns_as_it_leaves_a_gate_is_felt_leaving_once(
        string turnedBy, float speed, float degreesPerStep, float sideways)
    {
        // The car's rear clears the gate, spanning z 18 to 22, by 2 cm at the end of a step; from the next step on it
        // swerves, so its turned shape moved back along a step's travel would reach into the gate again.
        float travel = speed * Clock.PhysicsStep;
        const int StepsToClear = 25;
        // The start is counted back from z 24.02, so that after 25 steps the rear, 2 m behind the
        // centre, is at 22.02.
        Body body = Thrown(CarShape(), Vector3.Forward * (24.02f - StepsToClear * travel), Vector3.Forward * speed);
        body.IsKinematic = turnedBy == "kinematic";
        var swerve = new Vector3(sideways, 0f, speed);
        Quaternion turn = Rotations.Around(Vector3.Up, degreesPerStep);
        body.Owner.Add(new Probe
        {
            EachStep = () =>
            {
                // The limit lies between the last two steps of the approach. The 2 cm to spare
                // keep rounding from moving the swerve to another step.
                bool isClear = body.Position.Z > 24f;
                if (body.IsKinematic)
                {
                    // A kinematic body has to be moved in each step, even before the gate is
                    // cleared; the others keep their velocity.
                    body.MovePosition(body.Position + (isClear ? swerve : Vector3.Forward * speed) * Clock.PhysicsStep);
                    body.MoveRotation(isClear ? turn * body.Rotation : body.Rotation);
                }
                else if (isClear && turnedBy == "spun")
                {
                    (body.Velocity, body.AngularVelocity) = (swerve, Vector3.Up * (degreesPerStep * Maths.DegreesToRadians / Clock.PhysicsStep));
                }
                else if (isClear)
                {
                    (body.Velocity, body.Rotation) = (swerve, turn * body.Rotation);
                }
            },
        });
        Probe gate = Block(Vector3.Forward * 20f, new Vector3(40f, 5f, 4f), trigger: true).Owner.Add<Probe>();
        RunFrames(StepsToClear + 10);
        // Makes sure the swerve did take place, since otherwise the events below would prove
        // nothing.
        Assert.True(body.Position.Z > 26f && MathF.Abs(body.Rotation.Y) > 0.05f, "The car neither went on nor turned.");
        Assert.Equal(["enter", "exit"], gate.Events);
    }

    [Fact]
    public void A_trigger_put_where_a_fast_car_is_is_felt_though_the_car_leaves_it_within_the_step()
    {
        // As a coin drawn to the car is: it is put at the car's rear, and the car is clear of it by the step's end.
        Body body = Thrown(CarShape(), default, Vector3.Forward * 100f);
        body.Owner.Add(new Probe { EachStep = () => body.AngularVelocity = Vector3.Up * 2f });
        Probe coin = Block(Vector3.Forward * 30f, Vector3.One * 0.3f, trigger: true).Owner.Add<Probe>();
        RunFrames(5);
        // The car makes 2 m in a step. Its rear starts 0.3 m behind the coin's centre and ends 1.7
        // m ahead of it, so there is no overlap at the end of the step.
        coin.Transform.Position = body.Position + body.Rotation * (Vector3.Back * 1.7f);
        RunFrames(3);
        Assert.Equal(["enter", "exit"], coin.Events);
    }

    [Fact]
    public void A_trigger_on_a_body_senses_others_but_not_its_own_body()
    {
        Body body = Thrown(CarShape(), default);
        Probe probe = body.Owner.Add<Probe>();
        // Wraps the car's own collider, which would be told as an entry if the body's own parts
        // counted.
        body.Owner.Add(new BoxCollider { Size = new Vector3(10f), IsTrigger = true });
        BoxCollider other = Block(Vector3.Forward * 20f, Vector3.One);
        RunFrames(3);
        Assert.Empty(probe.Events);

        // The box now lies within the 5 m that the trigger reaches, but clear of the car itself.
        other.Transform.Position = Vector3.Forward * 4f;
        RunFrames(3);
        Assert.Equal(["enter"], probe.Events);
        // Of the three frames, the first enters and the other two stay.
        Assert.Equal(2, probe.Stays);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(5, false)]
    [InlineData(3, true)]
    public void Each_pair_of_touching_colliders_is_solved_once(int crates, bool onMesh)
    {
        if (onMesh)
            Strip(new Vector3(-5f, 0f, -5f), Vector3.Right * 20f, 5);
        else
            Ground();
        for (int i = 0; i < crates; i++)
            Thrown(new BoxCollider { Size = Vector3.One }, new Vector3(i, 0.5f, 0f), gravity: true);
        RunSeconds(0.5f);
        // Each crate touches the floor and each neighbouring pair touches once: 5 crates give 5 +
        // 4 = 9. The mesh counts as one collider, however many of its triangles are touched.
        Assert.Equal(crates + (crates - 1), Physics.ContactPairs);
    }

    [Fact]
    public void A_body_falls_through_what_it_rests_on_once_its_layer_no_longer_meets_it()
    {
        // Set before the body rests, but without effect until the body is moved to layer 7.
        Physics.SetLayersCollide(Layer.Default, 7, collide: false);
        Ground();
        Body body = Thrown(CarShape(), Vector3.Up * 0.5f, gravity: true);
        RunSeconds(1f);
        Assert.Equal(0.5f, body.Position.Y, 0.02f);
        body.Owner.SetLayerWithChildren(7);
        RunSeconds(1f);
        // One second of free fall is about 4.9 m, from 0.5 to -4.4. A resting contact that was
        // kept would hold the body up.
        Assert.True(body.Position.Y < -4f);
    }
}
