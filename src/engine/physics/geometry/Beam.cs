using System.Runtime.CompilerServices;

namespace Hairpin.Engine;

/// <summary>A ray with a thickness, in the form that is quickest to try against many boxes.</summary>
internal readonly struct Beam(Vector3 origin, Vector3 direction, float radius = 0f)
{
    private readonly Vector4 lowOrigin = new(origin + new Vector3(radius), 0f), highOrigin = new(origin - new Vector3(radius), 0f);
    private readonly Vector4 reciprocal = new(Box.Reciprocal(direction), 0f);

    /// <summary>The length is in lengths of the direction.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Crosses(in Box box, float length)
    {
        // Where it enters and leaves the box along each axis; the fourth parts hold where it begins and ends.
        Vector4 a = (box.Low - lowOrigin) * reciprocal, b = (box.High - highOrigin) * reciprocal;
        Vector4 enters = Vector4.MinNative(a, b), leaves = Vector4.MaxNative(a, b).WithElement(3, length);
        enters = Vector4.MaxNative(enters, Vector4.Shuffle(enters, 2, 3, 0, 1));
        Vector4 lastEntry = Vector4.MaxNative(enters, Vector4.Shuffle(enters, 1, 0, 3, 2));
        return Vector4.LessThanOrEqualAll(lastEntry, leaves);
    }
}
