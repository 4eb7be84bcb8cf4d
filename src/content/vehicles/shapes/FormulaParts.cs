using static Hairpin.Content.Coachwork;

namespace Hairpin.Content;

/// <summary>What single-seaters of every age have in common.</summary>
internal static class FormulaParts
{
    /// <summary>The right-hand wishbones and push rod of an axle.</summary>
    public static void Suspension(this MeshBuilder mesh, Axle axle, float innerX, Finish finish)
    {
        var hub = new Vector3(axle.HalfTrack - axle.Width / 2f, axle.Radius, axle.Z);
        mesh.With(finish);
        foreach (float height in (float[])[-0.09f, 0.08f])
        {
            foreach (float reach in (float[])[-0.26f, 0.26f])
                mesh.Tube(hub + height * Vector3.Up, new(innerX, hub.Y + height, hub.Z + reach), 0.017f, 4, caps: false);
        }
        mesh.Tube(hub - 0.09f * Vector3.Up, new(innerX, hub.Y + 0.13f, hub.Z), 0.014f, 4, caps: false);
    }

    /// <summary>The opening in the tub, and the driver whose head is at the given place.</summary>
    public static void Cockpit(this MeshBuilder mesh, MeshBuilder shell, Vector3 head, Finish helmet)
    {
        Vector2[] opening = Outlines.Symmetric(Shape(0.17f, head.Z - 0.2f, 0.23f, head.Z - 0.05f,
            0.21f, head.Z + 0.42f, 0.1f, head.Z + 0.6f));
        mesh.With(Trim).Decal(shell, View.Top, opening, 0.4f, layer: 3);
        mesh.With(Plastic).Ellipsoid(head - new Vector3(0f, 0.19f, 0f), new(0.22f, 0.09f, 0.13f), 8);
        mesh.Helmet(head, helmet, Paint);
    }
}
