using System.Numerics;
using Engine.Events;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweens;
using Game.Core;

namespace Game.Board;

/// <summary>
/// One of the 25 square objects: shows and collapses the whole square with scale tweens and hands the
/// square's clicks to its entity. Squares wait hidden at scale 0 until a floor reveals them.
/// </summary>
public sealed class SquareTween : Component, IPointerClickHandler
{
    private const float ShowTime = 0.2f;
    private const float DisappearTime = 0.1f;

    private readonly Listeners clicked = new();

    /// <summary>The square's background sprite, the base of its sorting.</summary>
    public SpriteRenderer? SquareSprite => SceneObject.GetComponent<SpriteRenderer>();

    public void AddClickListener(Action handler) => clicked.AddListener(handler);

    public void RemoveClickListener(Action handler) => clicked.RemoveListener(handler);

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

    public void OnPointerClick(PointerEventData eventData)
    {
        EventManager.OnCloseGuidancePanel.BroadCastEvent();
        clicked.Invoke();
    }

    /// <summary>Clicks the square as a tap would (bots and tests).</summary>
    public void Click() => OnPointerClick(null!);

    protected override void Start()
    {
        Transform.LocalScale = Vector3.Zero;
        SceneObject.SetActive(false);
    }

    private void Hide() => SceneObject.SetActive(false);
}
