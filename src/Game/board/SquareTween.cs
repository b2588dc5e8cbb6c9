using System.Numerics;
using Engine.Events;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweens;
using Game.UI;

namespace Game.Board;

/// <summary>
/// One of the 25 square objects: shows and collapses the whole square with scale tweens and hands the
/// square's clicks (through its <see cref="UIEvent"/>) to its entity. Squares wait hidden at scale 0 until a floor reveals them.
/// </summary>
public sealed class SquareTween : Component
{
    private const float ShowTime = 0.2f;
    private const float DisappearTime = 0.1f;

    /// <summary>The square's background sprite, the base of its sorting.</summary>
    public SpriteRenderer? SquareSprite => SceneObject.GetComponent<SpriteRenderer>();

    public void ShowTween()
    {
        SceneObject.SetActive(true);
        Tweening.Kill(Transform);
        Transform.ScaleTo(Vector3.One, ShowTime);
    }

    public void DisAppearTween()
    {
        Tweening.Kill(Transform);
        Transform.ScaleTo(Vector3.Zero, DisappearTime).OnComplete(Hide);
    }

    /// <summary>Clicks the square as a tap released on it would (bots and tests).</summary>
    public void Click() => SceneObject.GetComponent<UIEvent>()?.OnPointerClick(PointerRouter.Current.EventData);

    protected override void Start()
    {
        Transform.LocalScale = Vector3.Zero;
        SceneObject.SetActive(false);
    }

    private void Hide() => SceneObject.SetActive(false);
}
