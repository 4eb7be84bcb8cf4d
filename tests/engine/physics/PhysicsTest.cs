namespace Hairpin.Tests.Simulated;

/// <summary>Small things to build physics tests from. A frame is one step unless a test says otherwise.</summary>
public abstract class PhysicsTest : EngineTest
{
    protected const float G = 9.81f;

    protected static readonly Surface Ice = new("Ice") { Friction = 0f };

    protected PhysicsTest() => FrameSeconds = Clock.PhysicsStep;

    protected static BoxCollider Block(Vector3 at, Vector3 size, bool trigger = false) =>
        new SceneObject("Block").At(at).Add(new BoxCollider { Size = size, IsTrigger = trigger });

    protected static BoxCollider Ground() => Block(new Vector3(0f, -5f, 0f), new Vector3(4000f, 10f, 4000f));

    /// <summary>
    /// A strip of quads along z, from the edge through <paramref name="start"/> to the one <paramref name="across"/> it.
    /// </summary>
    protected static MeshCollider Strip(Vector3 start, Vector3 across, int quads, float quadLength = 2f)
    {
        var mesh = new Mesh
        {
            Positions = [.. Enumerable.Range(0, 2 * quads + 2).Select(i => across * (i % 2) + Vector3.Forward * (i / 2 * quadLength))],
            Triangles = [.. Enumerable.Range(0, quads).SelectMany(i => new[] { 0, 2, 1, 1, 2, 3 }.Select(corner => 2 * i + corner))],
        };
        return new SceneObject("Strip").At(start).Add(new MeshCollider { Mesh = mesh });
    }

    protected static Body Thrown(Collider shape, Vector3 at, Vector3 velocity = default, bool gravity = false, float mass = 1000f)
    {
        var thing = new SceneObject("Thing").At(at);
        new SceneObject("Shape", thing).Add(shape);
        return thing.Add(new Body { Mass = mass, Velocity = velocity, UseGravity = gravity, AngularDrag = 0f });
    }

    protected static BoxCollider CarShape() => new() { Size = new Vector3(1.8f, 1f, 4f) };

    /// <summary>Writes down the beginnings and ends of touches, and runs a test's own code each frame or step.</summary>
    protected sealed class Probe : Component
    {
        public List<string> Events { get; } = [];
        public (Vector3 Normal, Vector3 Velocity) FirstHit { get; private set; }
        public int Stays { get; private set; }
        public Action? EachFrame { get; init; }
        public Action? EachStep { get; init; }

        protected override void OnFrame() => EachFrame?.Invoke();

        protected override void OnPhysicsStep() => EachStep?.Invoke();

        protected override void OnCollisionEnter(Collision collision)
        {
            FirstHit = (collision.Contacts[0].Normal, collision.RelativeVelocity);
            Events.Add("hit");
        }

        protected override void OnCollisionExit(Collision collision) => Events.Add("part");

        protected override void OnTriggerEnter(Collider other) => Events.Add("enter");

        protected override void OnTriggerStay(Collider other) => Stays++;

        protected override void OnTriggerExit(Collider other) => Events.Add("exit");
    }
}
