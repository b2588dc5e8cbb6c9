using Game.Player;

namespace Game.UI;

/// <summary>The rewards to show and grant, the title, and what to do once they are granted.</summary>
public sealed class UIGetRewardParameter : UIOpenParameterBase
{
    public UIGetRewardParameter(RewardInfoData reward, Action? callBack, string? titleText)
    {
        RewardDataList = [reward];
        CallBack = callBack;
        TitleText = titleText;
    }

    /// <summary>Takes the caller's list itself.</summary>
    public UIGetRewardParameter(List<RewardInfoData> rewardDataList, string? titleText, Action? callBack)
    {
        RewardDataList = rewardDataList;
        TitleText = titleText;
        CallBack = callBack;
    }

    public List<RewardInfoData> RewardDataList { get; }

    public string? TitleText { get; }

    public Action? CallBack { get; }
}
