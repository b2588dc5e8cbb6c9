using Engine.Scenes;
using Game.Core;

namespace Game.UI;

/// <summary>
/// The tutorial director as the panels see it: the widgets each step points at, gathered from the
/// panels. The steps themselves come with the tutorial's panels.
/// </summary>
public sealed class GuideSystemMgr : SingleDataMgr<GuideSystemMgr>
{
    private readonly Dictionary<int, List<SceneObject>> guideObjects = [];

    /// <summary>Appends every marked widget under the root (inactive ones too) to its step's list.</summary>
    public void ChangeGuideObjDicData(SceneObject? root)
    {
        if (root is null)
        {
            return;
        }

        foreach (var marker in root.GetComponentsInChildren<GuideComponent>(includeInactive: true))
        {
            if (!guideObjects.TryGetValue(marker.GuideId, out var list))
            {
                guideObjects[marker.GuideId] = list = [];
            }

            list.Add(marker.SceneObject);
        }
    }

    public IReadOnlyList<SceneObject> GetGuideObjects(int guideId) =>
        guideObjects.TryGetValue(guideId, out var list) ? list : [];

    /// <summary>Starts the first step of the trigger that is not passed yet (none exist so far).</summary>
    public void PlayTriggerGuide(GlobalEnum.CommentType type)
    {
    }

    /// <summary>Starts the step with the id (none exist so far).</summary>
    public void ChangeGuideDataById(int guideId)
    {
    }

    public void Clear() => guideObjects.Clear();
}
