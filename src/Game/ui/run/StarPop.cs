using System.Numerics;
using Engine.Scenes;
using Engine.Tweens;

namespace Game.UI;

/// <summary>The star pop of the result panels: star i grows to 1.2 and settles at 1, 0.35 s after star i − 1.</summary>
public static class StarPop
{
    public const float GrowTime = 0.2f;
    public const float SettleTime = 0.15f;
    public const float StarTime = GrowTime + SettleTime;

    /// <summary>Every star at scale 0 and shown, ready to pop.</summary>
    public static void Hide(List<Transform> stars)
    {
        foreach (var star in stars)
        {
            star.LocalScale = Vector3.Zero;
            star.SceneObject.SetActive(true);
        }
    }

    public static void Play(List<Transform> stars, int starNum)
    {
        var sequence = Tweening.Sequence();
        for (var i = 0; i < stars.Count; i++)
        {
            if (i < starNum)
            {
                sequence.Append(stars[i].ScaleTo(new Vector3(1.2f), GrowTime));
                sequence.Append(stars[i].ScaleTo(Vector3.One, SettleTime));
            }

            stars[i].SceneObject.SetActive(i < starNum);
        }
    }
}
