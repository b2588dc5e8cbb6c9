using Engine.Scenes;

namespace Engine.UI;

/// <summary>Resizes its rectangle to its preferred size (a scroll view's content grows with its rows).</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    internal void Fit()
    {
        var rt = GetComponent<RectTransform>();
        if (rt is null)
        {
            return;
        }

        if (HorizontalFit == FitMode.PreferredSize)
        {
            rt.SetWidth(UiLayout.Preferred(rt, 0));
        }

        if (VerticalFit == FitMode.PreferredSize)
        {
            rt.SetHeight(UiLayout.Preferred(rt, 1));
        }
    }
}
