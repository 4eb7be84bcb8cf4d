namespace Hairpin.Engine;

/// <summary>Emits short-lived flecks from a box around its object, into a cone about its forward axis, and draws them.</summary>
public sealed partial class Particles : Renderer
{
    // Looks must not use up the game's chance, or a race would depend on its dust.
    [Transient] private readonly Random random = new(nextSeed++);
    [Transient] private readonly List<Particle> alive = [];
    [Transient] private float playedSeconds;
    [Transient] private float owed;
    [Transient] private Vector3? lastPosition;

    private static int nextSeed;

    public Particles() => (SharedMaterial, CastsShadows, ReceivesShadows) = (SoftMaterial, false, false);

    public bool PlaysOnEnable { get; set; } = true;
    public bool Loops { get; set; } = true;

    /// <summary>Seconds of one run.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>While off, it emits only when told to by <see cref="Emit"/>.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; } = 10f;

    /// <summary>Particles at the start of each run.</summary>
    public int Burst { get; set; }

    public int MaxCount { get; set; } = 300;

    /// <summary>The size of the box in which particles are born, along the object's axes.</summary>
    public Vector3 Box { get; set; }

    /// <summary>Degrees by which a particle's course may stray from forward; 180 for any direction.</summary>
    public float Spread { get; set; } = 20f;

    public (float Min, float Max) Lifetime { get; set; } = (1f, 1f);
    public (float Min, float Max) Speed { get; set; } = (1f, 1f);
    public (float Min, float Max) Size { get; set; } = (0.5f, 0.5f);

    /// <summary>The size at the end of a life, as a multiple of that at its start.</summary>
    public float Growth { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When there are any, each particle's start colour is multiplied by one of them.</summary>
    public Color[] Palette { get; set; } = [];

    /// <summary>What the start colour has been multiplied by at the end of a life; by default it fades away.</summary>
    public Color EndTint { get; set; } = Color.White with { A = 0f };

    /// <summary>The part of a life, 0..1, over which a particle fades in.</summary>
    public float FadeIn { get; set; }

    /// <summary>Metres a second squared: gravity, buoyancy or wind.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>The part of its speed that a particle loses in a second.</summary>
    public float Drag { get; set; }

    /// <summary>The most degrees a second at which a particle turns; any at all also gives it a random angle.</summary>
    public float Spin { get; set; }

    /// <summary>Draws each particle as a streak as long as its way in this many seconds, as for sparks and rain.</summary>
    public float StreakSeconds { get; set; }

    /// <summary>Particles move along with the object, as an exhaust flame does, instead of staying behind in the world.</summary>
    public bool FollowsObject { get; set; }

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/> or the end of a run that does not loop.</summary>
    [field: Transient]
    public bool IsPlaying { get; private set; }

    public int Count => alive.Count;

    public void Play(bool withChildren = true) => Apply(withChildren, static particles =>
    {
        if (!particles.IsPlaying)
            (particles.IsPlaying, particles.playedSeconds, particles.lastPosition) = (true, 0f, null);
    });

    /// <summary>Emits no more; those alive live on.</summary>
    public void Stop(bool withChildren = true) => Apply(withChildren, static particles => particles.IsPlaying = false);

    public void Clear(bool withChildren = true) => Apply(withChildren, static particles => particles.alive.Clear());

    /// <summary>Emits at once, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++)
            Spawn(Transform.Position);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Play(withChildren: false);
    }

    protected override void OnAfterFrame()
    {
        if (Clock.DeltaTime <= 0f)
            return;

        Advance(Clock.DeltaTime);
        if (IsPlaying)
            EmitDue(Clock.DeltaTime);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsPlaying = false;
        alive.Clear();
    }

    private void Apply(bool withChildren, Action<Particles> action)
    {
        using var family = ScratchList<Particles>.Rent();
        if (withChildren)
            Collect(family.Items, includeInactive: false);
        else
            family.Items.Add(this);
        family.Items.ForEach(action);
    }

    private void Advance(float seconds)
    {
        Span<Particle> all = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(alive);
        float speedKept = MathF.Exp(-Drag * seconds);
        int kept = 0;
        foreach (ref Particle particle in all)
        {
            particle.Age += seconds / particle.Lifetime;
            particle.Velocity = (particle.Velocity + Acceleration * seconds) * speedKept;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            if (particle.Age < 1f)
                all[kept++] = particle;
        }
        alive.RemoveRange(kept, alive.Count - kept);
    }

    private void EmitDue(float seconds)
    {
        Vector3 position = Transform.Position;
        if (EmissionEnabled)
        {
            if (playedSeconds == 0f)
                Emit(Burst);

            // Spread along the way since the last frame, or a fast emitter would leave a dotted line.
            for (owed += Rate * seconds; owed >= 1f; owed--)
                Spawn(Vector3.Lerp(lastPosition ?? position, position, random.NextSingle()));
        }

        lastPosition = position;
        playedSeconds += seconds;
        if (playedSeconds >= Duration)
            (playedSeconds, IsPlaying) = (0f, Loops);
    }

    private void Spawn(Vector3 origin)
    {
        if (alive.Count >= MaxCount)
            return;

        Vector3 place = Box * new Vector3(Within((-0.5f, 0.5f)), Within((-0.5f, 0.5f)), Within((-0.5f, 0.5f)));
        Vector3 velocity = Course() * Within(Speed);
        alive.Add(new Particle
        {
            Position = FollowsObject ? place : origin + Transform.DirectionToWorld(place),
            Velocity = FollowsObject ? velocity : Transform.DirectionToWorld(velocity),
            Lifetime = MathF.Max(Within(Lifetime), 1e-3f),
            Size = Within(Size),
            Color = Palette.Length > 0 ? StartColor * Palette[random.Next(Palette.Length)] : StartColor,
            Angle = Spin == 0f ? 0f : Within((0f, 360f)),
            Spin = Within((-Spin, Spin)),
        });
    }

    private Vector3 Course()
    {
        float forward = Within((MathF.Cos(Spread * Maths.DegreesToRadians), 1f));
        (float sin, float cos) = MathF.SinCos(Within((0f, MathF.Tau)));
        return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(MathF.Max(1f - forward * forward, 0f)), forward);
    }

    private float Within((float Min, float Max) range) => float.Lerp(range.Min, range.Max, random.NextSingle());

    internal static void Reset() => nextSeed = 0;

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Color Color;
        public float Size;
        public float Angle;
        public float Spin;
        public float Lifetime;

        /// <summary>0..1 of the lifetime.</summary>
        public float Age;
    }
}
