/*
 * Makes the cameras of a race and gathers them in one CameraManager. Each view but the minimap
 * comes from Lens, so they share a draw depth, a view distance and a layer mask, and Build then
 * adds the component that moves it. The chase and track-side cameras start as disabled components
 * on active objects, whereas the finish camera and the countdown shots start on inactive objects.
 * Bikes are filmed from closer than cars.
 */
using Hairpin.Game;
using Hairpin.Plugins;
using Quarl;

namespace Hairpin.Content;

/// <summary>A race's cameras: grid, countdown, chase, track-side, finish and minimap.</summary>
internal static class RaceCameras
{
    private const float TracksideSpacing = 110f;
    private const float TracksideHeight = 4f;
    private const float ShotSeconds = 3.6f;

    public static CameraManager Build(RaceChoice race)
    {
        bool isBike = race.Vehicle.IsBike;
        var root = new SceneObject("Cameras");
        Camera grid = Lens("Grid camera", root, fieldOfView: 50f);
        grid.Owner.Add(new OrbitAroundCamera { distance = isBike ? 5.5f : 8f, height = 1.7f, rotateSpeed = 8f, x = -25f });

        Camera finish = Lens("Finish camera", root, fieldOfView: 55f);
        finish.Owner.Add(new OrbitAroundCamera { distance = isBike ? 5f : 6.5f, height = 1.6f, rotateSpeed = 16f, x = 140f });
        finish.Owner.SetActive(false);

        Camera chase = Lens("Player camera", root, SpeedRush.StandingDegrees);
        // Only the lens is off; the object stays active, so its follower, sound source and
        // SpeedRush are not switched off with it.
        chase.Enabled = false;
        chase.Owner.Add(new PlayerCamera
        {
            distance = isBike ? 4.2f : 6.3f,
            height = isBike ? 2.2f : 2.6f,
            lookAtHeight = isBike ? 1.45f : 1.55f,
            heightDamping = 12f,
            // A camera that swings round slowly shows a drifting car from the side.
            rotationDamping = race.Type == RaceManager.RaceType.Drift ? 2.6f : 5f,
            // The widening view already moves the vehicle away.
            distanceBasedOnVelocity = false,
        });
        chase.Owner.Add(new SoundSource { Clip = Sounds.RoadRoar, Loop = true, PlayOnEnable = true, Volume = 0f });
        chase.Owner.Add(new SpeedRush(RacerTuning.Of(race.Vehicle).TopSpeed));

        if (!isBike)
            root.Add(new CarRegistry { PlayerCamera = chase });

        Camera trackside = Lens("Track-side camera", root, fieldOfView: 40f);
        trackside.Enabled = false;
        trackside.Owner.Add(new CinematicCamera { CameraPositionsParent = TracksidePositions(race.Circuit, root) });

        return root.Add(new CameraManager
        {
            startingGridCamera = grid,
            playerCamera = chase,
            cinematicCamera = trackside,
            minimapCamera = Minimap.Build(root),
            countdownCamerasContainer = CountdownShots(root, race),
            finishPointCinematicCamera = finish.Owner.Add<CarShowCamera>(),
        });
    }

    /// <summary>
    /// Depth -1 puts these below the minimap camera's depth of 1, so the map is drawn after them,
    /// and the mask leaves out just the layer that the minimap camera shows. The main tag lets code
    /// such as FacesViewer reach a lens through Camera.Main.
    /// </summary>
    public static Camera Lens(string name, SceneObject parent, float fieldOfView) =>
        new SceneObject(name, parent) { Tag = Camera.MainTag }.Add(new Camera
        {
            FieldOfView = fieldOfView,
            Far = Environments.ViewDistance,
            Depth = -1f,
            CullingMask = ~LayerMask.Of(GameLayers.Minimap),
        });

    /// <summary>Three slow tracking shots: back along the grid from the pole, across the nose, and up from behind.</summary>
    private static CountdownCameras CountdownShots(SceneObject parent, RaceChoice race)
    {
        // Shots are laid out from the last racer's slot, which is taken as the player's. The pole
        // is therefore relative to it, and middle undoes the slot's sideways offset. With a single
        // racer both slots are the same, so the first shot runs from 13 m ahead to 6 m ahead.
        Vector3 own = Circuit.GridSlot(race.Racers - 1), pole = Circuit.GridSlot(0) - own, middle = Vector3.Left * own.X;
        // For a bike, the two close shots come in by a quarter along X and Z but keep their
        // height: (2.9, 1, 5) becomes (2.175, 1, 3.75).
        Vector3 stretch = race.Vehicle.IsBike ? new(0.75f, 1f, 0.75f) : Vector3.One;
        var rig = new SceneObject("Countdown cameras", parent);
        return rig.Add(new CountdownCameras
        {
            _cameras =
            [
                Shot(middle + new Vector3(0f, 2.6f, pole.Z + 13f),
                    middle + new Vector3(0f, 1.2f, 0.7f * pole.Z + 6f), new(5f, 180f, 0f)),
                Shot(stretch * new Vector3(2.9f, 1f, 5f), stretch * new Vector3(1.9f, 0.9f, 4.9f),
                    new(race.Vehicle.IsBike ? -5f : 0f, 206f, 0f)),
                Shot(stretch * new Vector3(0f, 1.1f, -5.2f), stretch * new Vector3(0f, 2.4f, -7f), new(6f, 0f, 0f)),
            ],
        });

        Camera Shot(Vector3 from, Vector3 to, Vector3 angles)
        {
            Camera camera = Lens("Shot", rig, fieldOfView: 52f);
            camera.Owner.At(from, angles).Add(new TweenAnimation { Position = (from, to), Seconds = ShotSeconds });
            // Inactive, so that the tween does not use up its seconds before the shot is shown.
            camera.Owner.SetActive(false);
            return camera;
        }
    }

    /// <summary>Just inside the barrier on the outside of each bend, where no scenery is in the way.</summary>
    private static Transform TracksidePositions(Circuit circuit, SceneObject parent)
    {
        Transform posts = new SceneObject("Track-side positions", parent).Add<CinematicCameraPositionsContainer>().Transform;
        foreach (CircuitPoint point in circuit.Every(TracksideSpacing, from: 25f))
        {
            // Positive curvature is a bend to the right, so its outside is the left, side -1; a
            // straight takes the right. BarrierOffset is a positive distance on either side, hence
            // the factor: 9 m on the left gives -(9 - 1.5) = -7.5.
            int side = point.Curvature > 0f ? -1 : 1;
            new SceneObject("Post", posts)
                .At(point.Beside(side * (circuit.BarrierOffset(point.Distance, side) - 1.5f), TracksideHeight));
        }
        return posts;
    }
}
