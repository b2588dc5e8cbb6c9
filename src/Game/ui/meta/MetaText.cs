/*
 * Gives the meta panels culture-independent numbers and widget writes that do nothing when a
 * template leaves the widget unset.
 */
using System.Globalization;
using Engine.Scenes;
using Engine.UI;

namespace Game.UI;

/// <summary>Small writes the meta panels share: plain decimal numbers and null-safe widgets.</summary>
internal static class MetaText
{
    public static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static void Set(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    /// <summary>
    /// The null test sees only an unset reference; it does not ask whether the widget is still
    /// alive.
    /// </summary>
    public static void Show(Component? widget, bool show) => widget?.SceneObject.SetActive(show);

    public static void Show(SceneObject? widget, bool show) => widget?.SetActive(show);

    public static SceneObject? ObjectOf(Component? widget) => widget?.SceneObject;
}
