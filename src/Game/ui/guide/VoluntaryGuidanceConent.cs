using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>One speech bubble of the voluntary hint: its text, an optional icon, a place beside the target.</summary>
public sealed class VoluntaryGuidanceConent : Component
{
    private const float PlaceDelay = 0.1f;

    #pragma warning disable IDE1006 // set by name from VoluntaryGuidancePanel.json
    public TextLabel? m_ConentStr { get; set; }

    public Image? m_GuideIcon { get; set; }
    #pragma warning restore IDE1006

    /// <summary>Sets the text (and the icon, once its atlas has loaded) and shows the bubble at once.</summary>
    public void Show(string text, string? iconName)
    {
        if (m_ConentStr is { } label)
        {
            label.Text = text;
        }

        if (!string.IsNullOrEmpty(iconName) && m_GuideIcon is not null)
        {
            Tools.SetSprite(GlobalEnum.SpriteAtlasType.Common, iconName, SetIconSprite);
        }

        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>Moves the bubble, 0.1 s from now, to the step's target as it stands now plus the offset.</summary>
    public void ChangePos(Vector3 offset)
    {
        var director = GuideSystemMgr.Instance;
        if (director.GetTarget() is null)
        {
            return;
        }

        var position = director.GetMaskPos() + offset;
        TimeMgr.Instance?.AddTask(PlaceDelay, false, () =>
        {
            if (this.IsAlive())
            {
                Transform.Position = position;
            }
        }, false);
    }

    public void SetIconSprite(Sprite? sprite)
    {
        if (m_GuideIcon.IsAlive() && sprite is not null)
        {
            m_GuideIcon.Sprite = sprite;
        }
    }
}
