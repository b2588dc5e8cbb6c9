/*
 * Hides its own scene object when the close button is clicked, listening for that click from Awake
 * until OnDestroy.
 */
#pragma warning disable CA1051 // scene references are fields the template fills

using Engine.Events;
using Engine.Scenes;
using Game.UI;

namespace Game.Online;

/// <summary>One of the login screen's text panels; its close button hides it.</summary>
public sealed class TermsPanel : Component
{
    #pragma warning disable IDE1006 // set by name from LoginPanel.json
    public UIButton? close;
    #pragma warning restore IDE1006

    protected override void Awake() => UIEvent.AddListener(close?.SceneObject, PointerKind.PointerClick, OnCloseBtn);

    /// <summary>
    /// Target, event kind and handler match those added in Awake; change both calls together.
    /// </summary>
    protected override void OnDestroy() => UIEvent.RemoveListener(close?.SceneObject, PointerKind.PointerClick, OnCloseBtn);

    private void OnCloseBtn(PointerEventData e) => SceneObject.SetActive(false);
}
