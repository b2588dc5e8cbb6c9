using Engine.Scenes;
using Engine.UI;
using Game.Tables;
using static Game.UI.MetaText;

namespace Game.UI;

/// <summary>One day cell of the sign-in: the day's reward amount and the claimed mark.</summary>
public sealed class SignInItem : Component
{
    #pragma warning disable IDE1006 // set by name from SignInPanel.json
    public SceneObject? mHasSignFlag { get; set; }

    public TextLabel? mTextRewardNum { get; set; }
    #pragma warning restore IDE1006

    public void InitData(int rewardId, bool signed)
    {
        Show(mHasSignFlag, signed);
        Set(mTextRewardNum, "");
        if (TableManager.Instance?.GetTableById<RewardTable>(rewardId) is { } row)
        {
            Set(mTextRewardNum, "x" + Num(row.RewardNum));
        }
    }
}
