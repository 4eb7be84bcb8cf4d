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
        grid.Owner.Add(new OrbitAroundCamera { distance = 9f, height = 2.6f, rotateSpeed = 8f, x = -25f });

        Camera finish = Lens("Finish camera", root, fieldOfView: 55f);
        finish.Owner.Add(new OrbitAroundCamera { distance = isBike ? 5f : 6.5f, height = 2.2f, rotateSpeed = 16f, x = 140f });
        finish.Owner.SetActive(false);

        Camera chase = Lens("Player camera", root, fieldOfView: 62f);
        chase.Enabled = false;
        chase.Owner.Add(new PlayerCamera
        {
            distance = isBike ? 3.9f : 5.6f,
            height = isBike ? 2f : 2.2f,
            lookAtHeight = isBike ? 1.4f : 1.35f,
            heightDamping = 12f,
            rotationDamping = 6f,
            distanceMultiplier = 0.018f,
        });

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
            countdownCamerasContainer = CountdownShots(root, scale: isBike ? 0.75f : 1f),
            finishPointCinematicCamera = finish.Owner.Add<CarShowCamera>(),
        });
    }

    public static Camera Lens(string name, SceneObject parent, float fieldOfView) =>
        new SceneObject(name, parent) { Tag = Camera.MainTag }.Add(new Camera
        {
            FieldOfView = fieldOfView,
            Far = Environments.ViewDistance,
            Depth = -1f,
            CullingMask = ~LayerMask.Of(GameLayers.Minimap),
        });

    /// <summary>Three slow tracking shots: across the nose, along the flank, and up from behind to look down the road.</summary>
    private static CountdownCameras CountdownShots(SceneObject parent, float scale)
    {
        var rig = new SceneObject("Countdown cameras", parent);
        return rig.Add(new CountdownCameras
        {
            _cameras =
            [
                Shot(new(2.9f, 1f, 5f), new(1.9f, 0.9f, 4.9f), new(2f, 206f, 0f)),
                Shot(new(-4.2f, 1.3f, -3.6f), new(-4f, 1.1f, -2.2f), new(4f, 52f, 0f)),
                Shot(new(0f, 1.1f, -5.2f), new(0f, 2.4f, -7f), new(6f, 0f, 0f)),
            ],
        });

        Camera Shot(Vector3 from, Vector3 to, Vector3 angles)
        {
            Vector3 stretch = new(scale, 1f, scale);
            Camera camera = Lens("Shot", rig, fieldOfView: 52f);
            camera.Owner.At(from * stretch, angles)
                .Add(new TweenAnimation { Position = (from * stretch, to * stretch), Seconds = ShotSeconds });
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
            int side = point.Curvature > 0f ? -1 : 1;
            new SceneObject("Post", posts).At(point.Beside(side * (circuit.BarrierOffset(point.Distance, side) - 1.5f), TracksideHeight));
        }
        return posts;
    }
}
