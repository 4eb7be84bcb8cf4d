namespace Hairpin.Game;

/// <summary>The lights that a <see cref="BikeControl"/> works.</summary>
public sealed class BikeLights
{
    public List<Light> brakeLights = [];
}

/// <summary>The sounds that a <see cref="BikeControl"/> works. The three engine loops play all the time and are blended.</summary>
public sealed class BikeSounds
{
    public required SoundSource IdleEngine;
    public required SoundSource LowEngine;
    public required SoundSource HighEngine;
    public required SoundSource lowCrash;
    public required SoundSource nitro;
    public required SoundSource switchGear;
}

/// <summary>The template of each wheel's dust, and the flames of the two exhausts.</summary>
public sealed class BikeParticles
{
    public SceneObject? brakeParticlePrefab;
    public required Particles shiftParticle1;
    public required Particles shiftParticle2;
}
