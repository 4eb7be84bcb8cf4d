namespace Hairpin.Game;

/// <summary>Has the particles on its object drawn before or after other see-through things, however far away they are.</summary>
public sealed class ChangeParticleSystemSortingOrder : Component
{
    public int NewSortingOrder;

    protected override void OnStart() => Require<Particles>().SortingOrder = NewSortingOrder;
}
