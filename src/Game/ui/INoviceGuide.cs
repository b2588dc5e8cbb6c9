using Engine.Scenes;
using Game.Core;

namespace Game.UI;

/// <summary>The tutorial hooks of a panel.</summary>
public interface INoviceGuide
{
    void PlayGuide(GlobalEnum.CommentType type, SceneObject? root);

    void PlayGuideById(int guideId, SceneObject? root);
}
