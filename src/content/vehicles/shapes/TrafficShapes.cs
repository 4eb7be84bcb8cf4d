/*
 * Builds the simplified meshes of other road users, one method for each kind, chosen by Make. The
 * car-like kinds start from Tub, which gives the lower body, wheels, bumpers and lamps, and then
 * put a cabin on it with CarShell.Cabin. Bus and Lorry start from bevelled boxes instead and call
 * Wheel and Ends themselves. Where decals are needed, the surface is kept in a builder of its own
 * and appended to the mesh that receives them. The current finish passes from step to step, so Tub
 * hands back its mesh with the paint set, ready for the cabin.
 */
using static Hairpin.Content.Coachwork;

namespace Hairpin.Content;

/// <summary>Coarse bodies for traffic, with most of their detail on the tail, which is what the player sees.</summary>
internal static class TrafficShapes
{
    /// <summary>
    /// Lorry is the fallback, so a kind added to the enum without an arm here comes out as a lorry.
    /// </summary>
    public static MeshBuilder Make(TrafficKind kind, Finish paint) => kind switch
    {
        TrafficKind.Hatchback => Hatchback(paint),
        TrafficKind.Saloon => Saloon(paint),
        TrafficKind.Taxi => Taxi(paint),
        TrafficKind.Van => Van(paint),
        TrafficKind.Pickup => Pickup(paint),
        TrafficKind.Bus => Bus(paint),
        _ => Lorry(paint),
    };

    private static MeshBuilder Hatchback(Finish paint)
    {
        MeshBuilder mesh = Tub(paint, halfLength: 1.85f, halfWidth: 0.85f, belt: 0.92f, wheelRadius: 0.31f);
        // The roof range repeats the z of the stations where the cabin reaches and leaves its full
        // height, -1.45 and 0.15, so move them together. The cabin starts 0.03 from the tail,
        // which leaves no boot.
        CarShell.Cabin(mesh, new Hull(new(-1.82f, 0.68f, 0.88f, 0.98f), new(-1.45f, 0.72f, 0.88f, 1.44f),
            new(-1.2f, 0.74f, 0.88f, 1.47f),
            new(0.15f, 0.74f, 0.86f, 1.46f), new(0.95f, 0.7f, 0.84f, 0.9f)), 1, roof: new(-1.45f, 0.15f),
            sideGlass: new(-1.2f, 1f), screens: new(-2f, 1f));
        return mesh;
    }

    private static MeshBuilder Saloon(Finish paint)
    {
        MeshBuilder mesh = Tub(paint, halfLength: 2.2f, halfWidth: 0.89f, belt: 0.92f, wheelRadius: 0.33f);
        // The cabin ends at z = -1.55 and the body at -2.2, which leaves a boot 0.65 long.
        CarShell.Cabin(mesh, new Hull(new(-1.55f, 0.7f, 0.88f, 0.95f), new(-0.95f, 0.76f, 0.88f, 1.42f),
            new(0.25f, 0.77f, 0.86f, 1.43f),
            new(1f, 0.73f, 0.84f, 0.9f)), 1, roof: new(-0.95f, 0.25f), sideGlass: new(-0.95f, 1f), screens: new(-2f, 1f));
        return mesh;
    }

    private static MeshBuilder Taxi(Finish paint)
    {
        MeshBuilder shell = Saloon(paint), mesh = new MeshBuilder().Append(shell);
        mesh.With(HeadLamp).TaperedBox(new(0f, 1.42f, -0.3f), new(0.5f, 0.2f), new(0.42f, 0.1f), 0.15f);
        return mesh.With(Trim).Mirrored(() =>
        {
            // Ten squares run from z = -0.8 to 0.8, odd ones 0.1 higher than even ones. The paint
            // showing between them completes the chequers.
            for (int square = 0; square < 10; square++)
                mesh.Decal(shell, View.Right,
                    Patch(0.16f * (square - 5), 0.58f + square % 2 * 0.1f, 0.16f * (square - 4), 0.68f + square % 2 * 0.1f), 0.8f);
        });
    }

    private static MeshBuilder Van(Finish paint)
    {
        MeshBuilder shell = Tub(paint, halfLength: 2.4f, halfWidth: 0.97f, belt: 1.1f, wheelRadius: 0.35f);
        // The roof range starts behind the tail at -2.39, so it takes in the whole rear. The back
        // windows are added below as decals, with 0.1 between the two halves for the door joint.
        CarShell.Cabin(shell,
            new Hull(new(-2.39f, 0.88f, 1.05f, 2.08f), new(0.2f, 0.92f, 1.04f, 2.1f), new(0.95f, 0.9f, 1.02f, 2.02f),
            new(1.7f, 0.82f, 0.98f, 1.06f)), 1, roof: new(-3f, 0.95f), sideGlass: new(0.2f, 2f), screens: new(0f, 2f));
        MeshBuilder mesh = new MeshBuilder().Append(shell);
        return mesh.With(Glazing)
            .Mirrored(() => mesh.Decal(shell, View.Back, Shape(0.05f, 1.4f, 0.7f, 1.4f, 0.62f, 1.88f, 0.05f, 1.88f), 2.3f));
    }

