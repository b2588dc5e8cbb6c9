/*
 * Keeps corner coordinates in two parallel arrays and computes the bounds once. Star, Regular and
 * Curve generate corners and pass them to the constructor; Distance then walks the edges, finding
 * the nearest one and whether the point is inside.
 */
namespace ArtGen.Drawing;

/// <summary>A closed polygon, any winding, by its corner points.</summary>
public sealed class Polygon : IShape
{
    private readonly float[] xs;
    private readonly float[] ys;

    /// <summary>
    /// Needs at least one point, since Min and Max throw on an empty sequence.
    /// </summary>
    public Polygon(params (float X, float Y)[] points)
    {
        xs = points.Select(p => p.X).ToArray();
        ys = points.Select(p => p.Y).ToArray();
        Bounds = (xs.Min(), ys.Min(), xs.Max(), ys.Max());
    }

    public (float MinX, float MinY, float MaxX, float MaxY) Bounds { get; }

    /// <summary>A star with <paramref name="points"/> tips, the first pointing up.</summary>
    public static Polygon Star(float cx, float cy, float outer, float inner, int points, float turn = 0f)
    {
        var corners = new (float, float)[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            // Even corners are tips and odd ones the notches between them.
            var radius = i % 2 == 0 ? outer : inner;
            // Starting at minus a quarter turn points up, as y grows downwards. Five tips make ten
            // corners, 36 degrees apart.
            var angle = (MathF.PI * i / points) - (MathF.PI / 2f) + turn;
            corners[i] = (cx + (radius * MathF.Cos(angle)), cy + (radius * MathF.Sin(angle)));
        }

        return new Polygon(corners);
    }

    public static Polygon Regular(float cx, float cy, float radius, int sides, float turn = 0f)
    {
        var corners = new (float, float)[sides];
        for (var i = 0; i < sides; i++)
        {
            var angle = (2f * MathF.PI * i / sides) - (MathF.PI / 2f) + turn;
            corners[i] = (cx + (radius * MathF.Cos(angle)), cy + (radius * MathF.Sin(angle)));
        }

        return new Polygon(corners);
    }

    /// <summary>Points of a curve sampled from a function of t in [0, 1].</summary>
    public static Polygon Curve(int samples, Func<float, (float X, float Y)> curve) =>
        new(Enumerable.Range(0, samples).Select(i => curve(i / (float)samples)).ToArray());

    public float Distance(float x, float y)
    {
        var n = xs.Length;
        var d = ((x - xs[0]) * (x - xs[0])) + ((y - ys[0]) * (y - ys[0]));
        var sign = 1f;
        // Starting j at the last corner includes the closing edge, so callers need not repeat the
        // first point.
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            var ex = xs[j] - xs[i];
            var ey = ys[j] - ys[i];
            var wx = x - xs[i];
            var wy = y - ys[i];
            var lengthSquared = (ex * ex) + (ey * ey);
            // A repeated corner gives an edge of length zero, which is measured as a point.
            var h = lengthSquared > 0f ? Math.Clamp(((wx * ex) + (wy * ey)) / lengthSquared, 0f, 1f) : 0f;
            var bx = wx - (ex * h);
            var by = wy - (ey * h);
            d = MathF.Min(d, (bx * bx) + (by * by));
            var c1 = y >= ys[i];
            var c2 = y < ys[j];
            var c3 = (ex * wy) > (ey * wx);
            // Flips the sign when a horizontal ray from the point crosses this edge; an odd number
            // of crossings means inside. Counting one end of the edge but not the other stops a
            // shared corner from being counted twice.
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                sign = -sign;
            }
        }

        return sign * MathF.Sqrt(d);
    }
}
