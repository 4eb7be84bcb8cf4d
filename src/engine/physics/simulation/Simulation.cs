using Jitter2;

namespace Hairpin.Engine;

/// <summary>
/// The running bodies, colliders, wheels and joints, and the order of a physics step. The library solves contacts and joints and
/// moves the bodies; which shapes touch is worked out here, afresh each step, so layers, shapes and poses may change at any time.
/// </summary>
internal static class Simulation
{
    private const int SolverRounds = 10;
    private const int RelaxingRounds = 2;

    private static readonly List<Body> Bodies = [];
    private static World? solver;
    private static int lastColliderId;

    public static List<Collider> Colliders { get; } = [];
    public static List<WheelCollider> Wheels { get; } = [];
    public static List<Joint> Joints { get; } = [];

    /// <summary>Rises whenever a body comes or goes.</summary>
    public static int BodiesVersion { get; private set; }

    private static World Solver => solver ??= new World
    {
        SolveMode = SolveMode.Deterministic,
        SolverIterations = (SolverRounds, RelaxingRounds),
        Gravity = default,
        AllowDeactivation = false,
        PersistentContactManifold = false,
    };

    /// <summary>For an empty stage.</summary>
    public static void Reset()
    {
        solver?.Dispose();
        (solver, lastColliderId, PairFinder.ContactPairs) = (null, 0, 0);
        Touches.Reset();
    }

    public static void Add(Body body)
    {
        body.Twin = Solver.CreateRigidBody();
        body.Twin.Damping = (0f, 0f);
        body.ForgetShape();
        Bodies.Add(body);
        BodiesVersion++;
    }

    public static void Remove(Body body)
    {
        if (body.Twin is { } twin)
            Solver.Remove(twin);
        body.Twin = null;
        Bodies.Remove(body);
        BodiesVersion++;
    }

    /// <summary>Returns the collider's new number.</summary>
    public static int Add(Collider collider)
    {
        Colliders.Add(collider);
        return ++lastColliderId;
    }

    public static void Remove(Collider collider) => Colliders.Remove(collider);

    /// <summary>Puts the true poses into the transforms, for the step's callbacks to read.</summary>
    public static void StartStep()
    {
        Show(1f);
        foreach (Body body in Bodies)
            body.StartStep();
    }

    public static void FinishStep()
    {
        if (Bodies.Count > 0)
        {
            Accelerate();
            Solve();
            Show(1f);
            PairFinder.FindOverlaps();
        }
        else
        {
            PairFinder.ContactPairs = 0;
        }
        Touches.Announce();
    }

    /// <summary>Writes each body's pose at a fraction of the last step to its transform.</summary>
    public static void Show(float fraction)
    {
        // Showing one body moves the transforms of those below it, which must not pass for a move by game code.
        foreach (Body body in Bodies)
            body.QueueShowing();
        foreach (Body body in Bodies)
            body.Show(fraction);
    }

    private static void Accelerate()
    {
        foreach (Body body in Bodies)
        {
            body.FollowTransform();
            body.Wheels.Clear();
            if (body.IsKinematic)
                body.AimAtTargets(Clock.PhysicsStep);
            else
                body.Accelerate(Clock.PhysicsStep);
        }
        foreach (WheelCollider wheel in Wheels)
            wheel.FindGround();
        foreach (Body body in Bodies)
            WheelSolver.Solve(body);
    }

    private static void Solve()
    {
        foreach (Body body in Bodies)
            body.LendToSolver();
        foreach (Joint joint in Joints)
            joint.Prepare();
        PairFinder.FindContacts(Solver);
        Solver.Step(Clock.PhysicsStep, multiThread: false);
        foreach (Body body in Bodies)
            body.TakeFromSolver();
    }
}
