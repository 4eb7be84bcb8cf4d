/*
 * Gives input to the bike at the chosen index, takes it from the others, and points the BikeCamera
 * at the chosen one.
 */
namespace Hairpin.Game;

/// <summary>Chooses which of a scene's bikes the player controls.</summary>
public sealed class BikeSwitch : Component
{
    public Transform[] Bikes = [];

    /// <summary>Carries the <see cref="BikeCamera"/>.</summary>
    public required Transform MyCamera;

    public void CurrentBikeActive(int index)
    {
        BikeCamera camera = MyCamera.Require<BikeCamera>();
        // Does not stop at the match, because the later bikes must lose control too. An index
        // outside the array deactivates them all and leaves the camera's target unchanged.
        for (int i = 0; i < Bikes.Length; i++)
        {
            BikeControl bike = Bikes[i].Require<BikeControl>();
            bike.activeControl = i == index;
            if (i != index)
                continue;

            (camera.target, camera.Switch) = (Bikes[i], 0);
            (camera.cameraSwitchView, camera.BikerMan) = (bike.bikeSetting.cameraSwitchView, bike.bikeSetting.bikerMan);
        }
    }
}
