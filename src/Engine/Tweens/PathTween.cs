/*
 * Turns eased progress into a distance along a polyline. Tween.Goto calls Capture once, after the
 * delay, to put the target's position before the waypoints and build running lengths. Apply then
 * finds the segment holding the distance and writes a point through the setter.
 */
using System.Numerics;

namespace Engine.Tweens;

/// <summary>
/// Moves along straight segments through points at constant speed, starting from where the target is
/// when the tween starts.
/// </summary>
public sealed class PathTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly Vector3[] waypoints;
    private Vector3[] points = [];
    private float[] lengths = [];
    private float total;

    internal PathTween(Func<Vector3> getter, Action<Vector3> setter, Vector3[] waypoints, float duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.waypoints = (Vector3[])waypoints.Clone();
        Duration = duration;
        Ease = Ease.Linear;
    }

    public IReadOnlyList<Vector3> Waypoints => waypoints;

    protected override void Capture()
    {
        points = new Vector3[waypoints.Length + 1];
        points[0] = getter();
        Array.Copy(waypoints, 0, points, 1, waypoints.Length);
        lengths = new float[points.Length];
        total = 0f;
        for (var i = 1; i < points.Length; i++)
        {
            total += Vector3.Distance(points[i - 1], points[i]);
            lengths[i] = total;
        }
    }

    protected override void Apply(float t, float elapsed)
    {
        if (points.Length == 1 || total <= 0f)
        {
            setter(points[^1]);
            return;
        }

        // With lengths 0, 3, 7 and eased progress 0.5, distance is 3.5, i stops at 2 and along is
        // 0.5 / 4 = 0.125.
        var distance = Eased(t) * total;
        var i = 1;
        while (i < points.Length - 1 && lengths[i] < distance)
        {
            i++;
        }

        var segment = lengths[i] - lengths[i - 1];
        var along = segment <= 0f ? 1f : (distance - lengths[i - 1]) / segment;
        // An ease that overshoots gives a distance below 0 or above total; the clamp then holds
        // the target at the path's end.
        setter(Vector3.Lerp(points[i - 1], points[i], Math.Clamp(along, 0f, 1f)));
    }
}
