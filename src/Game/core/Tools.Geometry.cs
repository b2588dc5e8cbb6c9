using System.Numerics;

namespace Game.Core;

public static partial class Tools
{
    private const float RadToDeg = 57.29578f;

    /// <summary>The 2-D cross product of (a − b) and (a − p); z is ignored.</summary>
    public static float GetCross(Vector3 a, Vector3 b, Vector3 p) =>
        ((a.X - b.X) * (a.Y - p.Y)) - ((a.Y - b.Y) * (a.X - p.X));

    /// <summary>Whether p lies in the axis-aligned rectangle centred on center, edges included.</summary>
    public static bool InRect(Vector3 center, float height, float width, Vector3 p)
    {
        var h = height / 2;
        var w = width / 2;
        var c1 = new Vector3(center.X - w, center.Y + h, 0);
        var c2 = new Vector3(center.X - w, center.Y - h, 0);
        var c3 = new Vector3(center.X + w, center.Y - h, 0);
        var c4 = new Vector3(center.X + w, center.Y + h, 0);
        return GetCross(c1, c2, p) * GetCross(c3, c4, p) >= 0
            && GetCross(c2, c3, p) * GetCross(c4, c1, p) >= 0;
    }

    /// <summary>Degrees counter-clockwise from straight up: up 360 (never 0), left 90, down 180, right 270.</summary>
    public static float GetAngle(Vector3 from, Vector3 to)
    {
        var d = Vector3.Normalize(to - from);
        var up = Vector3.UnitY;
        if (Vector3.Cross(d, up).Z < 0)
        {
            return MathF.Acos(Math.Clamp(Vector3.Dot(d, up), -1f, 1f)) * RadToDeg;
        }

        return 180f + (MathF.Acos(Math.Clamp(Vector3.Dot(d, -up), -1f, 1f)) * RadToDeg);
    }
}
