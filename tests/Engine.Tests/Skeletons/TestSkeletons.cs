/*
 * Supplies the skeleton the other tests play, as JSON text and as data parsed from it on each
 * call.
 */
using Engine.Skeletons;

namespace Engine.Tests.Skeletons;

/// <summary>A small skeleton: Idle 1 s, Attack 0.5 s, Hit 0.3 s, Walk as four frames at 8 fps.</summary>
internal static class TestSkeletons
{
    /// <summary>
    /// Part order fixes the pose index: body is 0, arm is 1. Attack states no duration, so its last
    /// key (0.5 s) sets it; Walk's comes from its frames, 4 / 8 = 0.5 s.
    /// </summary>
    public const string Json = """
        {
          "name": "probe",
          "parts": [
            { "name": "body", "size": [1, 1], "position": [0, 0.5], "color": "#ff0000" },
            { "name": "arm", "parent": "body", "size": [0.2, 0.6], "position": [0.5, 0], "sprite": "arm0" }
          ],
          "animations": {
            "Idle": { "duration": 1.0, "parts": { "body": { "position": [[0, 0, 0.5], [0.5, 0, 0.7], [1, 0, 0.5]] } } },
            "Attack": { "parts": { "arm": { "rotation": [[0, 0], [0.25, 90], [0.5, 45]] } } },
            "Hit": { "duration": 0.3, "parts": { "body": { "color": [[0, "#ffffff"], [0.3, "#0000ff"]] } } },
            "Walk": { "frames": { "part": "arm", "fps": 8, "sprites": ["arm0", "arm1", "arm2", "arm3"] } }
          }
        }
        """;

    public static SkeletonData Data() => SkeletonLoader.Parse(Json, "probe");
}
