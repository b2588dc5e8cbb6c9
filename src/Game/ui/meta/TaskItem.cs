/*
 * Shows a daily task or an achievement in one row and handles its claim. SetDailyItemData and
 * SetAchieveItemData each activate the row, load its table data and end in SetTaskStatus, which
 * draws the state. A tap on a complete task opens the reward panel; closing that panel leads
 * through OnRewardClosed, which records the claim, to FinishTask, which marks the row or moves it
 * to the next achievement. The task events redraw the row in between.
 */
using Engine.Events;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.Tables;
using static Game.Core.GlobalEnum;
using TaskStatus = Game.Core.GlobalEnum.TaskStatus;
using static Game.UI.MetaText;

namespace Game.UI;

/// <summary>
/// One row of the task panel: a daily task or an achievement with its progress, and the claim button
/// while it is complete and unclaimed. A shown row follows the two task events; a hidden one follows none.
/// </summary>
public sealed class TaskItem : Component
{
    public const string ClaimedTip = "已经领取过该奖励！";
    public const string DoingTip = "还未完成，继续努力吧！";
    public const string RewardTitle = "获得奖励";

    /// <summary>
    /// Both delegates are created once and kept, so that removing a handler names the same delegate
    /// that was added.
    /// </summary>
    private Action<TaskData>? onDailyTaskChanged;
    private Action<TaskSubType>? onAchieveTaskChanged;

    #pragma warning disable IDE1006 // TaskPanel.json sets these by name, except m_Status, m_TaskType, m_TaskId, m_RewardId: the design's names, bound by nothing
    public UIButton? m_BtnGet { get; set; }

    public Image? m_ProgGreen { get; set; }

    public Image? m_ProgYellow { get; set; }

    public TextLabel? m_TextProg { get; set; }

    public TextLabel? m_TextTaskName { get; set; }

    public TextLabel? m_TextRewardNum { get; set; }

    public SceneObject? m_NodeFinish { get; set; }

    public SceneObject? m_FinishBg { get; set; }

    public TaskStatus m_Status { get; private set; }

    public TaskType m_TaskType { get; private set; }

    /// <summary>
    /// A key into DailyTaskTable or AchieveTaskTable, depending on m_TaskType; the two must be set
    /// together.
    /// </summary>
    public int m_TaskId { get; private set; }

    public int m_RewardId { get; private set; }
    #pragma warning restore IDE1006

    public void ShowItem(bool show)
    {
        SceneObject.SetActive(show);
        // Handlers are removed before they are added, because each redraw comes through here
        // again. Without this, a row redrawn three times would answer one tap three times.
        UIEvent.RemoveListener(ObjectOf(m_BtnGet), PointerKind.PointerClick, OnBtnGet);
        RemoveTaskEvents();
        if (show)
        {
            onDailyTaskChanged ??= OnDailyTaskChanged;
            onAchieveTaskChanged ??= OnAchieveTaskChanged;
            UIEvent.AddListener(ObjectOf(m_BtnGet), PointerKind.PointerClick, OnBtnGet);
            EventManager.OnDailyTaskUpdate.AddEventHandler(onDailyTaskChanged);
            EventManager.OnAchieveTaskUpdate.AddEventHandler(onAchieveTaskChanged);
        }
    }

    public void RemoveTaskEvents()
    {
        EventManager.OnDailyTaskUpdate.RemoveEventHandler(onDailyTaskChanged);
        EventManager.OnAchieveTaskUpdate.RemoveEventHandler(onAchieveTaskChanged);
    }

    public void SetDailyItemData(TaskData task)
    {
        ShowItem(true);
        m_TaskType = TaskType.DialyTask;
        m_TaskId = task.taskId;
        var row = TableManager.Instance?.GetTableById<DailyTaskTable>(task.taskId);
        Set(m_TextTaskName, row?.Describe ?? "");
        SetReward(row?.RewardId ?? 0);
        // The state comes ready-made with the task, while an achievement's state has to be worked
        // out from its progress. A missing table row gives a target of 0.
        SetTaskStatus(task.taskState, task.curTaskProgress, row?.Num ?? 0, row?.DailyType ?? 0);
    }

    public void SetAchieveItemData(int achieveId)
    {
        ShowItem(true);
        m_TaskId = achieveId;
        m_TaskType = TaskType.AchieveTask;
        var row = TableManager.Instance?.GetTableById<AchieveTaskTable>(achieveId);
        Set(m_TextTaskName, row?.Describe ?? "");
        SetReward(row?.RewardId ?? 0);
        var data = TaskDataMgr.Instance;
        var target = row?.Num ?? 0;
        var subType = row?.TaskType ?? 0;
        var progress = data.GetAchieveProgressBySubType((TaskSubType)subType, achieveId);
        // A recorded claim wins over progress. Otherwise, with a target of 10, progress 7 is Doing
        // and progress 10 is GetReward.
        var status = data.IsAchieveHasGet(achieveId) ? TaskStatus.Finish
            : progress < target ? TaskStatus.Doing : TaskStatus.GetReward;
        SetTaskStatus((int)status, progress, target, subType);
    }

