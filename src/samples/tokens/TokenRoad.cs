/*
 * Makes road tokens of one width and chains them: Lay puts each token's object at the end of the
 * one before, turned along its tangent, and links the two. Lay does not close a circuit; that
 * takes a call of Link from the last token to the first.
 */
using Hairpin.Game;
using Velm.Math;

namespace Hairpin.Content.Samples;

/// <summary>Lays tokens end to end and links them.</summary>
internal static class TokenRoad
{
    public const float Width = 12f;

    public static Token Straight(float length) => new() { type = Token.TokenType.Rect, lengthOrRadius = length, width = Width };

    /// <summary>
    /// The 1 for left is also the side number of the right edge in TokenRoadArt, where equal
    /// numbers mean the outside of the curve.
    /// </summary>
    public static Token Left(float radius, float degrees) => Curve(radius, degrees, 1f);

    public static Token Right(float radius, float degrees) => Curve(radius, degrees, -1f);

    /// <summary>Gives each token an object under the parent. Without a token to follow, the first starts there.</summary>
    public static Token[] Lay(SceneObject parent, Token? last, params Token[] tokens)
    {
        foreach (Token token in tokens)
        {
            var place = new SceneObject($"{token.type} {parent.Transform.Children.Count}", parent);
            if (last is not null)
            {
                last.TokenToWorld(1f, 0f, out VelmVector3 end, out VelmVector3 tangent);
                place.Transform.SetPose(end, Rotations.Look(tangent));
                Link(last, token);
            }
            // Comes after the pose is set, so that the token takes up its final place before the
            // next one asks for its end.
            place.Add(token).OnMove();
            last = token;
        }
        return tokens;
    }

    /// <summary>
    /// Both lists must change together, or the road could be followed one way but not the other.
    /// </summary>
    public static void Link(Token from, Token to)
    {
        from.nextLinks.Add(to);
        to.prevLinks.Add(from);
    }

    private static Token Curve(float radius, float degrees, float direction) =>
        new() { type = Token.TokenType.Curve, lengthOrRadius = radius, arcAngle = degrees, curveDir = direction, width = Width };
}