    private static MeshBuilder Pickup(Finish paint)
    {
        MeshBuilder mesh = Tub(paint, halfLength: 2.45f, halfWidth: 0.95f, belt: 1.08f, wheelRadius: 0.39f);
        CarShell.Cabin(mesh, new Hull(new(-0.55f, 0.8f, 1.02f, 1.14f), new(-0.42f, 0.82f, 1.02f, 1.7f), new(0.6f, 0.82f, 1f, 1.7f),
            new(1.2f, 0.78f, 0.98f, 1.06f)), 1, roof: new(-0.42f, 0.6f), sideGlass: new(-0.42f, 2f), screens: new(-1f, 2f));
        // The side walls run from the tailgate to the cabin's rear at z = -0.55, and their inner
        // faces at x = 0.75 meet the edge of the bed's floor.
        mesh.Box(new(0f, 1.12f, -2.39f), new(1.6f, 0.16f, 0.08f))
            .Mirrored(() => mesh.Box(new(0.8f, 1.12f, -1.49f), new(0.1f, 0.16f, 1.88f)));
        mesh.With(Plastic).Box(new(0f, 1.09f, -1.47f), new(1.5f, 0.06f, 1.8f));
        return mesh.With(Palette.Earth, Materials.Matte).Box(new(-0.3f, 1.32f, -1.1f), new(0.7f, 0.45f, 0.7f))
            .With(Palette.Navy).Cylinder(new(0.38f, 1.1f, -1.8f), 0.27f, 0.55f, 8);
    }

    private static MeshBuilder Bus(Finish paint)
    {
        MeshBuilder shell = Panels().With(paint)
            .BevelledBox(new(0f, 1.68f, 0f), new(2.4f, 2.65f, 8.4f), 0.16f), mesh = new MeshBuilder().Append(shell);
        mesh.With(Stripe).BevelledBox(new(0f, 3.04f, -1f), new(1.6f, 0.22f, 2.6f), 0.06f);
        mesh.Mirrored(() =>
        {
            // Windows are 1.17 long at a pitch of 1.3, leaving pillars of 0.13. The first starts
            // at z = -3.85 and the last ends at 3.82, inside the body's ±4.2.
            for (int window = 0; window < 6; window++)
                mesh.With(Glazing).Decal(shell, View.Right, Patch(1.3f * window - 3.85f, 1.7f, 1.3f * window - 2.68f, 2.62f),
                    layer: 2);
            mesh.Decal(shell, View.Front, Patch(0f, 1.35f, 1f, 2.65f), layer: 2)
                .Decal(shell, View.Back, Patch(0f, 1.9f, 0.95f, 2.6f), layer: 2);
            mesh.With(Stripe).Decal(shell, View.Right, Patch(-4.2f, 1.2f, 4.2f, 1.48f), layer: 2);
            mesh.With(Trim).Decal(shell, View.Back, Patch(0f, 1.15f, 0.6f, 1.6f), layer: 2);
            // No arches are cut here: the wheel's outer face, at 1.07 + 0.16 = 1.23, stands 0.03
            // proud of the side and so stays visible.
            Wheel(mesh, new Axle(2.7f, 1.07f, 0.48f, 0.32f, 0.27f));
            Wheel(mesh, new Axle(-2.4f, 1.07f, 0.48f, 0.32f, 0.27f));
        });
        return Ends(mesh, -4.2f, 4.2f, 1.08f, 0.95f, 0.95f);
    }

    private static MeshBuilder Lorry(Finish paint)
    {
        MeshBuilder cab = Panels().With(paint)
            .BevelledBox(new(0f, 1.55f, 2.85f), new(2.25f, 2.1f, 1.9f), 0.18f), mesh = new MeshBuilder().Append(cab);
        // Cab and cargo are separate builders so that each decal can name the one it lies on. They
        // stand 0.1 apart, from z = 1.8 to 1.9, and the trim box below bridges the gap.
        MeshBuilder cargo = new MeshBuilder().With(Palette.White).BevelledBox(new(0f, 2.15f, -1f), new(2.4f, 2.25f, 5.6f), 0.05f);
        mesh.Append(cargo).With(Trim).Box(new(0f, 0.75f, -0.9f), new(1.9f, 0.55f, 5.8f));
        mesh.With(paint).TaperedBox(new(0f, 2.6f, 2.7f), new(1.9f, 1.5f), new(1.9f, 0.2f), 0.6f, new(0f, -0.65f));
        mesh.Mirrored(() =>
        {
            mesh.With(Glazing).Decal(cab, View.Front, Patch(0f, 1.6f, 0.92f, 2.36f), layer: 2)
                .Decal(cab, View.Right, Patch(2.6f, 1.6f, 3.55f, 2.32f), layer: 2);
            mesh.With(paint).Decal(cargo, View.Right, Shape(-3.8f, 1.3f, 1.8f, 1.3f, 1.8f, 2.6f, -3.8f, 1.7f), layer: 2);
            mesh.Decal(cargo, View.Back, Patch(0.03f, 1.3f, 1.15f, 1.7f), layer: 2);
            mesh.With(Alloy).Box(new(0.3f, 2.15f, -3.82f), new(0.05f, 2.1f, 0.04f));
            foreach (float z in (float[])[2.7f, -1.6f, -2.7f])
                Wheel(mesh, new Axle(z, 1.02f, 0.48f, 0.36f, 0.27f));
        });
        return Ends(mesh, -3.8f, 3.8f, 0.98f, 0.9f, 1f);
    }