    /// <summary>
    /// Draws one of three states: Doing has the yellow bar and real progress, GetReward the green
    /// bar and the button, Finish the green bar and the finished marks.
    /// </summary>
    public void SetTaskStatus(int status, int progress, int target, int subType)
    {
        m_Status = (TaskStatus)status;

        // A maze to clear holds the maze's id as its target: the row counts the one clear.
        if (subType == (int)TaskSubType.FinishLevel)
        {
            // With maze 12 as the target, progress 11 shows as 0/1 and progress 12 as 1/1. A
            // target of 0 means no maze and never counts as cleared.
            progress = target != 0 && progress >= target ? 1 : 0;
            target = 1;
        }

        Show(m_BtnGet, status == (int)TaskStatus.GetReward);
        Show(m_ProgGreen, status != (int)TaskStatus.Doing);
        Show(m_ProgYellow, status == (int)TaskStatus.Doing);
        Show(m_NodeFinish, status == (int)TaskStatus.Finish);
        Show(m_FinishBg, status == (int)TaskStatus.Finish);
        if (status == (int)TaskStatus.Doing)
        {
            if (subType == (int)TaskSubType.OnLineTime)
            {
                // Online time is shown divided by 60, with the remainder dropped: 150 against a
                // target of 10 reads 2/10. This affects only the display, since the status is
                // already decided.
                progress /= 60;
            }

            Set(m_TextProg, Num(progress) + "/" + Num(target));
            if (m_ProgYellow is not null)
            {
                // A target of 0 would be complete already; keep the bar empty rather than NaN.
                m_ProgYellow.FillAmount = target == 0 ? 0f : (float)progress / target;
            }

            return;
        }

        if (m_ProgGreen is not null)
        {
            m_ProgGreen.FillAmount = 1f;
        }

        // Progress beyond the target is not shown: 14 of 10 reads 10/10, in line with the full
        // bar.
        Set(m_TextProg, Num(target) + "/" + Num(target));
    }

    public void OnBtnGet(PointerEventData eventData)
    {
        if (m_Status == TaskStatus.Finish)
        {
            UIManager.Instance?.OpenPanel<UITipPanel>(new UITipPanelParam(ClaimedTip), null);
            return;
        }

        if (m_Status == TaskStatus.Doing)
        {
            UIManager.Instance?.OpenPanel<UITipPanel>(new UITipPanelParam(DoingTip), null);
            return;
        }

        // Nothing is recorded yet. The claim is written only when the reward panel calls
        // OnRewardClosed, so m_TaskType and m_TaskId must still name this task by then.
        var reward = new RewardInfoData(m_RewardId, -1);
        UIManager.Instance?.OpenPanel<UIGetRewardPanel>(new UIGetRewardParameter(reward, OnRewardClosed, RewardTitle), null);
    }

    public void OnRewardClosed()
    {
        if (m_TaskType == TaskType.DialyTask)
        {
            TaskDataMgr.Instance.SetDailyFinish(m_TaskId);
        }
        else
        {
            TaskDataMgr.Instance.AddFinishedAchieves(m_TaskId);
        }

        // Runs after the claim is recorded, because an achievement row may now load its successor
        // and overwrite m_TaskId.
        FinishTask();
    }

    public void FinishTask()
    {
        // A finished daily row stops following the events until it is filled again; an achievement
        // with a successor gets its handlers back through ShowItem.
        RemoveTaskEvents();
        m_Status = TaskStatus.Finish;
        if (m_TaskType == TaskType.DialyTask)
        {
            Show(m_NodeFinish, true);
            Show(m_FinishBg, true);
            Show(m_BtnGet, false);
            return;
        }

        // NextTask links achievements into a chain, and this row is reused for each link. 0, or a
        // missing table row, ends the chain and hides the row.
        var next = TableManager.Instance?.GetTableById<AchieveTaskTable>(m_TaskId)?.NextTask ?? 0;
        if (next != 0)
        {
            SetAchieveItemData(next);
        }
        else
        {
            ShowItem(false);
        }
    }

    protected override void OnDestroy()
    {
        // Needed here as well, since a row destroyed while shown has not passed through
        // ShowItem(false) and the events would still hold it.
        UIEvent.RemoveListener(ObjectOf(m_BtnGet), PointerKind.PointerClick, OnBtnGet);
        RemoveTaskEvents();
    }

    private void SetReward(int rewardId)
    {
        var reward = TableManager.Instance?.GetTableById<RewardTable>(rewardId);
        // The id is taken from the row that was found, so an unknown reward leaves 0 here and "x
        // 0" in the label.
        m_RewardId = reward?.Id ?? 0;
        Set(m_TextRewardNum, "x " + Num(reward?.RewardNum ?? 0));
    }

    private void OnDailyTaskChanged(TaskData task)
    {
        // The event reports any daily task, so a row answers only for its own. The redraw takes
        // its handlers off and puts them back while the event is still being raised.
        if (m_TaskType == TaskType.DialyTask && task.taskId == m_TaskId)
        {
            SetDailyItemData(task);
        }
    }

    private void OnAchieveTaskChanged(TaskSubType subType)
    {
        if (m_TaskType != TaskType.AchieveTask)
        {
            return;
        }

        // The event names only a subtype, so the row looks up its own. Several rows of one subtype
        // may therefore redraw on one notice.
        if (TableManager.Instance?.GetTableById<AchieveTaskTable>(m_TaskId) is { } row && row.TaskType == (int)subType)
        {
            SetAchieveItemData(m_TaskId);
        }
    }
}
