using Engine.Rendering;
using Engine.Scenes;

namespace Game.Board;

/// <summary>Sizes a background sprite to the camera's view when it starts.</summary>
public sealed class AdaptBg : Component
{
    protected override void Start()
    {
        if (SceneObject.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Size = ScreenFit.BackgroundSize(Camera.Main?.OrthographicSize ?? ScreenFit.StandardSize);
        }
    }
}