    /// <summary>A car up to its windows, with wheels, bumpers and lamps; the paint is left as the current finish.</summary>
    private static MeshBuilder Tub(Finish paint, float halfLength, float halfWidth, float belt, float wheelRadius)
    {
        MeshBuilder mesh = Panels().With(paint);
        // The tyre's outer face is at halfWidth - 0.12 + 0.11, just 0.01 inside the flank. For the
        // hatchback the axles come to z = 1.05 and -1.
        var front = new Axle(halfLength - 0.8f, halfWidth - 0.12f, wheelRadius, 0.22f, 0.6f * wheelRadius);
        Axle rear = front with { Z = 0.85f - halfLength };
        // The stations keep their rising order only while 0.3 * halfLength < halfLength - 0.25, so
        // for a halfLength above about 0.36. The same axles place the arches and the wheels.
        CarShell.Tub(mesh, new Hull(new(-halfLength, 0.92f * halfWidth, 0.3f, belt), new(0.25f - halfLength, halfWidth, 0.24f, belt),
            new(0.3f * halfLength, halfWidth, 0.22f, belt - 0.02f), new(halfLength - 0.25f, 0.97f * halfWidth, 0.24f, belt - 0.12f),
            new(halfLength, 0.86f * halfWidth, 0.3f, belt - 0.2f)), [front, rear], archSteps: 4);
        mesh.Mirrored(() => Wheel(Wheel(mesh, front), rear));
        // Ends leaves another finish behind, so the paint is set once more for the caller.
        return Ends(mesh, -halfLength, halfLength, 0.86f * halfWidth, belt - 0.19f, belt - 0.33f).With(paint);
    }

    /// <summary>
    /// Adds bumpers and lamps at the two given z positions. Bumper heights hang from the lamp
    /// heights: with a belt of 0.92 the tail lamps sit at 0.73 and the bumper at 0.4. The tail
    /// lamps' outer edge falls exactly on halfWidth.
    /// </summary>
    private static MeshBuilder Ends(MeshBuilder mesh, float tail, float nose, float halfWidth,
        float tailLampHeight, float headLampHeight)
    {
        mesh.With(Plastic).Box(new(0f, tailLampHeight - 0.33f, tail), new(2.1f * halfWidth, 0.2f, 0.14f));
        mesh.Box(new(0f, headLampHeight - 0.22f, nose), new(2f * halfWidth, 0.17f, 0.14f))
            .Box(new(0f, headLampHeight, nose), new(0.8f * halfWidth, 0.13f, 0.03f));
        mesh.With(Stripe).Box(new(0f, tailLampHeight - 0.08f, tail), new(0.42f, 0.12f, 0.03f));
        return mesh.Mirrored(() => mesh
            .With(Lamp(Palette.TailLight)).Box(new(halfWidth - 0.16f, tailLampHeight, tail), new(0.32f, 0.16f, 0.04f))
            .With(HeadLamp).Box(new(halfWidth - 0.2f, headLampHeight, nose), new(0.3f, 0.13f, 0.04f)));
    }

    /// <summary>
    /// Draws the right-hand wheel, so callers run it inside Mirrored; it returns the mesh so that
    /// calls can be nested. The chrome is a cone from the rim's radius to a point, standing out by
    /// a fifth of the half-width: 0.022 for a tyre 0.22 wide.
    /// </summary>
    private static MeshBuilder Wheel(MeshBuilder mesh, Axle axle)
    {
        Vector3 hub = new(axle.HalfTrack, axle.Radius, axle.Z), outwards = axle.Width / 2f * Vector3.Right;
        return mesh.With(Plastic).Tube(hub - outwards, hub + outwards, axle.Radius, 12)
            .With(Chrome).Tube(hub + outwards, hub + 1.2f * outwards, axle.RimRadius, 8, 0f, caps: false);
    }
}
