namespace Velm.Math;

/// <summary>A way to sum values picked from a buffer, with one weight for each index.</summary>
internal interface IMix<T>
{
    T Mix(T[] values, int[] indices, float[] ratios);
}

/// <summary>Lets generic code mix values, through one shared instance of the class that knows how.</summary>
internal static class VelmMix<T, TMix> where TMix : IMix<T>, new()
{
    private static readonly TMix m = new();

    public static T Mix(T[] values, int[] indices, float[] ratios) => m.Mix(values, indices, ratios);
}

/// <summary>Mixes any values that can be scaled and added.</summary>
internal abstract class WeightedMix<T>(Func<T, float, T> scale, Func<T, T, T> add) : IMix<T>
{
    public T Mix(T[] values, int[] indices, float[] ratios)
    {
        T sum = scale(values[indices[0]], ratios[0]);
        for (int k = 1; k < indices.Length; k++)
            sum = add(sum, scale(values[indices[k]], ratios[k]));
        return sum;
    }
}

/// <summary>Mixes the engine's 2D vectors.</summary>
internal sealed class Vector2Mix() : WeightedMix<Vector2>(Vector2.Multiply, Vector2.Add);

/// <summary>Mixes the engine's 3D vectors.</summary>
internal sealed class Vector3Mix() : WeightedMix<Vector3>(Vector3.Multiply, Vector3.Add);

/// <summary>Mixes the framework's vectors.</summary>
internal sealed class VelmVector3Mix() : WeightedMix<VelmVector3>((v, s) => v * s, (a, b) => a + b);
