namespace Hairpin.Bench;

/// <summary>A row of crates at rest against each other on the ground, which gives the solver a known number of pairs.</summary>
internal sealed class ContactPairsBenchmark : Benchmark
{
    private const int Crates = 10, SettleSteps = 50;

    public override string Prefix => "physics.pairs";

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        new SceneObject("Ground").At(0f, -5f, 0f).Add(new BoxCollider { Size = new Vector3(100f, 10f, 100f) });
        for (int i = 0; i < Crates; i++)
        {
            var crate = new SceneObject("Crate").At(i, 0.5f, 0f);
            crate.Add(new Body { Mass = 50f });
            new SceneObject("Shape", crate).Add(new BoxCollider { Size = Vector3.One });
        }
        for (int step = 0; step < SettleSteps; step++)
            Runtime.Frame(Clock.PhysicsStep);

        // Each crate on the ground and on its neighbour makes 19; more would be a pair that is solved twice.
        yield return ("physics.pairs_in_a_row_of_10_crates", Physics.ContactPairs);
    }
}
