using Engine.Diagnostics;

namespace Game.Player;

/// <summary>
/// The saves of the save point, in their order: profile, shop, ranking, sign-in, tasks, then the
/// tutorial's. Each runs on its own, so one that fails never keeps the others from saving.
/// </summary>
public static class SavePoint
{
    public static void SaveAll(Action? guideSave = null)
    {
        Run(PlayerInfoDataMgr.Instance.SaveData);
        Run(ShopDataMgr.Instance.SaveData);
        Run(RankingListPanelDataMgr.Instance.SaveData);
        Run(SignInDataMgr.Instance.SendSaveSignInData);
        Run(TaskDataMgr.Instance.SaveData);
        if (guideSave is not null)
        {
            Run(guideSave);
        }
    }

    private static void Run(Action save)
    {
        try
        {
            save();
        }
        catch (Exception e)
        {
            Log.Error("保存失败-->" + e.GetType().Name + ": " + e.Message);
        }
    }
}
