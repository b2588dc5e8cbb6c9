using CultureInfo = System.Globalization.CultureInfo;
using Engine.Timing;

namespace Engine.Platform;

/// <summary>Names for files kept aside instead of overwritten: the time, and a count when that name is taken.</summary>
public static class KeptAside
{
    /// <summary>
    /// A suffix such as ".lost-20260301-083000" that none of <paramref name="paths"/> has taken yet, so two
    /// files set aside within one clock second (or with a clock set back) never meet.
    /// </summary>
    public static string Suffix(string label, params string[] paths)
    {
        var stamp = "." + label + "-" + Calendar.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var n = 1; ; n++)
        {
            var suffix = n == 1 ? stamp : stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            if (Array.TrueForAll(paths, p => !Path.Exists(p + suffix)))
            {
                return suffix;
            }
        }
    }
}
