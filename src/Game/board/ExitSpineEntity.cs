using Engine.Scenes;

namespace Game.Board;

/// <summary>The exit's skeleton, sorted just above its square.</summary>
public sealed class ExitSpineEntity : SpineEntity
{
    public void Init(SceneObject square) => SetOrder(square);
}
